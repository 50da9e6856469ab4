namespace Busway.Ads;

/// <summary>The mobile ads network's one rewarded video for the whole application: loaded, shown, loaded again.</summary>
public interface IRewardBasedVideoAd
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdStarted;
    /// <summary>Raised once when a video has been watched to the end.</summary>
    event Action? OnAdRewarded;
    event Action? OnAdClosed;

    void LoadAd(AdRequest request, string adUnitId);
    bool IsLoaded();
    void Show();
}
