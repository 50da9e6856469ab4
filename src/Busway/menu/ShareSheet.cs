using Busway.Platform;

namespace Busway.Menu;

/// <summary>
/// Sharing on a desktop, which has no share sheet: the text goes on the clipboard for the player
/// to paste wherever they like, and a short confirmation says so.
/// </summary>
internal static class ShareSheet
{
    public static void Share(string subject, string text, GameObject? confirmation)
    {
        if (string.IsNullOrEmpty(text))
        {
            Debug.LogError($"nothing to share for '{subject}': the store settings give no address");
            return;
        }
        Clipboard.SetText(text);
        if (confirmation == null) return;
        // Shown again while still up, it counts its time from now.
        confirmation.SetActive(false);
        confirmation.SetActive(true);
    }
}
