namespace Busway.Ads;

/// <summary>
/// The game's own ad server, behind both local networks. A load waits the configured latency,
/// then either finds no fill (reported on the main thread) or paints the next house advert on a
/// worker thread and reports it loaded from there, as a network's own threads would. Calls into
/// the networks fail with an error as often as the settings say. Adverts show on its stage.
/// </summary>
public sealed class HouseAdNetwork
{
    private readonly IReadOnlyList<HouseAdCreative> _creatives;
    private readonly Random _random;
    private AdStage? _stage;
    private int _turn;

    /// <summary>A network serving these adverts in turn; with none, every load finds no fill.</summary>
    public HouseAdNetwork(AdNetworkSettings settings, IReadOnlyList<HouseAdCreative> creatives, int? seed = null)
    {
        Settings = settings;
        _creatives = creatives;
        _random = seed is int s ? new Random(s) : new Random();
        Mobile = new LocalMobileAds(this);
        Video = new LocalVideoAds(this);
    }

    public AdNetworkSettings Settings { get; }
    public LocalMobileAds Mobile { get; }
    public LocalVideoAds Video { get; }

    /// <summary>The two networks as the manager sees them.</summary>
    public IMobileAdsSdk MobileSdk => Mobile;
    public IVideoAdsSdk VideoSdk => Video;

    /// <summary>The stage, made on first use in the kept scene; only the main thread asks for it.</summary>
    public AdStage Stage => _stage is { IsDestroyed: false } ? _stage : _stage = AdStage.Create();

    /// <summary>True while a full-screen advert covers the screen.</summary>
    public bool CoversScreen => _stage is { IsDestroyed: false, Showing: not null };

    /// <summary>Throws the way a network reports an error, as often as the fail setting says.</summary>
    internal void Trouble(string call)
    {
        if (Troubled()) throw new AdNetworkException(call + " failed: the ad network reported an error");
    }

    /// <summary>True as often as the fail setting says: this call goes wrong.</summary>
    internal bool Troubled() => Roll() < Settings.Fail;

    /// <summary>Starts one load: after the latency, <paramref name="failed"/> on no fill, else <paramref name="loaded"/> from a worker once the art is painted.</summary>
    internal void Fetch(bool testAd, Action<PaintedAdvert> loaded, Action<string> failed)
    {
        var creative = _creatives.Count > 0 ? _creatives[_turn++ % _creatives.Count] : null;
        Stage.After(Settings.Latency, () =>
        {
            if (creative == null || Roll() >= Settings.Fill)
            {
                failed("no fill");
                return;
            }
            Task.Run(() =>
            {
                AdArtwork artwork;
                try
                {
                    artwork = creative.Artwork;
                }
                catch (Exception e)
                {
                    // A picture that cannot be painted is a load that failed, not a load that never ends.
                    failed("the advert's art could not be made: " + e.Message);
                    return;
                }
                loaded(new PaintedAdvert(creative, artwork, testAd));
            });
        });
    }

    private float Roll()
    {
        lock (_random) return (float)_random.NextDouble();
    }
}
