namespace Busway.Platform;

/// <summary>A clipboard kept in memory: the headless host's, which tests read back.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    /// <summary>How many times something was copied.</summary>
    public int Copies { get; private set; }

    public void SetText(string text)
    {
        Text = text ?? "";
        Copies++;
    }

    public string GetText() => Text;
}
