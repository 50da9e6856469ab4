using System.Numerics;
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
    public const float Range = 45f;
    /// <summary>The gap kept to the vehicle ahead's centre when stopped behind it: half a car and a couple of metres.</summary>
    public const float StandOff = 5f;
    private const float Deceleration = 2.2f;
    private const float RefreshSeconds = 0.5f;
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
            foreach (var v in GameObject.FindGameObjectsWithTag(TrafficNames.Tags.TrafficVehicle))
                if (v.GetComponent<Rigidbody>() is { } body) _vehicles.Add((body, v.GetComponent<BoxCollider>()?.Size.X / 2 ?? 1f));
        }
        _points.Clear();
        var bus2 = Flat(bus.Transform.Position);
        foreach (var (v, halfWidth) in _vehicles)
        {
            if (v.IsDestroyed || !v.GameObject.ActiveInHierarchy) continue;
            var velocity = Flat(v.Velocity);
            var still = velocity.LengthSquared() < 0.25f ? _still.GetValueOrDefault(v) + dt : 0;
            _still[v] = still;
            var at = Flat(v.Transform.Position);
            if (still > StuckSeconds || Vector2.DistanceSquared(at, bus2) > (Range + 20f) * (Range + 20f)) continue;
            foreach (var t in Glances) _points.Add((at + velocity * t, Clearance + halfWidth));
        }
        if (_points.Count == 0) return float.PositiveInfinity;
        var gap = route.ClearAhead(bus, _points, Range);
        if (gap >= Range) return float.PositiveInfinity;
        return MathF.Sqrt(2f * Deceleration * MathF.Max(gap - StandOff, 0f)) * 3.6f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
