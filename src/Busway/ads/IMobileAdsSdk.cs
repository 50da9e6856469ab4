namespace Busway.Ads;

/// <summary>
/// The mobile ads network as the manager uses it: banners, interstitials and the application-wide
/// rewarded video. Any call may throw when the network has trouble; events may arrive on any thread.
/// </summary>
public interface IMobileAdsSdk
{
    void Initialize(string appId);
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The same object for the whole run of the application.</summary>
    IRewardBasedVideoAd RewardBasedVideo { get; }
}
