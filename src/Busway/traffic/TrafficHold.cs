using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// What is holding one traffic driver up, from its rays' last look. Drivers that stand holding one
/// another in a ring (three or four cars nose to flank in a junction) would wait for ever, so the
/// one with the lowest <see cref="Id"/> in such a ring is let go at a crawl until the ring has gone.
/// A driver that sees the bus is never let go: the bus always has right of way.
/// </summary>
public sealed class TrafficHold
{
    /// <summary>How long every driver in a ring must have stood held before one of them is let go.</summary>
    public const float Patience = 4f;
    /// <summary>The let-go driver's speed cap, in km/h.</summary>
    public const float CrawlKmh = 5f;
    /// <summary>The let-go driver keeps crawling this long after the ring has gone, so one flicker of a ray does not stop it half way.</summary>
    public const float Grace = 1f;
    /// <summary>Longest ring looked for.</summary>
    public const int MaxRing = 8;
    /// <summary>A let-go driver that could not get out gives its turn to the others of its ring for this long.</summary>
    public const float GiveWaySeconds = 8f;

    private static int _nextId;

    private readonly List<GameObject> _by = new(3);
    private bool _byBus;
    private float _sinceRing;
    private float _givingWay;

    /// <summary>Creation order: a fixed tie-break for who goes first.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>How long the driver's rays have seen a target without a break.</summary>
    public float HeldSeconds { get; private set; }

    /// <summary>The driver breaks a ring: it ignores the other drivers of it and crawls on.</summary>
    public bool Releasing { get; private set; }

    /// <summary>The rays' last look saw the bus.</summary>
    public bool ByBus => _byBus;

    /// <summary>The roots the rays saw on their last look.</summary>
    public IReadOnlyList<GameObject> HeldBy => _by;

    /// <summary>Starts a look: forgets what the rays saw last time.</summary>
    public void Begin()
    {
        _by.Clear();
        _byBus = false;
    }

    /// <summary>One ray saw a target's root.</summary>
    public void Saw(GameObject root)
    {
        if (IsBus(root)) _byBus = true;
        if (!_by.Contains(root)) _by.Add(root);
    }

    /// <summary>
    /// The let-go driver is stuck nose to nose with the one it should get past: it stops being the
    /// one let go and the next of its ring takes the turn, which it may be better placed for.
    /// </summary>
    public void GiveWay()
    {
        if (!Releasing) return;
        Releasing = false;
        _givingWay = GiveWaySeconds;
    }

    /// <summary>Ends a look of <paramref name="dt"/> seconds and decides whether this driver is the one to break a ring.</summary>
    public void End(float dt)
    {
        _givingWay = MathF.Max(0, _givingWay - dt);
        if (_by.Count == 0)
        {
            HeldSeconds = 0;
            Releasing = false;
            return;
        }
        HeldSeconds += dt;
        if (_byBus)
        {
            Releasing = false;
            return;
        }
        if (HeldSeconds >= Patience && _givingWay <= 0 && LowestOfRing())
        {
            Releasing = true;
            _sinceRing = 0;
        }
        else if (Releasing && (_sinceRing += dt) > Grace) Releasing = false;
    }

    /// <summary>Whether a target the rays see is the bus rather than another traffic vehicle.</summary>
    public static bool IsBus(GameObject root) => !root.CompareTag(TrafficNames.Tags.TrafficVehicle);

    /// <summary>The hold of the driver on a vehicle's root, if it is a driver that can be held.</summary>
    public static TrafficHold? Of(GameObject root) => root.GetComponent<TrafficDriver>()?.Hold;

    /// <summary>
    /// This driver is held, through long-held drivers of higher id only, by itself: a ring in
    /// which it is the lowest, so exactly the lowest of each ring goes. A driver giving way counts
    /// as higher than any.
    /// </summary>
    private bool LowestOfRing()
    {
        var seen = new HashSet<TrafficHold>();
        var frontier = new List<TrafficHold> { this };
        for (var depth = 0; depth < MaxRing && frontier.Count > 0; depth++)
        {
            var next = new List<TrafficHold>();
            foreach (var hold in frontier)
                foreach (var root in hold._by)
                {
                    if (Of(root) is not { } other) continue;
                    if (other == this) return true;
                    if ((other.Id > Id || other._givingWay > 0) && other.HeldSeconds >= Patience && !other._byBus && seen.Add(other)) next.Add(other);
                }
            frontier = next;
        }
        return false;
    }
}
