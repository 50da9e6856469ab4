using Busway.Ads;
using Busway.Platform;

namespace Busway.Level;

/// <summary>On a loading screen: every time the screen is shown it asks for the interstitial.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The loading screen's name in the game's design.")]
public sealed class loadingScreen : Component
{
    protected override void OnEnable() => GoogleMobileAdsManager.Instance?.ShowInterstitial();
}
