namespace Busway.Platform;

/// <summary>Copying text for the player to paste elsewhere, through the running host's clipboard.</summary>
public static class Clipboard
{
    public static void SetText(string text) => Engine.Require().Host.Clipboard.SetText(text);

    public static string GetText() => Engine.Require().Host.Clipboard.GetText();
}
