using System.Diagnostics.CodeAnalysis;
using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// The one place the game asks for advertising. The first manager created registers itself and
/// survives every scene load; later copies remove themselves. Once the internet is reachable it
/// sets up both networks, keeps an interstitial and the rewarded video requested and requests a
/// banner until one has loaded; it shows them when the game asks, prefers the video network's
/// placements where both could serve, and turns a completed rewarded video into the level's revive.
/// Network events reach its handlers on the main thread, whichever thread raised them.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "The manager's fields keep the names the game's scenes and design give them.")]
public sealed class GoogleMobileAdsManager : Component
{
    /// <summary>The level a reward continues: the level controller of the loaded gameplay scene, registered with the running engine, or null.</summary>
    public static IRewardedLevel? RewardedLevel => Registry.Get<IRewardedLevel>();

    public string appID = AdsNames.TestIdentifiers.App;
    public string bannerID = AdsNames.TestIdentifiers.Banner;
    public AdPosition bannerSmallPosition = AdPosition.Top;
    public string interstitialID = AdsNames.TestIdentifiers.Interstitial;
    public string rewardBasedVideoID = AdsNames.TestIdentifiers.RewardedVideo;
    public string androidGameID = AdsNames.TestIdentifiers.VideoGame;
    private IBannerView? smallbannerView;
    private IInterstitialAd? interstitial;
    private IRewardBasedVideoAd? rewardBasedVideo;
    private bool SmallBannerOnceLoaded;
    private bool IsAdsInitaize;
    /// <summary>Test mode: the test identifiers, and every numbered level with a 60-second limit and two tolerated crashes.</summary>
    public bool isTestAds;

    private readonly MainThreadQueue _events = new();
    private IMobileAdsSdk _mobile = null!;
    private IVideoAdsSdk _video = null!;
    // The rewarded video is one object for the whole run: its handlers go on once, so each video pays once.
    private bool _rewardHandlersRegistered;

    /// <summary>The surviving manager, or null before one is created in this engine.</summary>
    public static GoogleMobileAdsManager? Instance => Registry.Get<GoogleMobileAdsManager>();

    /// <summary>How often the game has asked for a full-screen advertisement (pause, completion, failure).</summary>
    public int FullScreenRequests { get; private set; }

    protected override void Awake()
    {
        if (!Registry.RegisterFirst(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        _events.BindToCurrentThread();
        var networks = AdNetworks.For(Engine.Current!);
        _mobile = networks.MobileSdk;
        _video = networks.VideoSdk;
    }

    protected override void Start()
    {
        if (isTestAds)
        {
            appID = AdsNames.TestIdentifiers.App;
            bannerID = AdsNames.TestIdentifiers.Banner;
            interstitialID = AdsNames.TestIdentifiers.Interstitial;
            rewardBasedVideoID = AdsNames.TestIdentifiers.RewardedVideo;
            androidGameID = AdsNames.TestIdentifiers.VideoGame;
        }
        CheckInternetAndRequestForBannersIfNotRequestedBefore();
    }

    /// <summary>Network events raised on other threads run here, on the main thread, every frame (paused or not).</summary>
    protected override void Update() => _events.Drain();

    /// <summary>
    /// The start-up request, safe to call any number of times: nothing while the internet is out of
    /// reach; at the first call that finds it, the networks' set-up and the first interstitial and
    /// rewarded requests; and a banner request at every call until a banner has loaded.
    /// </summary>
    public void CheckInternetAndRequestForBannersIfNotRequestedBefore()
    {
        if (!Application.InternetReachable) return;
        if (!IsAdsInitaize)
        {
            try
            {
                InitVidnetAds();
                _mobile.Initialize(appID);
            }
            catch (Exception)
            {
                // A network that cannot be set up now leaves the game without its adverts, nothing more.
            }
            RequestInterstitial();
            RequestRewardBasedVideo();
            IsAdsInitaize = true;
        }
        if (!SmallBannerOnceLoaded) RequestBanner();
    }

    public void DelayInStart() => CheckInternetAndRequestForBannersIfNotRequestedBefore();

    /// <summary>Sets up the video network once, when there is a game identifier and the platform is supported.</summary>
    public void InitVidnetAds()
    {
        if (!string.IsNullOrEmpty(androidGameID) && _video.IsSupported && !_video.IsInitialized) _video.Initialize(androidGameID, false);
    }

    private void RequestBanner()
    {
        try
        {
            var view = _mobile.CreateBanner(bannerID, AdSize.Banner, bannerSmallPosition);
            smallbannerView = view;
            view.OnAdLoaded += () => _events.Post(HandleAdLoaded);
            view.OnAdFailedToLoad += _ => _events.Post(HandleAdFailedToLoad);
            view.OnAdOpening += () => _events.Post(HandleAdOpened);
            view.OnAdClosed += () => _events.Post(HandleAdClosed);
            view.OnAdLeavingApplication += () => _events.Post(HandleAdLeftApplication);
            view.LoadAd(CreateAdRequest());
        }
        catch (Exception)
        {
            // The next start-up request asks for a banner again.
        }
    }

    private void RequestInterstitial()
    {
        try
        {
            var ad = _mobile.CreateInterstitial(interstitialID);
            interstitial = ad;
            ad.OnAdLoaded += () => _events.Post(HandleInterstitialLoaded);
            ad.OnAdFailedToLoad += _ => _events.Post(HandleInterstitialFailedToLoad);
            ad.OnAdOpening += () => _events.Post(HandleInterstitialOpened);
            ad.OnAdClosed += () => _events.Post(HandleInterstitialClosed);
            ad.OnAdLeavingApplication += () => _events.Post(HandleInterstitialLeftApplication);
            ad.LoadAd(CreateAdRequest());
        }
        catch (Exception)
        {
            // A failed request is not retried: interstitial moments then show the video network's or nothing.
        }
    }

    public void RequestRewardBasedVideo()
    {
        try
        {
            var video = _mobile.RewardBasedVideo;
            rewardBasedVideo = video;
            if (!_rewardHandlersRegistered)
            {
                _rewardHandlersRegistered = true;
                video.OnAdLoaded += () => _events.Post(HandleRewardBasedVideoLoaded);
                video.OnAdFailedToLoad += _ => _events.Post(HandleRewardBasedVideoFailedToLoad);
                video.OnAdOpening += () => _events.Post(HandleRewardBasedVideoOpened);
                video.OnAdStarted += () => _events.Post(HandleRewardBasedVideoStarted);
                video.OnAdRewarded += () => _events.Post(HandleRewardBasedVideoRewarded);
                video.OnAdClosed += () => _events.Post(HandleRewardBasedVideoClosed);
            }
            video.LoadAd(CreateAdRequest(), rewardBasedVideoID);
        }
        catch (Exception)
        {
            // Without a rewarded video no revive is offered.
        }
    }

    private static AdRequest CreateAdRequest() => new AdRequest.Builder().Build();

    /// <summary>Shows the banner once one has ever loaded; before that, nothing.</summary>
    public void ShowSmallAdmobBanner()
    {
        if (SmallBannerOnceLoaded) smallbannerView?.Show();
    }

    public void HideSmallAdmobBanner()
    {
        if (SmallBannerOnceLoaded) smallbannerView?.Hide();
    }

    /// <summary>Shows the interstitial if one has loaded.</summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
    }

    /// <summary>The game's full-screen advertisement moment: the video network's "video" if ready, else a loaded interstitial, else nothing.</summary>
    public void Show_Vidnet_Admob()
    {
        FullScreenRequests++;
        if (_video.IsReady(AdsNames.Placements.Video))
        {
            if (_video.GetPlacementContent(AdsNames.Placements.Video) is { IsShowableAd: true } content) content.Show();
            return;
        }
        ShowInterstitial();
    }

    public void Show_Vidnet() => ShowVidnetVideoAd();

    public void ShowVidnetVideoAd()
    {
        if (_video.IsReady(AdsNames.Placements.Video) && _video.GetPlacementContent(AdsNames.Placements.Video) is { IsShowableAd: true } content) content.Show();
    }

    /// <summary>True when the mobile network's rewarded video has loaded; the video network's placement does not count.</summary>
    public bool IsRewardedVideoReady() => rewardBasedVideo != null && rewardBasedVideo.IsLoaded();

    public void ShowAdmobRewardedVideo()
    {
        try
        {
            if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
        }
        catch (Exception)
        {
            // The video does not show; the revive panel stays up.
        }
    }

    public void ShowVidnetRewardedVideoAd()
    {
        try
        {
            ShowRewardedPlacement();
        }
        catch (Exception)
        {
            // Nothing shows and nothing pays.
        }
    }

    public void Show_RewardedVideo_Vidnet_Admob()
    {
        try
        {
            if (!ShowRewardedPlacement()) ShowAdmobRewardedVideo();
        }
        catch (Exception)
        {
            // Nothing shows and nothing pays.
        }
    }

    /// <summary>Shows the video network's "rewardedVideo" when ready and showable; false when it was not ready.</summary>
    private bool ShowRewardedPlacement()
    {
        if (!_video.IsReady(AdsNames.Placements.RewardedVideo)) return false;
        if (_video.GetPlacementContent(AdsNames.Placements.RewardedVideo) is { IsShowableAd: true } content)
            content.Show(result => _events.Post(() => HandleShowResult(result)));
        return true;
    }

    /// <summary>Only a rewarded placement that ran to its end pays; skipped and failed ones do nothing.</summary>
    private void HandleShowResult(ShowResult result)
    {
        if (result != ShowResult.Finished) return;
        try
        {
            GiveReward();
        }
        catch (Exception)
        {
            // A reward that cannot be given is lost; the level goes on as it was.
        }
    }

    /// <summary>Hands a watched video to the running level, if there is one.</summary>
    public void GiveReward()
    {
        RewardedLevel?.TakeRewardOfVideo();
    }

    public void HandleAdLoaded()
    {
        Debug.Log(AdsNames.BannerLoadedLog);
        SmallBannerOnceLoaded = true;
    }

    public void HandleAdFailedToLoad()
    {
    }

    public void HandleAdOpened()
    {
    }

    public void HandleAdClosed()
    {
    }

    public void HandleAdLeftApplication()
    {
    }

    public void HandleInterstitialLoaded()
    {
    }

    public void HandleInterstitialFailedToLoad()
    {
    }

    public void HandleInterstitialOpened()
    {
    }

    public void HandleInterstitialClosed() => RequestInterstitial();

    public void HandleInterstitialLeftApplication()
    {
    }

    public void HandleRewardBasedVideoLoaded()
    {
    }

    public void HandleRewardBasedVideoFailedToLoad()
    {
    }

    public void HandleRewardBasedVideoOpened()
    {
    }

    public void HandleRewardBasedVideoStarted()
    {
    }

    public void HandleRewardBasedVideoRewarded() => GiveReward();

    public void HandleRewardBasedVideoClosed() => RequestRewardBasedVideo();
}
