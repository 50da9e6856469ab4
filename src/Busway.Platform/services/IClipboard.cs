namespace Busway.Platform;

/// <summary>The system clipboard's text, as a host provides it.</summary>
public interface IClipboard
{
    void SetText(string text);

    string GetText();
}
