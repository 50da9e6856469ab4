using Raylib_cs;

namespace Busway.Platform;

/// <summary>The desktop's clipboard, through the window.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");

    public string GetText() => Raylib.GetClipboardText_() ?? "";
}
