using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// The ads manager as every scene that may come first places it: this game's own identifiers, and
/// the banner at the bottom edge, where it keeps clear of the level's clock and gauges.
/// </summary>
public static class AdsManagerBuilder
{
    public static GoogleMobileAdsManager Build()
    {
        var ads = new GameObject(AdsNames.Objects.Manager).AddComponent<GoogleMobileAdsManager>();
        ads.appID = AdsNames.Deployment.App;
        ads.bannerID = AdsNames.Deployment.Banner;
        ads.interstitialID = AdsNames.Deployment.Interstitial;
        ads.rewardBasedVideoID = AdsNames.Deployment.RewardedVideo;
        ads.androidGameID = AdsNames.Deployment.VideoGame;
        ads.bannerSmallPosition = AdPosition.Bottom;
        return ads;
    }
}
