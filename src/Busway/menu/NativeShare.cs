using Busway.Platform;

namespace Busway.Menu;

/// <summary>A share button whose subject and text the scene sets.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' names in the game's design.")]
public sealed class NativeShare : Component
{
    public string subject = "";
    public string ShareMessage = "";

    /// <summary>The "Link copied" note shown after sharing.</summary>
    public GameObject? Confirmation;

    public void Share() => ShareSheet.Share(subject, ShareMessage, Confirmation);
}
