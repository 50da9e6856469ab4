/*
 * Judges whether traffic keeps moving by accumulating two timers per vehicle and recording the
 * first limit each one breaks. Construct it once the gameplay scene is loaded, because links, bus
 * and vehicles are captured then and not refreshed. The caller then advances the scene and calls
 * Sample at a regular interval. Sample measures distance to the links, works out the queue behind
 * the bus from sensor rays, and updates the timers. Failure texts are composed at the moment of
 * failure, so they show the vehicle's state at that time.
 */
using System.Numerics;
using Busway.Level;
using Busway.Platform;
using Busway.Traffic;

namespace Busway.Bench;

/// <summary>
/// Watches every traffic vehicle of a running gameplay scene: how long it has been off the
/// network's links and how long since it last took a new node, not counting the time it stands
/// in a queue whose head is held by the bus.
/// </summary>
internal sealed class TrafficWatch
{
    /// <summary>Further than this from every link counts as off the network.</summary>
    public const float OffNetworkDistance = 6f;
    /// <summary>
    /// Seconds off the network in one unbroken stretch; the timer must exceed this, not just reach
    /// it.
    /// </summary>
    public const float OffNetworkLimit = 10f;
    public const float JamLimit = 60f;

    /// <summary>
    /// World positions of each node and one successor, copied at construction; a node moved later
    /// would not be noticed.
    /// </summary>
    private readonly List<(Vector3 A, Vector3 B)> _links = [];
    /// <summary>
    /// The key set is fixed at construction, so a vehicle spawned later is not watched.
    /// </summary>
    private readonly Dictionary<GameObject, Tracked> _tracked = [];
    private readonly GameObject? _bus;

    public TrafficWatch()
    {
        foreach (var node in GameObject.Find(TrafficNames.Objects.Traffic)!.GetComponentsInChildren<Traffic_Node>(includeInactive: true))
            foreach (var next in node.NextNodes) _links.Add((node.Transform.Position, next.Transform.Position));
        _bus = GameObject.Find(LevelNames.Objects.SelectionObjects);
        foreach (var car in GameObject.FindGameObjectsWithTag(TrafficNames.Tags.TrafficVehicle)) _tracked[car] = new Tracked();
    }

    public int Vehicles => _tracked.Count;

    /// <summary>How many times lost vehicles were set back on the network out of the player's sight, over all vehicles.</summary>
    public int Recoveries => _tracked.Keys.Sum(car =>
        car.GetComponent<TrafficDriver>()?.Recovery.Placements
        ?? car.GetComponent<Vehicle_Traffic_OverTake>()?.Recovery.Placements ?? 0);

    /// <summary>Vehicles that broke a limit at least once.</summary>
    public int Stuck => _tracked.Values.Count(t => t.Failed);

    /// <summary>
    /// Evaluated lazily: the leading position is read on enumeration, while Why carries the
    /// position at the time of failure.
    /// </summary>
    public IEnumerable<string> Failures => _tracked.Where(p => p.Value.Failed).Select(p => $"{p.Key.Name} at {Flat(p.Key.Transform.Position)}: {p.Value.Why}");

    /// <summary>
    /// Tries the car handler, then the bike handler, and otherwise requires the overtaking
    /// component, so a tracked vehicle must carry one of the three.
    /// </summary>
    private static string State(GameObject car)
    {
        if (car.GetComponent<Vehicle_TrafficHandler>() is { } c) return $"speed={c.CurrentSpeed:F1} braking={c.isBraking} slowing={c.isSlowingDown} node={Flat(c.CurrentNode!.Transform.Position)} {Held(c.Hold)} {Body(car, c.WheelColliders, c.CurrentNode)}";
        if (car.GetComponent<Bike_TrafficHandler>() is { } b) return $"euler={b.Transform.EulerAngles} y={b.Transform.Position.Y:F2} speed={b.CurrentSpeed:F1} braking={b.isBraking} slowing={b.isSlowingDown} node={Flat(b.CurrentNode!.Transform.Position)} {Held(b.Hold)} {Body(car, b.WheelColliders, b.CurrentNode)}";
        var o = car.GetComponent<Vehicle_Traffic_OverTake>()!;
        var sensor = o.FrontMiddleSensor!;
        var seen = Physics.Raycast(sensor.Position, sensor.Forward, out var hit, 30f, Physics.AllLayers) ? $"{hit.Collider!.GameObject.Name}/{hit.Collider.GameObject.Layer} at {hit.Distance:F1}" : "nothing";
        return $"euler={car.Transform.EulerAngles} sees={seen} speed={o.CurrentSpeed:F1} reversing={o.Reversing} overtaking={o.isOverTaking} node={Flat(o.CurrentNode!.Transform.Position)} {Body(car, o.WheelColliders, o.CurrentNode)}";
    }

    /// <summary>What the body and its wheels do: speed, drive torque, which wheels touch the ground, and how far the node and the bus are.</summary>
    private static string Body(GameObject car, WheelCollider[] wheels, GameObject? node)
    {
        var body = car.GetComponent<Rigidbody>()!;
        var grounded = string.Concat(wheels.Select(w => w.IsGrounded ? '1' : '0'));
        var toNode = node == null ? float.NaN : Vector2.Distance(Flat(car.Transform.Position), Flat(node.Transform.Position));
        var bus = GameObject.Find(LevelNames.Objects.SelectionObjects)?.Transform.Children.FirstOrDefault(c => c.GameObject.ActiveSelf);
        var toBus = bus == null ? float.NaN : Vector2.Distance(Flat(car.Transform.Position), Flat(bus.Position));
        return $"v={body.Velocity.Length():F2} torque={wheels[2].MotorTorque:F0} brake={wheels[2].BrakeTorque:F0} grounded={grounded} to_node={toNode:F1} to_bus={toBus:F0} asleep={body.IsSleeping}";
    }

    /// <summary>
    /// Lists each holder by its hold id, or by its object name when it has no hold.
    /// </summary>
    private static string Held(TrafficHold hold) =>
        $"id={hold.Id} held={hold.HeldSeconds:F0}s by=[{string.Join(",", hold.HeldBy.Select(r => TrafficHold.Of(r)?.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? r.Name))}] letgo={hold.Releasing}";

    /// <summary>
    /// dt is the game time since the previous sample, not the frame time. With dt = 0.25, ten
    /// seconds off the network takes 40 samples in a row, and one sample back within range restarts
    /// the count.
    /// </summary>
    public void Sample(float dt)
    {
        var heldByBus = HeldByBus();
        foreach (var (car, t) in _tracked)
        {
            var p = car.Transform.Position;
            t.Off = DistanceToNetwork(p) > OffNetworkDistance ? t.Off + dt : 0;
            // State casts rays and formats a long text, so the Failed test comes first to build it
            // just once per vehicle.
            if (t.Off > OffNetworkLimit && !t.Failed) t.Fail($"off the network {t.Off:F0} s at {Flat(p)} ({State(car)})");
            var node = CurrentNode(car);
            // Being in the bus's queue restarts the timer rather than pausing it, so a released
            // vehicle gets the full JamLimit to reach a new node.
            if (node != t.Node || heldByBus.Contains(car))
            {
                t.Node = node;
                t.SinceNode = 0;
            }
            else t.SinceNode += dt;
            if (t.SinceNode > JamLimit && !t.Failed) t.Fail($"no new node for {t.SinceNode:F0} s at {Flat(p)} ({State(car)})");
        }
    }

    /// <summary>The bus and every vehicle whose rays see the bus or a vehicle already in that set: the queue behind the bus.</summary>
    private HashSet<GameObject> HeldByBus()
    {
        // The bus only seeds the search and is not added to the result. If A sees the bus and B
        // sees A, the rounds add A, then B, then nothing, which ends the loop.
        var held = new HashSet<GameObject>();
        if (_bus == null) return held;
        var sees = _tracked.Keys.ToDictionary(c => c, Ahead);
        var frontier = new HashSet<GameObject> { _bus };
        while (frontier.Count > 0)
        {
            var next = new HashSet<GameObject>();
            // Skipping vehicles already held makes the loop end even when vehicles see each other
            // in a ring.
            foreach (var (car, ahead) in sees)
                if (!held.Contains(car) && ahead.Any(frontier.Contains)) next.Add(car);
            held.UnionWith(next);
            frontier = next;
        }
        return held;
    }

    private static List<GameObject> Ahead(GameObject car)
    {
        var seen = new List<GameObject>();
        // A hit counts for the root of the collider's hierarchy, so touching any part of a vehicle
        // identifies the whole; the bus and vehicles match only as root objects.
        foreach (var sensor in car.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Sensor", StringComparison.Ordinal)))
            if (Physics.Raycast(sensor.Position, sensor.Forward, out var hit, 14f) && hit.Collider != null) seen.Add(hit.Collider.Transform.Root.GameObject);
        return seen;
    }

    private static GameObject? CurrentNode(GameObject car) =>
        car.GetComponent<TrafficDriver>()?.CurrentNode ?? car.GetComponent<Vehicle_Traffic_OverTake>()?.CurrentNode;

    /// <summary>
    /// Shortest ground-plane distance to any link, treated as a segment. For a link from (0,0) to
    /// (10,0) and a point (13,4), t is clamped from 1.3 to 1 and the distance is 5. Without links
    /// the result is huge, so every vehicle counts as off.
    /// </summary>
    private float DistanceToNetwork(Vector3 p)
    {
        var best = float.MaxValue;
        var q = Flat(p);
        foreach (var (a, b) in _links)
        {
            var fa = Flat(a);
            var ab = Flat(b) - fa;
            // A link whose ends coincide is treated as a point, which avoids dividing by zero.
            var t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(q - fa, ab) / ab.LengthSquared(), 0, 1);
            best = MathF.Min(best, Vector2.DistanceSquared(q, fa + ab * t));
        }
        return MathF.Sqrt(best);
    }

    /// <summary>
    /// Drops height, so slopes and suspension travel do not affect distances.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Must stay a reference type: Sample changes the instances it gets while enumerating the
    /// dictionary.
    /// </summary>
    private sealed class Tracked
    {
        public GameObject? Node;
        public float SinceNode;
        public float Off;
        public bool Failed;
        public string Why = "";

        public void Fail(string why)
        {
            if (Failed) return;
            Failed = true;
            Why = why;
        }
    }
}
