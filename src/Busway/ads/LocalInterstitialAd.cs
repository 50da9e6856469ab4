/*
 * Takes one house advert through a load and a single show. LoadAd has the mobile network fetch
 * art, the callbacks set the state and raise the events, possibly on a worker thread, and Show
 * hands the advert to the shared stage.
 */
namespace Busway.Ads;

/// <summary>A house interstitial: loads once, shows once, with a close button from the start.</summary>
public sealed class LocalInterstitialAd : IInterstitialAd
{
    private readonly HouseAdNetwork _house;
    private readonly LocalMobileAds _sdk;
    private readonly string _adUnitId;
    private volatile PaintedAdvert? _advert;
    private bool _shown;
    private volatile bool _loading;

    internal LocalInterstitialAd(HouseAdNetwork house, LocalMobileAds sdk, string adUnitId)
    {
        _house = house;
        _sdk = sdk;
        _adUnitId = adUnitId;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
#pragma warning disable CS0067 // A house advert is never clicked through to another application.
    public event Action? OnAdLeavingApplication;
#pragma warning restore CS0067

    public string AdUnitId => _adUnitId;

    public void LoadAd(AdRequest request)
    {
        _house.Trouble("Loading an interstitial");
        // Repeat calls are ignored while a load runs or once an advert is held. Only failure
        // clears the loading flag, so a failed load can be retried but a successful one is final.
        if (_loading || _advert != null) return;
        _loading = true;
        _sdk.Load(_adUnitId, a =>
        {
            _advert = a;
            OnAdLoaded?.Invoke();
        }, e =>
        {
            _loading = false;
            OnAdFailedToLoad?.Invoke(e);
        });
    }

    public bool IsLoaded() => _advert != null && !_shown;

    /// <summary>Puts the advert up if it has loaded and nothing else is on screen; otherwise nothing happens.</summary>
    public void Show()
    {
        if (_advert is not { } advert || _shown) return;
        // The stage may refuse the advert; it then stays unshown, so Show can be tried again.
        if (!_house.Stage.Present(FullScreenAdvert.Still(advert, _ => OnAdClosed?.Invoke()))) return;
        _shown = true;
        OnAdOpening?.Invoke();
    }
}
