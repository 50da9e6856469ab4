using System.Numerics;
using Busway.Level;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// Where the things a driver's sensor rays react to might stand: every collider of the traffic
/// vehicles and the bus, each as a ball round its object. A driver with no such ball within its
/// sensors' reach cannot see a target, so it need not cast its rays; most drivers in most steps
/// have none, and of a driver near one only the rays through a ball are cast.
/// The physics world may hold a body a step behind its object (moved by code since), so each ball
/// covers both where its object stood as this step began and where it stood as the last one
/// began, with a margin beyond a step's travel: in the middle of a step the physics world only
/// ever takes in a vehicle where it stands (one coming back from the network, a hull kept for the
/// cars near it), and the network moves its vehicles less than the margin in a step.
/// In a step that does not follow the last one looked at, or when a collider is new, every ray is
/// cast as before. The traffic and the bus get all their colliders as they are built, so each
/// root's are listed once, when it first turns up.
/// </summary>
internal sealed class TrafficSight
{
    /// <summary>Metres added round every ball: more than anything in the traffic travels in a step.</summary>
    public const float Margin = 1.5f;

    /// <summary>A collider's ball: where its object stood at the first look of this step and of the one before.</summary>
    private struct Mark
    {
        public Transform Object;
        public Transform Root;
        public float Radius;
        public Vector3 Then;
        public Vector3 Now;
        public bool New;
    }

    private Mark[] _marks = [];
    /// <summary>Each mark's ball holding both places' balls and the margin, as centre and radius, and its root: side by side for the look over them all.</summary>
    private Vector4[] _balls = [];
    private Transform[] _owners = [];
    private readonly SightGrid _grid = new();
    private readonly Dictionary<Transform, Vector3> _kept = new();
    private readonly Dictionary<GameObject, Collider[]> _colliders = new();
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _found = new();
    private Scene? _scene;
    private float _step = float.NegativeInfinity;
    private bool _sure;

    /// <summary>The sight of the running engine's scene.</summary>
    public static TrafficSight Current => Registry.GetOrAdd(() => new TrafficSight())!;

    /// <summary>Switched off, every driver casts its rays in every step (to compare).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Whether anything a driver's ray reacts to might stand within <paramref name="reach"/> of
    /// <paramref name="from"/>: false only when surely nothing does. The colliders of
    /// <paramref name="self"/> (the looking vehicle's root) do not count: its sensors sit ahead of
    /// its own hull and look away from it.
    /// </summary>
    public bool MaySeeAny(GameObject self, Vector3 from, float reach)
    {
        if (!Enabled) return true;
        Update(self.Scene);
        if (!_sure) return true;
        var selfRoot = self.Transform;
        foreach (var i in _grid.Everywhere)
            if (Within(i, from, reach, selfRoot)) return true;
        // A place that is not a number is near nothing.
        if (!float.IsFinite(from.X) || !float.IsFinite(from.Z)) return false;
        var (x0, x1, z0, z1) = _grid.Around(from, reach);
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                if (_grid.Cell(x, z) is { Count: > 0 } cell)
                    foreach (var i in cell)
                        if (Within(i, from, reach, selfRoot)) return true;
        return false;
    }

    /// <summary>
    /// Whether anything a driver's ray reacts to might stand on the ray from <paramref name="origin"/>
    /// along <paramref name="direction"/> for <paramref name="length"/> metres: false only when the
    /// ray surely passes every ball.
    /// </summary>
    public bool MaySeeAlong(GameObject self, Vector3 origin, Vector3 direction, float length)
    {
        if (!Enabled) return true;
        Update(self.Scene);
        if (!_sure) return true;
        var dir = Vector3.Normalize(direction);
        if (!MathX.IsFinite(dir) || !MathX.IsFinite(origin)) return true;
        var selfRoot = self.Transform;
        foreach (var i in _grid.Everywhere)
            if (Meets(i, origin, dir, length, selfRoot)) return true;
        var middle = origin + dir * (length / 2);
        var (x0, x1, z0, z1) = _grid.Around(middle, length / 2);
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                if (_grid.Cell(x, z) is { Count: > 0 } cell)
                    foreach (var i in cell)
                        if (Meets(i, origin, dir, length, selfRoot)) return true;
        return false;
    }

    /// <summary>Whether the ray passes through ball <paramref name="i"/> (not one of the looking vehicle's own).</summary>
    private bool Meets(int i, Vector3 origin, Vector3 dir, float length, Transform selfRoot)
    {
        var ball = _balls[i];
        var centre = new Vector3(ball.X, ball.Y, ball.Z);
        var along = Math.Clamp(Vector3.Dot(centre - origin, dir), 0f, length);
        // Not a number (a ball out of this world) counts as met.
        return !(Vector3.DistanceSquared(origin + dir * along, centre) >= ball.W * ball.W) && _owners[i] != selfRoot;
    }

    /// <summary>Whether ball <paramref name="i"/> (not one of the looking vehicle's own) comes within <paramref name="reach"/> of <paramref name="from"/>.</summary>
    private bool Within(int i, Vector3 from, float reach, Transform selfRoot)
    {
        var ball = _balls[i];
        var both = reach + ball.W;
        // Not a number (a ball out of this world) counts as near.
        return !(Vector3.DistanceSquared(from, new Vector3(ball.X, ball.Y, ball.Z)) >= both * both) && _owners[i] != selfRoot;
    }

    /// <summary>On the first look of a step: a fresh list if the roots changed, and each ball's place now and a step ago.</summary>
    private void Update(Scene? scene)
    {
        var now = Time.GameTime;
        if (now == _step && scene == _scene) return;
        var follows = scene == _scene && MathF.Abs(now - _step - Time.FixedDeltaTime) < Time.FixedDeltaTime * 0.25f;
        _step = now;
        if (scene != _scene || RootsChanged(scene)) List(scene);
        _sure = follows && scene != null;
        _grid.Clear();
        for (var i = 0; i < _marks.Length; i++)
        {
            ref var mark = ref _marks[i];
            _sure &= !mark.New;
            mark.Then = mark.Now;
            mark.Now = mark.Object.Position;
            mark.New = false;
            // A little over half the way between them, so rounding never leaves either ball outside.
            _balls[i] = new Vector4((mark.Then + mark.Now) / 2, mark.Radius + Margin + Vector3.Distance(mark.Then, mark.Now) * 0.51f + 0.01f);
            _grid.Add(i, _balls[i]);
        }
    }

    /// <summary>Whether the roots the drivers react to are no longer the ones listed (compared in the scene's order).</summary>
    private bool RootsChanged(Scene? scene)
    {
        _found.Clear();
        if (scene != null)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
                if (Watched(roots[i])) _found.Add(roots[i]);
        }
        if (_found.Count != _roots.Count) return true;
        for (var i = 0; i < _found.Count; i++)
            if (_found[i] != _roots[i]) return true;
        return false;
    }

    /// <summary>Every collider under a root the drivers react to, active or not (an object may wake in the middle of a step).</summary>
    private void List(Scene? scene)
    {
        if (scene != _scene) _colliders.Clear();
        _scene = scene;
        RootsChanged(scene);
        _kept.Clear();
        for (var i = 0; i < _marks.Length; i++) _kept[_marks[i].Object] = _marks[i].Now;
        var marks = new List<Mark>();
        _roots.Clear();
        _roots.AddRange(_found);
        foreach (var gone in _colliders.Keys.Where(r => !_roots.Contains(r)).ToList()) _colliders.Remove(gone);
        foreach (var root in _roots)
        {
            if (!_colliders.TryGetValue(root, out var colliders))
                _colliders[root] = colliders = root.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => c is not WheelCollider).ToArray();
            foreach (var collider in colliders)
            {
                var t = collider.Transform;
                var known = _kept.TryGetValue(t, out var at);
                marks.Add(new Mark { Object = t, Root = root.Transform, Radius = Reach(collider), Now = known ? at : t.Position, New = !known });
            }
        }
        _marks = marks.ToArray();
        _balls = new Vector4[_marks.Length];
        _owners = _marks.Select(m => m.Root).ToArray();
    }

    /// <summary>The roots whose colliders a car or a bike reacts to (see <see cref="TrafficTargets.IsTarget"/>).</summary>
    private static bool Watched(GameObject root) =>
        root.CompareTag(TrafficNames.Tags.TrafficVehicle) || root.CompareTag(LevelNames.Tags.Player) || root.Name == LevelNames.Objects.SelectionObjects;

    /// <summary>How far from its object's origin a collider's shape can reach; a shape of a kind it cannot bound reaches everywhere.</summary>
    private static float Reach(Collider collider)
    {
        var s = Vector3.Abs(collider.Transform.LossyScale);
        var scale = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return collider switch
        {
            BoxCollider box => ((box.Center * s).Length() + (box.Size * s).Length() / 2) * 1.01f,
            SphereCollider sphere => ((sphere.Center * s).Length() + sphere.Radius * scale) * 1.01f,
            CapsuleCollider capsule => ((capsule.Center * s).Length() + (capsule.Height / 2 + capsule.Radius) * scale) * 1.01f,
            _ => float.PositiveInfinity,
        };
    }
}
