namespace Busway.Ads;

/// <summary>
/// The game's own mobile ads network: house banners, interstitials and one rewarded video for the
/// whole run. Loads wait for initialisation; what they bring and how long they take is the house
/// network's settings. It counts what it is asked for, which is how the game's checks see it work.
/// </summary>
public sealed class LocalMobileAds : IMobileAdsSdk
{
    private readonly HouseAdNetwork _house;
    private readonly List<LocalBannerView> _banners = new();
    private readonly List<LocalInterstitialAd> _interstitials = new();
    private LocalRewardBasedVideo? _rewarded;

    internal LocalMobileAds(HouseAdNetwork house) => _house = house;

    public bool IsInitialized { get; private set; }
    public string? AppId { get; private set; }
    public int Initializations { get; private set; }
    /// <summary>Every banner and interstitial created, oldest first.</summary>
    public IReadOnlyList<LocalBannerView> Banners => _banners;
    public IReadOnlyList<LocalInterstitialAd> Interstitials => _interstitials;

    public void Initialize(string appId)
    {
        Initializations++;
        _house.Trouble("Setting up the mobile ads network");
        AppId = appId;
        IsInitialized = true;
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new LocalBannerView(_house, this, adUnitId, size, position);
        _banners.Add(view);
        return view;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var ad = new LocalInterstitialAd(_house, this, adUnitId);
        _interstitials.Add(ad);
        return ad;
    }

    public IRewardBasedVideoAd RewardBasedVideo => Rewarded;

    /// <summary>The rewarded video as this network knows it.</summary>
    public LocalRewardBasedVideo Rewarded => _rewarded ??= new LocalRewardBasedVideo(_house, this);

    /// <summary>Starts a load once the network is set up; before that the load fails on the next frame.</summary>
    internal void Load(string adUnitId, Action<PaintedAdvert> loaded, Action<string> failed)
    {
        if (!IsInitialized)
        {
            _house.Stage.After(0, () => failed("the mobile ads network is not set up"));
            return;
        }
        _house.Fetch(AdsNames.TestIdentifiers.IsTestUnit(adUnitId), loaded, failed);
    }
}
