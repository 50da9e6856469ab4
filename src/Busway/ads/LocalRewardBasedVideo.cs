namespace Busway.Ads;

/// <summary>
/// The house network's one rewarded video: a short video with a progress bar, paying its reward
/// the moment it has run to the end; closing it earlier forfeits the reward. After each show it
/// must be loaded again, and is not loaded while that load runs.
/// </summary>
public sealed class LocalRewardBasedVideo : IRewardBasedVideoAd
{
    private readonly HouseAdNetwork _house;
    private readonly LocalMobileAds _sdk;
    private volatile PaintedAdvert? _advert;
    private volatile bool _loading;

    internal LocalRewardBasedVideo(HouseAdNetwork house, LocalMobileAds sdk)
    {
        _house = house;
        _sdk = sdk;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action? OnAdRewarded;
    public event Action? OnAdClosed;

    public int Loads { get; private set; }

    /// <summary>The ad unit of the latest load.</summary>
    public string? AdUnitId { get; private set; }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        _house.Trouble("Loading a rewarded video");
        if (_loading || _advert != null) return;
        _loading = true;
        Loads++;
        AdUnitId = adUnitId;
        _sdk.Load(adUnitId, a =>
        {
            _advert = a;
            _loading = false;
            OnAdLoaded?.Invoke();
        }, e =>
        {
            _loading = false;
            OnAdFailedToLoad?.Invoke(e);
        });
    }

    public bool IsLoaded() => _advert != null;

    public void Show()
    {
        if (_advert is not { } advert) return;
        _house.Trouble("Showing a rewarded video");
        var video = FullScreenAdvert.Video(advert, rewarded: true, () => OnAdRewarded?.Invoke(), _ => OnAdClosed?.Invoke());
        if (!_house.Stage.Present(video)) return;
        _advert = null;
        OnAdOpening?.Invoke();
        OnAdStarted?.Invoke();
    }
}
