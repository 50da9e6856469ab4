using System.Collections.Concurrent;
using Busway.Platform;

namespace Busway.Ads;

/// <summary>
/// Where the game's own networks show their adverts, in the kept scene so it outlives scene loads:
/// one banner slot and one full-screen slot drawn over every interface, and the networks' timers.
/// Everything here runs on real time. While a full-screen advert is up, game time stands still and
/// the sound is paused; whatever the game asks for meanwhile is what it gets back on closing.
/// </summary>
public sealed class AdStage : Component
{
    private readonly ConcurrentQueue<(float Delay, Action Run)> _incoming = new();
    private readonly List<(float Due, Action Run)> _timers = new();
    private FullScreenAdView _full = null!;
    private BannerAdView _bannerView = null!;
    private float _clock;
    private float _heldTimeScale;
    private bool _heldAudioPause;

    /// <summary>The full-screen advert on screen, or null.</summary>
    public FullScreenAdvert? Showing { get; private set; }

    /// <summary>The banner asked to show; it appears once it has loaded.</summary>
    public LocalBannerView? Banner { get; private set; }

    /// <summary>True while a banner is on screen.</summary>
    public bool BannerVisible => _bannerView.Visible;

    /// <summary>The full-screen slot's close button, for whoever closes adverts as a player would.</summary>
    public Button CloseButton => _full.Close;

    /// <summary>The banner's rectangle, for layout checks.</summary>
    public RectTransform BannerRect => _bannerView.Root;

    internal static AdStage Create()
    {
        var go = new GameObject(AdsNames.Objects.Stage);
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<AdStage>();
    }

    protected override void Awake()
    {
        _full = FullScreenAdView.Build(Transform, CloseShowing);
        _bannerView = BannerAdView.Build(Transform);
    }

    /// <summary>Runs an action after some seconds of real time, on the main thread; safe to call from any thread.</summary>
    internal void After(float seconds, Action run) => _incoming.Enqueue((seconds, run));

    /// <summary>Puts a full-screen advert up; false (and nothing shown) while another is up.</summary>
    internal bool Present(FullScreenAdvert advert)
    {
        if (Showing != null) return false;
        Showing = advert;
        _heldTimeScale = Time.TimeScale;
        _heldAudioPause = AudioListener.Pause;
        Time.TimeScale = 0;
        AudioListener.Pause = true;
        _full.Open(advert);
        return true;
    }

    /// <summary>The close button: takes the advert down once it may be closed and gives the game its time and sound back.</summary>
    public void CloseShowing()
    {
        if (Showing is not { CanClose: true } advert) return;
        Showing = null;
        _full.Hide();
        Time.TimeScale = _heldTimeScale;
        AudioListener.Pause = _heldAudioPause;
        advert.Closed();
    }

    internal void ShowBanner(LocalBannerView view) => Banner = view;

    internal void HideBanner(LocalBannerView view)
    {
        if (Banner == view) Banner = null;
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        _clock += dt;
        while (_incoming.TryDequeue(out var t)) _timers.Add((_clock + t.Delay, t.Run));
        if (_timers.Count > 0)
        {
            var due = _timers.Where(t => t.Due <= _clock).ToList();
            _timers.RemoveAll(t => t.Due <= _clock);
            foreach (var t in due) t.Run();
        }
        if (Showing is { } advert)
        {
            advert.Advance(dt);
            HoldStill();
            _full.Refresh(advert);
        }
        _bannerView.Refresh(Banner);
    }

    /// <summary>Keeps game time and sound stopped, remembering what the game asked for in the meantime.</summary>
    private void HoldStill()
    {
        if (Time.TimeScale != 0)
        {
            _heldTimeScale = Time.TimeScale;
            Time.TimeScale = 0;
        }
        if (!AudioListener.Pause)
        {
            _heldAudioPause = false;
            AudioListener.Pause = true;
        }
    }
}
