using System.Numerics;
using Busway.Level.Minimap;
using Busway.Passengers;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.Level.FreeDrive;

/// <summary>
/// Endless mode's places to see: every bus stop and the fuel station. The arrow, the stop pin and
/// the minimap point at the nearest one not yet visited; driving up to it counts it as visited,
/// says so, and picks the next. Nothing is paid or lost for them: they are only somewhere to go.
/// </summary>
public sealed class FreeDriveSights : Component
{
    /// <summary>How close the bus's middle comes to a sight's mark for it to count as visited.</summary>
    public const float VisitRadius = 12f;

    /// <summary>Seconds between looking for the next sight while none is chosen (every one left lies right beside the bus).</summary>
    public const float ChooseInterval = 0.5f;

    /// <summary>The places, each a mark on the road named for the place.</summary>
    public List<Transform> Sights = new();
    public Text NextLabel = null!;
    public GameObject Visited = null!;
    public Text VisitedText = null!;

    private readonly MapRoutes _routes = new();
    private readonly HashSet<Transform> _seen = new();
    private Transform? _current;
    private float _sinceChoosing = ChooseInterval;

    public Transform? Current => _current;
    public int VisitedCount => _seen.Count;

    protected override void LateUpdate()
    {
        var bus = GamePlay.instance?._currentCar?.Transform;
        if (bus == null || Sights.Count == 0) return;
        var at = Ground(bus.Position);
        if (_current != null && Vector2.Distance(at, Ground(_current.Position)) <= VisitRadius)
        {
            _seen.Add(_current);
            VisitedText.Content = $"{_current.GameObject.Name} visited · {_seen.Count} of {Sights.Count}";
            Visited.SetActive(false);
            Visited.SetActive(true);
            if (_seen.Count == Sights.Count) _seen.Clear();
            _current = null;
            _sinceChoosing = ChooseInterval;
        }
        _sinceChoosing += Time.DeltaTime;
        if (_current == null && _sinceChoosing >= ChooseInterval)
        {
            _sinceChoosing = 0;
            var forward = bus.Forward;
            _current = Nearest(new GroundPose(at, GroundMath.YawOf(new Vector2(forward.X, forward.Z))));
            NextLabel.Content = _current != null ? "NEXT: " + _current.GameObject.Name : "";
        }
        // The passengers' guidance aims the arrow at the level's first mission as it wakes; in free drive the sights have it.
        if (DirectionArrowScript.Instance is { } arrow && arrow.Target != _current) arrow.Target = _current;
    }

    /// <summary>The unvisited sight with the shortest drive, or the closest as the crow flies when no route starts here.</summary>
    private Transform? Nearest(GroundPose from)
    {
        Transform? best = null;
        var bestLength = float.PositiveInfinity;
        foreach (var sight in Sights)
        {
            if (_seen.Contains(sight)) continue;
            var to = Ground(sight.Position);
            // A sight right beside the bus would count at once; leave it for later.
            if (Vector2.Distance(from.Position, to) <= VisitRadius * 2) continue;
            var length = _routes.Find(from, to)?.Length ?? Vector2.Distance(from.Position, to) * 3f;
            if (length < bestLength) (best, bestLength) = (sight, length);
        }
        return best;
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
