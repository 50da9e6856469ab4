using System.Numerics;
using Busway.Platform;
using Busway.World.City;
using Busway.World.Plan;

namespace Busway.Level.Minimap;

/// <summary>
/// The HUD's minimap: the city from above around the bus, turned so the bus always points up, with
/// the way to the current target drawn along the streets, the target itself (held at the rim while
/// it is out of sight) and the traffic as dots. The picture of the city is made once; each frame
/// only moves the window over it and redraws the few markers.
/// </summary>
public sealed class MiniMap : Component
{
    /// <summary>The guidance whose target the map shows the way to, registered with the running engine.</summary>
    public static IMapGuide? Guide => Registry.Get<IMapGuide>();

    /// <summary>Seconds between fresh routes while the target stays the same.</summary>
    public const float RouteInterval = 0.5f;

    /// <summary>Seconds between looking the traffic up again; their dots follow them every frame.</summary>
    public const float TrafficInterval = 1f;

    public MapView View = null!;

    /// <summary>The north mark, kept on the rim on the map's north side.</summary>
    public RectTransform? North;

    /// <summary>Ground metres across the map's diameter.</summary>
    public float SpanMetres = 260f;

    /// <summary>The tag the traffic vehicles carry, as the scene names it.</summary>
    public string TrafficTag = "";

    [Separator("Colours")]
    public Color RouteColor = Color.FromHex("#F2B632");
    public Color TargetColor = Color.FromHex("#3FA34D");
    public Color TrafficColor = Color.FromHex("#E8574F");

    private readonly CityMap _map = CityMap.Default;
    private readonly MapRoutes _routes = new();
    private readonly List<Vector2> _route = new();
    private readonly List<Vector2> _shown = new();
    private readonly MapLine _routeLine = new();
    private List<GameObject> _traffic = new();
    private Transform? _routeFor;
    private Vector2 _routeTarget;
    private float _sinceRoute;
    private float _sinceTraffic = float.PositiveInfinity;

    /// <summary>The way to the target as the map draws it, in ground points from the bus onwards; empty when there is none.</summary>
    public IReadOnlyList<Vector2> Route => _shown;

    protected override void Awake()
    {
        View.Picture = _map.Picture;
        View.Span = SpanMetres / CityMap.MetresPerPixel;
        View.Background = CityMap.Outskirts;
        _routeLine.Width = 9f;
        _routeLine.Color = RouteColor;
        View.Lines.Add(_routeLine);
    }

    protected override void LateUpdate()
    {
        var bus = GamePlay.instance?._currentCar?.Transform;
        if (bus == null) return;
        var at = Ground(bus.Position);
        var forward = bus.Forward;
        var yaw = GroundMath.YawOf(new Vector2(forward.X, forward.Z));
        View.Centre = _map.ToPicture(at);
        // The bus's heading is a yaw clockwise from north: turn the picture back by it so the bus points up.
        View.Rotation = -yaw;

        if (North != null)
        {
            var rim = View.RectTransform.SizeDelta.X * 0.5f - 16f;
            North.AnchoredPosition = View.ToWindow(View.Centre - Vector2.UnitY) * (View.Span * 0.5f) * rim;
        }
        UpdateRoute(at, yaw);
        View.Dots.Clear();
        DrawTraffic();
        _routeLine.Points.Clear();
        foreach (var p in _shown) _routeLine.Points.Add(_map.ToPicture(p));
        if (_routeFor != null && !_routeFor.GameObject.IsDestroyed)
            View.Dots.Add(new MapDot(_map.ToPicture(_routeTarget), 11f, TargetColor, Color.White, PinToRim: true));
    }

    private void UpdateRoute(Vector2 at, float yaw)
    {
        var target = Guide?.Target;
        if (target != null && target.GameObject.IsDestroyed) target = null;
        _sinceRoute += Time.DeltaTime;
        var moved = target != null && Vector2.DistanceSquared(Ground(target.Position), _routeTarget) > 1f;
        if (target != _routeFor || moved)
        {
            _routeFor = target;
            _route.Clear();
            _sinceRoute = float.PositiveInfinity;
        }
        if (target == null)
        {
            _shown.Clear();
            return;
        }
        _routeTarget = Ground(target.Position);
        if (_sinceRoute >= RouteInterval)
        {
            _sinceRoute = 0;
            // Off the lanes (on the wrong side, turned across the road) no route starts from the
            // bus: keep the last one, which the bus is following anyway.
            if (_routes.Find(new GroundPose(at, yaw), _routeTarget) is { } found)
            {
                _route.Clear();
                // The route ends on the lane beside the target; the target's own marker shows the last step.
                for (var i = 0; i < found.Points.Count - 1; i++) _route.Add(found.Points[i]);
            }
        }
        TrimBehind(at);
    }

    /// <summary>The route from the bus onwards: from the nearest point of the route to the bus, on to its end.</summary>
    private void TrimBehind(Vector2 at)
    {
        _shown.Clear();
        if (_route.Count < 2) return;
        var best = 0;
        var bestPoint = _route[0];
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i + 1 < _route.Count; i++)
        {
            var p = Nearest(_route[i], _route[i + 1], at);
            var d = Vector2.DistanceSquared(p, at);
            if (d < bestDistance)
            {
                (best, bestPoint, bestDistance) = (i, p, d);
            }
        }
        _shown.Add(bestPoint);
        for (var i = best + 1; i < _route.Count; i++) _shown.Add(_route[i]);
    }

    private void DrawTraffic()
    {
        if (TrafficTag.Length == 0) return;
        _sinceTraffic += Time.DeltaTime;
        if (_sinceTraffic >= TrafficInterval)
        {
            _sinceTraffic = 0;
            _traffic = GameObject.FindGameObjectsWithTag(TrafficTag);
        }
        foreach (var car in _traffic)
        {
            if (car.IsDestroyed || !car.ActiveInHierarchy) continue;
            View.Dots.Add(new MapDot(_map.ToPicture(Ground(car.Transform.Position)), 5.5f, TrafficColor, Color.White.WithAlpha(0.7f)));
        }
    }

    private static Vector2 Nearest(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < 1e-9f) return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
