using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// The one place the game asks for advertising. The first manager created registers itself and
/// survives every scene load; later copies remove themselves. No ad network can be reached from
/// the desktop build yet, so the manager stays uninitialised: nothing is ever requested or loaded,
/// a rewarded video is never ready and every show request passes without showing anything.
/// </summary>
public sealed class GoogleMobileAdsManager : Component
{
    /// <summary>Test mode: every numbered level plays with a 60-second limit and two tolerated crashes.</summary>
    public bool isTestAds;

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
    }

    protected override void Start() => CheckInternetAndRequestForBannersIfNotRequestedBefore();

    /// <summary>Sets up the ad networks at the first call that finds one reachable; with none reachable it returns at once.</summary>
    public void CheckInternetAndRequestForBannersIfNotRequestedBefore()
    {
    }

    /// <summary>The game's full-screen advertisement moment: a video if one is ready, else a loaded interstitial, else nothing.</summary>
    public void Show_Vidnet_Admob()
    {
        FullScreenRequests++;
        ShowInterstitial();
    }

    /// <summary>Shows the interstitial if one has loaded; none ever has while offline.</summary>
    public void ShowInterstitial()
    {
    }

    /// <summary>True when a rewarded video has loaded and can pay for a revive; never while offline.</summary>
    public bool IsRewardedVideoReady() => false;
}
