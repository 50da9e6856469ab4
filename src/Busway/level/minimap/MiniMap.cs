using System.Numerics;
using Busway.Platform;
using Busway.World.City;
using Busway.World.Plan;

namespace Busway.Level.Minimap;

/// <summary>
/// The HUD's minimap: the city from above around the bus, turned so the bus always points up, with
/// the way to the current target drawn along the streets, the target itself (held at the rim while
/// it is out of sight) and the traffic as dots. The target is the guidance's, or, when the guidance
/// points nowhere (level 1 has no stops), the level's finish line. The picture of the city is made once; each frame
/// only moves the window over it and redraws the few markers; nothing else reads them.
/// </summary>
[PictureOnly]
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
    private Transform? _finish;
    private Vector2 _routeTarget;
    private float _sinceRoute = RouteInterval;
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
        target ??= FinishLine(_sinceRoute >= RouteInterval);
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
            if (_routes.WayTo(new GroundPose(at, yaw), _routeTarget) is { } way)
            {
                _route.Clear();
                _route.AddRange(way);
            }
        }
        MapRoutes.Ahead(_route, at, _shown);
    }

    /// <summary>The level's finish line, looked for again only as often as routes are made.</summary>
    private Transform? FinishLine(bool lookAgain)
    {
        if (_finish != null && (_finish.GameObject.IsDestroyed || !_finish.GameObject.ActiveInHierarchy)) _finish = null;
        if (_finish == null && lookAgain) _finish = GameObject.FindWithTag(LevelNames.Tags.Finish)?.Transform;
        return _finish;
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

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
