using System.Numerics;
using System.Runtime.InteropServices;
using Busway.Platform;
using Busway.Traffic;
using Busway.World.Models;

namespace Busway.Autoplay;

/// <summary>
/// What a careful driver watches on the road ahead: every traffic vehicle where it is and where it
/// will be in a moment, and the speed that still lets the bus stop short of the first one in its
/// path. Behind a car that waits, the bus waits too.
/// </summary>
internal sealed class TrafficLookout
{
    /// <summary>How near the path a vehicle's side must come to be in the way: half the bus and a margin.</summary>
    public const float Clearance = BusDimensions.Width / 2 + 0.45f;
    /// <summary>
    /// A vehicle that has not moved for this long is not waiting its turn but stuck (tipped over,
    /// caught on a kerb): the bus stops treating it as traffic and edges past or backs off from it.
    /// </summary>
    public const float StuckSeconds = 25f;
    /// <summary>How near the path a stuck vehicle's side may come: half the bus and a hand's breadth.</summary>
    private const float StuckClearance = BusDimensions.Width / 2 + 0.15f;
    public const float Range = 45f;
    /// <summary>The gap kept to the vehicle ahead's centre when stopped behind it: half a car and a couple of metres.</summary>
    public const float StandOff = 5f;
    private const float Deceleration = 2.2f;
    /// <summary>How far past the bus's nose an oncoming vehicle makes the bus back away, in metres.</summary>
    private const float GiveWayReach = 6f;
    /// <summary>Metres a second towards the bus that count as coming at it rather than standing or creeping.</summary>
    private const float ClosingSpeed = 0.7f;
    private const float RefreshSeconds = 0.5f;
    /// <summary>Metres a second sideways towards the bus below which a passing vehicle keeps to its lane.</summary>
    private const float KeepingLane = 1f;
    /// <summary>Km/h above which the bus holds its way for a vehicle passing it rather than stop dead.</summary>
    private const float PassingWatchSpeed = 18f;
    private static readonly float[] Glances = [0f, 0.6f, 1.2f];

    private readonly List<(Rigidbody Body, float HalfWidth)> _vehicles = [];
    private readonly Dictionary<Rigidbody, float> _still = [];
    private readonly List<(Vector2 At, float Clearance)> _points = [];
    private float _sinceRefresh = float.PositiveInfinity;

    /// <summary>The top speed in km/h that keeps the bus able to stop behind the traffic in its way.</summary>
    public float SpeedCap(RouteDriver route, VehicleController bus, float dt)
    {
        _sinceRefresh += dt;
        if (_sinceRefresh >= RefreshSeconds)
        {
            _sinceRefresh = 0;
            _vehicles.Clear();
            // Traffic vehicles stand at the scene's top level, so its roots are all there is to look over.
            foreach (var v in Engine.Current!.ActiveScene.Roots)
                if (v.ActiveInHierarchy && v.CompareTag(TrafficNames.Tags.TrafficVehicle) && v.GetComponent<Rigidbody>() is { } body)
                    _vehicles.Add((body, v.GetComponent<BoxCollider>()?.Size.X / 2 ?? 1f));
        }
        _points.Clear();
        var bus2 = Flat(bus.Transform.Position);
        var forward = Vector2.Normalize(Flat(bus.Transform.Forward));
        var right = new Vector2(forward.Y, -forward.X);
        var busSpeed = bus.ForwardSpeed;
        foreach (var (v, halfWidth) in _vehicles)
        {
            if (v.IsDestroyed || !v.GameObject.ActiveInHierarchy) continue;
            var velocity = Flat(v.Velocity);
            ref var still = ref CollectionsMarshal.GetValueRefOrAddDefault(_still, v, out _);
            still = velocity.LengthSquared() < 0.25f ? still + dt : 0;
            var at = Flat(v.Transform.Position);
            if (Vector2.DistanceSquared(at, bus2) > (Range + 20f) * (Range + 20f)) continue;
            // A stuck vehicle still takes up its own room: the bus may squeeze by it, never through it.
            if (still > StuckSeconds) _points.Add((at, StuckClearance + halfWidth));
            else if (busSpeed > PassingWatchSpeed && Passing(at - bus2, velocity, forward, right)) _points.Add((at, Clearance + halfWidth));
            else foreach (var t in Glances) _points.Add((at + velocity * t, Clearance + halfWidth));
        }
        if (_points.Count == 0) return float.PositiveInfinity;
        var gap = route.ClearAhead(bus, _points, Range);
        if (gap >= Range) return float.PositiveInfinity;
        return MathF.Sqrt(2f * Deceleration * MathF.Max(gap - StandOff, 0f)) * 3.6f;
    }

    /// <summary>
    /// True for a vehicle drawing level with the bus in the next lane, keeping to it: at speed, a
    /// hard stop for where it is about to be only brings it into the bus's side or tail. One that
    /// swings in towards the bus as it passes is still watched, and at a crawl (below
    /// <see cref="PassingWatchSpeed"/>) the bus stops short of any, as stopping costs nothing there.
    /// </summary>
    private static bool Passing(Vector2 offset, Vector2 velocity, Vector2 forward, Vector2 right)
    {
        if (Vector2.Dot(offset, forward) > BusDimensions.Length / 2 || Vector2.Dot(velocity, forward) < ClosingSpeed) return false;
        var side = Vector2.Dot(offset, right);
        return Vector2.Dot(velocity, right) * MathF.Sign(side) > -KeepingLane;
    }

    /// <summary>
    /// True when a vehicle close in front of the bus is coming at it (reversing into it, or cutting
    /// over from the other side) and the road just behind the bus is free: a careful driver backs
    /// out of its way rather than wait to be hit.
    /// </summary>
    public bool ShouldGiveWay(VehicleController bus)
    {
        var half = BusDimensions.Length / 2;
        var coming = false;
        foreach (var (v, along, forward) in InBusLane(bus))
        {
            if (along < -half - 7f || along > half + GiveWayReach) continue;
            if (along < 0) return false;
            if (Vector2.Dot(Flat(v.Velocity), forward) < -ClosingSpeed) coming = true;
        }
        return coming;
    }

    /// <summary>Metres behind the bus's tail that must be free before it backs up a little.</summary>
    private const float BackingRoom = 4.5f;

    /// <summary>True when no vehicle stands within a few metres behind the bus, so it may back up.</summary>
    public bool ClearBehind(VehicleController bus)
    {
        var half = BusDimensions.Length / 2;
        foreach (var (_, along, _) in InBusLane(bus))
            if (along < 0 && along > -half - BackingRoom) return false;
        return true;
    }

    /// <summary>
    /// The vehicles in the bus's lane (within its clearance and their own half width either side),
    /// each with how far ahead of the bus's middle it stands (negative behind), and the bus's heading.
    /// </summary>
    private IEnumerable<(Rigidbody Vehicle, float Along, Vector2 Forward)> InBusLane(VehicleController bus)
    {
        var t = bus.Transform;
        var forward = Vector2.Normalize(Flat(t.Forward));
        var right = new Vector2(forward.Y, -forward.X);
        var bus2 = Flat(t.Position);
        foreach (var (v, halfWidth) in _vehicles)
        {
            if (v.IsDestroyed || !v.GameObject.ActiveInHierarchy) continue;
            var d = Flat(v.Transform.Position) - bus2;
            if (MathF.Abs(Vector2.Dot(d, right)) > Clearance + halfWidth + 0.5f) continue;
            yield return (v, Vector2.Dot(d, forward), forward);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
