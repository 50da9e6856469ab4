using Busway.Ads;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Menu;

public sealed partial class UI_Manager
{
    /// <summary>This game's store page, only when online; offline the button does nothing at all.</summary>
    public void RateUs()
    {
        if (!Application.InternetReachable) return;
        PlayerPrefs.SetString(ProgressKeys.Rate, ProgressKeys.Values.RateHidden);
        if (StoreLinks.Game is { } links) Application.OpenURL(links.AppPage());
    }

    /// <summary>The maker's page in the store.</summary>
    public void More()
    {
        if (StoreLinks.Game is { } links) Application.OpenURL(links.DeveloperPage());
    }

    public void KestrelGame() => OpenSibling("Kestrel");

    public void VantorelGame() => OpenSibling("Vantorel");

    /// <summary>Asks the ads manager for the small banner.</summary>
    public void ShowBanner() => GoogleMobileAdsManager.Instance?.ShowSmallAdmobBanner();

    private static void OpenSibling(string name)
    {
        if (StoreLinks.Game is not { } links) return;
        if (links.SiblingPage(name) is { } page) Application.OpenURL(page);
        else Debug.LogError($"the store settings name no sibling game '{name}'");
    }
}
