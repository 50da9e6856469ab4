using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

/// <summary>
/// The share and store buttons: share this game's store page, rate it there, the maker's other
/// games, or any app's page by its identifier.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' names in the game's design.")]
public sealed class ShareGameLink : Component
{
    private string subject = "";
    private string ShareMessage = "";

    /// <summary>The "Link copied" note shown after sharing.</summary>
    public GameObject? Confirmation;

    protected override void Awake()
    {
        subject = StoreLinks.Game?.AppPage() ?? "";
        ShareMessage = subject;
    }

    public void Share() => ShareSheet.Share(subject, ShareMessage, Confirmation);

    public void RateUs()
    {
        if (StoreLinks.Game is { } links) Application.OpenURL(links.AppPage());
    }

    public void More()
    {
        if (StoreLinks.Game is { } links) Application.OpenURL(links.DeveloperPage());
    }

    public void CustomLink(string link)
    {
        if (StoreLinks.Game is { } links) Application.OpenURL(links.AppPage(link));
    }
}
