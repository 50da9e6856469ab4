namespace Busway.Ads;

/// <summary>A house banner. Unlike some networks' banners it does not show itself on loading: only <see cref="Show"/> puts it on screen.</summary>
public sealed class LocalBannerView : IBannerView
{
    private readonly HouseAdNetwork _house;
    private readonly LocalMobileAds _sdk;
    private volatile PaintedAdvert? _advert;

    internal LocalBannerView(HouseAdNetwork house, LocalMobileAds sdk, string adUnitId, AdSize size, AdPosition position)
    {
        _house = house;
        _sdk = sdk;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
#pragma warning disable CS0067 // A house banner is never clicked through, so it never opens, closes or leaves the game.
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;
#pragma warning restore CS0067

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>The loaded advert, or null while none has loaded.</summary>
    public PaintedAdvert? Advert => _advert;

    public void LoadAd(AdRequest request)
    {
        _house.Trouble("Loading a banner");
        _sdk.Load(AdUnitId, a =>
        {
            _advert = a;
            OnAdLoaded?.Invoke();
        }, e => OnAdFailedToLoad?.Invoke(e));
    }

    public void Show() => _house.Stage.ShowBanner(this);

    public void Hide() => _house.Stage.HideBanner(this);
}
