using System.Numerics;
using Busway.Platform;
using Busway.World.City;

namespace Busway.Traffic;

/// <summary>
/// One traffic vehicle as <see cref="TrafficRails"/> sees it: either fully physical, its driver in
/// charge, or (cars and bikes) out of the physics world and moved along the network by code. On the network it
/// drives as its driver would, minus the physics: it steers for its current node at its top speed,
/// turns like a car of its wheelbase, moves on to a random successor within reach of the node,
/// waits at stop nodes with its back lights on, keeps its distance from whatever is in its path and
/// rolls its wheels. Near the edge its hull stays behind as a still collider that follows it, so the
/// vehicles still physical there see it with their rays and bump into it as into the car.
/// </summary>
internal sealed class RailRide
{
    /// <summary>A vehicle is physical at least this long before it leaves the physics world: it lands on its wheels first, and does not flicker to and fro at the edge.</summary>
    public const float SettleSeconds = 1f;
    /// <summary>A vehicle whose way to its node runs into the roadside looks again after this long.</summary>
    public const float RouteRetrySeconds = 1f;
    /// <summary>Speeding up and slowing down on the network, in m/s².</summary>
    public const float Acceleration = 2.5f;
    public const float Braking = 8f;
    /// <summary>The gap, in metres, a vehicle stands behind what is in its path; it closes in no faster than it could stop from at <see cref="FollowBraking"/> m/s².</summary>
    public const float StandingGap = 2.5f;
    public const float FollowBraking = 3f;
    /// <summary>Room kept round a vehicle's hull when it comes back into the physics world, in metres.</summary>
    public const float RejoinMargin = 0.3f;
    /// <summary>What counts as in a vehicle's path: its width and this much either side, in metres.</summary>
    public const float PathMargin = 0.4f;
    private const float UprightUp = 0.95f;
    private const float RouteCheckHeight = 0.6f;

    private readonly float _halfLength, _halfWidth, _centre, _wheelbase;
    private float _routeRetry;
    private float _yaw;

    private readonly BoxCollider _hull;
    private readonly Traffic_WheelMovement[] _pivots;
    private float _spin;
    /// <summary>The steer the visible wheels show, NaN until they are first turned on the network.</summary>
    private float _wheelsSteer = float.NaN;
    private readonly RailGrid _grid;

    private RailRide(GameObject vehicle, Rigidbody body, RailDriver driver, BoxCollider hull, RailGrid grid)
    {
        _grid = grid;
        Vehicle = vehicle;
        Body = body;
        Driver = driver;
        _hull = hull;
        _pivots = vehicle.GetComponentsInChildren<Traffic_WheelMovement>(includeInactive: true).Where(p => p.TargetCollider != null).ToArray();
        _halfLength = hull.Size.Z / 2;
        _halfWidth = hull.Size.X / 2;
        _centre = hull.Center.Z;
        var wheels = driver.Wheels;
        _wheelbase = wheels.Length >= 4 ? MathF.Max(1f, wheels[0].Transform.LocalPosition.Z - wheels[2].Transform.LocalPosition.Z) : 2.5f;
        Refresh();
    }

    /// <summary>
    /// The ride of a traffic vehicle: its root with a driver, a rigidbody and a box hull; null for
    /// anything else. It files itself in <paramref name="grid"/> wherever it stands, and finds the others there.
    /// </summary>
    public static RailRide? Of(GameObject vehicle, RailGrid grid) =>
        RailDriver.Of(vehicle) is { } driver && vehicle.GetComponent<Rigidbody>() is { } body && vehicle.GetComponent<BoxCollider>() is { } hull && driver.Wheels.Length >= 4
            ? new RailRide(vehicle, body, driver, hull, grid)
            : null;

    public GameObject Vehicle { get; }
    public Rigidbody Body { get; }
    public RailDriver Driver { get; }

    /// <summary>Out of the physics world, moved along the network.</summary>
    public bool OnRails { get; private set; }

    /// <summary>Speed along the vehicle's heading on the network, m/s.</summary>
    public float Speed { get; private set; }

    /// <summary>Seconds left of a wait at a stop node on the network.</summary>
    public float StopLeft { get; private set; }

    /// <summary>Seconds physical since it last came back (or since it was found).</summary>
    public float PhysicalFor { get; set; }

    /// <summary>The hull on the ground as of the last <see cref="Refresh"/>.</summary>
    public RailFootprint Footprint { get; private set; }

    /// <summary>Its place in the list of rides: of two vehicles equally near, the one listed first counts as the nearer.</summary>
    public int Index { get; set; }

    /// <summary>The grid cell it is filed under, or -1.</summary>
    public int Cell { get; set; } = -1;

    private Transform T => Vehicle.Transform;

    public void Refresh()
    {
        Footprint = RailFootprint.At(T.Position, T.Forward, _centre, _halfLength, _halfWidth);
        _grid.Place(this);
    }

    /// <summary>
    /// Takes the vehicle out of the physics world if it is a car or a bike whose driver can hand over
    /// now: settled, upright, rolling forwards or standing, not in the middle of a hold, and with a
    /// clear way to its node. False leaves it physical.
    /// </summary>
    public bool TryLeave(float dt)
    {
        _routeRetry -= dt;
        var node = Driver.CurrentNode;
        if (!Driver.LeavesPhysics || PhysicalFor < SettleSeconds || _routeRetry > 0 || node == null || Driver.Busy || T.Up.Y < UprightUp) return false;
        var forward = Flat(T.Forward);
        var speed = Vector3.Dot(Body.Velocity, forward);
        if (speed < -0.2f) return false;
        if (!RouteClear(node))
        {
            _routeRetry = RouteRetrySeconds;
            return false;
        }
        _yaw = T.EulerAngles.Y;
        T.SetPositionAndRotation(T.Position, MathX.FromEuler(0, _yaw, 0));
        Body.Enabled = false;
        Driver.Component.Enabled = false;
        // The visible wheels turn with the vehicle's own speed from here on, in the vehicle's frame.
        foreach (var pivot in _pivots) pivot.Enabled = false;
        Speed = MathF.Max(0, speed);
        StopLeft = 0;
        _wheelsSteer = float.NaN;
        OnRails = true;
        Refresh();
        return true;
    }

    /// <summary>
    /// Puts the vehicle back into the physics world, rolling at its speed, unless it stands on
    /// another vehicle or in the solid roadside (a wide loop round a node it missed can cut a corner); its driver takes over, a wait at a stop node included. False leaves it on the network.
    /// </summary>
    public bool TryRejoin()
    {
        if (InRoadside()) return false;
        var within = _halfLength * 2 + 8f;
        foreach (var other in Gather(within))
            if (other != this && Near(other, within) && Footprint.Overlaps(other.Footprint, RejoinMargin)) return false;
        Rejoin();
        return true;
    }

    /// <summary>Back into the physics world wherever it stands.</summary>
    public void Rejoin()
    {
        var waiting = StopLeft > 0;
        _hull.Enabled = true;
        foreach (var w in Driver.Wheels) w.Roll(Speed, 0);
        foreach (var pivot in _pivots) pivot.Enabled = true;
        Body.Enabled = true;
        Body.Velocity = Flat(T.Forward) * Speed;
        Body.AngularVelocity = Vector3.Zero;
        Driver.Component.Enabled = true;
        OnRails = false;
        StopLeft = 0;
        PhysicalFor = 0;
        if (waiting) Driver.WaitAtStop();
    }

    /// <summary>
    /// Whether the hull stays behind in the physics world as a still collider following the vehicle,
    /// for the physical vehicles at the edge to see and bump into; farther out there are none, and
    /// moving a collider costs the physics world a little every step.
    /// </summary>
    public bool HullKept
    {
        get => _hull.Enabled;
        set => _hull.Enabled = value;
    }

    /// <summary>One step along the network.</summary>
    public void Move(float dt)
    {
        var node = Driver.CurrentNode;
        if (node == null) return;
        var ahead = Ahead(out var gap);
        var hold = Driver.Hold;
        if (hold != null)
        {
            hold.Begin();
            if (ahead != null) hold.Saw(ahead.Vehicle);
            hold.End(dt);
        }

        var target = Driver.MaxSpeed / 3.6f;
        if (StopLeft > 0) target = 0;
        else if (hold is { Releasing: true }) target = MathF.Min(target, TrafficHold.CrawlKmh / 3.6f);
        else if (ahead != null) target = MathF.Min(target, MathF.Sqrt(2 * FollowBraking * MathF.Max(0, gap - StandingGap)));
        Speed = target > Speed ? MathF.Min(target, Speed + Acceleration * dt) : MathF.Max(target, Speed - Braking * dt);

        var position = T.Position;
        var steer = Steer(position, node.Transform.Position);
        _yaw = (_yaw + Speed / _wheelbase * MathF.Tan(steer * MathX.Deg2Rad) * dt * MathX.Rad2Deg) % 360f;
        var rotation = MathX.FromEuler(0, _yaw, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Standing, it would be put back exactly where it is: its object (and a hull kept in the physics world) is left alone.
        if (Speed != 0) T.SetPositionAndRotation(position + forward * (Speed * dt), rotation);
        // Whoever reads the vehicle's velocity (the autopilot's lookout, for one) sees it move.
        Body.Velocity = forward * Speed;
        var wheels = Driver.Wheels;
        wheels[0].SteerAngle = steer;
        wheels[1].SteerAngle = steer;
        TurnWheels(steer, dt);

        if (StopLeft > 0)
        {
            StopLeft -= dt;
            if (StopLeft <= 0)
            {
                StopLeft = 0;
                Driver.CurrentNode = TrafficTargets.NextOf(node);
                Lights(false);
            }
        }
        else if (Vector3.Distance(T.Position, node.Transform.Position) < TrafficDriver.NodeReach)
        {
            if (node.GetComponent<Traffic_Node>()!.Stop)
            {
                StopLeft = TrafficDriver.StopNodeTime;
                Lights(true);
            }
            else Driver.CurrentNode = TrafficTargets.NextOf(node);
        }
        Refresh();
    }

    /// <summary>The nearest vehicle in this one's path within its sensors' reach, and how far ahead of the nose it begins.</summary>
    private RailRide? Ahead(out float gap)
    {
        RailRide? nearest = null;
        gap = float.MaxValue;
        var reach = Driver.SensorLength;
        var within = reach + _halfLength + 8f;
        foreach (var other in Gather(within))
        {
            if (other == this || !Near(other, within)) continue;
            if (Footprint.GapAhead(other.Footprint, PathMargin) is not { } g || g > reach || g > gap) continue;
            // The grid lists vehicles in no particular order: a tie goes to the one listed first among all the rides.
            if (g == gap && other.Index > nearest!.Index) continue;
            gap = g;
            nearest = other;
        }
        return nearest;
    }

    /// <summary>The rides filed near enough that their centres may lie within <paramref name="within"/> of this one's (with a margin for rounding).</summary>
    private RailGrid.Cells Gather(float within) => _grid.Near(Footprint.Centre, within + 1f);

    /// <summary>The driver's own steer for a node (the sideways share of the way to it times the full lock), from the heading on the network.</summary>
    private float Steer(Vector3 from, Vector3 node)
    {
        var p = node - from;
        var length = p.Length();
        var yaw = _yaw * MathX.Deg2Rad;
        var right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
        return length < 1e-4f ? 0f : Vector3.Dot(p, right) / length * Driver.MaxSteerAngle;
    }

    /// <summary>The visible wheels roll on and the front ones show the steer, in the vehicle's own frame (it stays level on the network).</summary>
    private void TurnWheels(float steer, float dt)
    {
        if (_pivots.Length == 0 || (Speed == 0 && steer == _wheelsSteer)) return;
        _wheelsSteer = steer;
        _spin = (_spin + Speed / _pivots[0].TargetCollider!.Radius * dt) % (2 * MathF.PI);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer * MathX.Deg2Rad) * roll;
        var wheels = Driver.Wheels;
        foreach (var pivot in _pivots)
            pivot.Transform.LocalRotation = pivot.TargetCollider == wheels[0] || pivot.TargetCollider == wheels[1] ? turn : roll;
    }

    private bool Near(RailRide other, float within) => Vector2.DistanceSquared(Footprint.Centre, other.Footprint.Centre) < within * within;

    private bool RouteClear(GameObject node)
    {
        var from = T.Position + new Vector3(0, RouteCheckHeight, 0);
        var to = node.Transform.Position + new Vector3(0, RouteCheckHeight, 0);
        var way = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        var length = way.Length();
        return length < 1e-3f || !Physics.Raycast(from, way / length, length, 1 << CityNames.Layers.Roadside);
    }

    private bool InRoadside()
    {
        var at = T.Position + new Vector3(0, RouteCheckHeight, 0);
        return Physics.Raycast(at, -Vector3.UnitY, RouteCheckHeight, 1 << CityNames.Layers.Roadside);
    }

    private void Lights(bool on)
    {
        foreach (var light in Driver.BackLights) light.SetActive(on);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
