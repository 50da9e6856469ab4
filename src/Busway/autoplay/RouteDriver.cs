using System.Numerics;
using Busway.Platform;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.Autoplay;

/// <summary>
/// Drives a bus along a path to a berth and stops it there: pure-pursuit steering from the rear
/// axle, a speed that drops for bends and comes down smoothly to a standstill at the berth.
/// It only decides pedal and wheel positions; <see cref="VirtualPad"/> hands them to the bus
/// the way a player's gamepad would.
/// </summary>
public sealed class RouteDriver
{
    private const float CruiseKmh = 32f;
    private const float BendKmh = 13f;
    private const float StopDeceleration = 1.1f;

    private readonly List<Vector2> _path;
    private readonly GroundPose _berth;
    /// <summary>Each point's distance from the one before it along the path.</summary>
    private readonly float[] _lengths;
    private int _progress;

    public RouteDriver(IReadOnlyList<Vector2> route, GroundPose berth)
    {
        _berth = berth;
        _path = new List<Vector2>(route);
        // Finish the approach straight along the berth, so the bus ends square in the zone.
        var lead = berth.Position - berth.Forward * 10f;
        while (_path.Count > 1 && Vector2.Dot(_path[^1] - lead, berth.Forward) > -1f) _path.RemoveAt(_path.Count - 1);
        _path.Add(lead);
        _path.Add(berth.Position);
        _path.Add(berth.Position + berth.Forward * 20f);
        // The path stays as it is from here on: its segments' lengths are worked out once.
        _lengths = new float[_path.Count];
        for (var i = 1; i < _path.Count; i++) _lengths[i] = Vector2.Distance(_path[i - 1], _path[i]);
    }

    public bool Arrived { get; private set; }

    /// <summary>Metres still to go to the berth along the bus's nose.</summary>
    public float DistanceToBerth(Vector2 busPosition) => Vector2.Dot(_berth.Position - busPosition, _berth.Forward);

    /// <summary>
    /// Metres of clear road ahead of the bus's nose along the path, up to <paramref name="range"/>:
    /// where the path first comes within its clearance of one of the points.
    /// </summary>
    public float ClearAhead(VehicleController bus, List<(Vector2 At, float Clearance)> points, float range)
    {
        var t = bus.Transform;
        var forward = Vector2.Normalize(Flat(t.Forward));
        var rear = Flat(t.Position) + forward * BusDimensions.RearAxle;
        var nose = BusDimensions.Length / 2 - BusDimensions.RearAxle;
        var start = Closest(rear, _path[_progress], _path[_progress + 1]);
        var first = Vector2.Distance(start, _path[_progress + 1]);
        const float step = 1.5f;
        for (var d = nose; d <= nose + range; d += step)
        {
            var at = PointAhead(start, first, d);
            foreach (var (p, clearance) in points)
                if (Vector2.DistanceSquared(at, p) < clearance * clearance) return d - nose;
        }
        return range;
    }

    /// <param name="capKmh">A top speed from outside the route, such as the traffic ahead allows.</param>
    public DriveInput Steer(VehicleController bus, float capKmh = float.PositiveInfinity)
    {
        var t = bus.Transform;
        var pos = Flat(t.Position);
        var forward = Vector2.Normalize(Flat(t.Forward));
        var rear = pos - forward * -BusDimensions.RearAxle;
        var speed = bus.ForwardSpeed;

        AdvanceProgress(rear);
        var remaining = AlongPathToBerth(pos);
        var nearBerth = Vector2.Distance(pos, _berth.Position) < 25f;
        if (nearBerth) remaining = DistanceToBerth(pos);
        if (nearBerth && remaining < 0.4f)
        {
            Arrived = MathF.Abs(speed) < 1.5f;
            return new DriveInput(0, speed > 0.5f ? 1f : 0f, 0, false, false);
        }

        var lookahead = Math.Clamp(5f + 0.35f * MathF.Abs(speed), 6.5f, 13f);
        var aim = PointAhead(rear, lookahead);
        var local = ToLocal(aim - rear, forward);
        var curvature = 2f * local.X / MathF.Max(local.LengthSquared(), 1f);
        var wheelbase = BusDimensions.FrontAxle - BusDimensions.RearAxle;
        var steerDeg = MathF.Atan(wheelbase * curvature) * MathX.Rad2Deg;
        var lockNow = bus.SteerLock(speed);
        var steer = Math.Clamp(steerDeg / lockNow, -1f, 1f);

        var target = MathF.Min(BendAhead(rear, 28f) ? BendKmh : CruiseKmh, capKmh);
        if (remaining < 60f)
            target = MathF.Min(target, MathF.Sqrt(2f * StopDeceleration * MathF.Max(remaining - 0.2f, 0f)) * 3.6f + 1.5f);
        var error = target - speed;
        var throttle = Math.Clamp(error * 0.25f, 0f, 1f);
        var brake = Math.Clamp(-error * 0.2f, 0f, 1f);
        return new DriveInput(throttle, brake, steer, false, false);
    }

    /// <summary>Metres along the path from the closest point to the berth (the path's second-to-last point).</summary>
    private float AlongPathToBerth(Vector2 p)
    {
        var berthIndex = _path.Count - 2;
        if (_progress >= berthIndex) return DistanceToBerth(p);
        var total = Vector2.Distance(Closest(p, _path[_progress], _path[_progress + 1]), _path[_progress + 1]);
        for (var i = _progress + 1; i < berthIndex; i++) total += _lengths[i + 1];
        return total;
    }

    private void AdvanceProgress(Vector2 p)
    {
        var best = _progress;
        var bestD = float.MaxValue;
        for (var i = _progress; i < Math.Min(_path.Count - 1, _progress + 12); i++)
        {
            var d = DistanceToSegment(p, _path[i], _path[i + 1]);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        _progress = best;
    }

    private Vector2 PointAhead(Vector2 from, float distance)
    {
        var start = Closest(from, _path[_progress], _path[_progress + 1]);
        return PointAhead(start, Vector2.Distance(start, _path[_progress + 1]), distance);
    }

    /// <summary>The point <paramref name="distance"/> along the path from <paramref name="start"/> on the current segment, <paramref name="first"/> short of its end.</summary>
    private Vector2 PointAhead(Vector2 start, float first, float distance)
    {
        var left = distance;
        var a = start;
        var seg = first;
        for (var i = _progress + 1; i < _path.Count; i++)
        {
            var b = _path[i];
            if (i > _progress + 1) seg = _lengths[i];
            if (seg >= left) return a + (b - a) * (left / seg);
            left -= seg;
            a = b;
        }
        return _path[^1];
    }

    /// <summary>True when the path turns by more than 25° within the given distance.</summary>
    private bool BendAhead(Vector2 from, float distance)
    {
        var start = Closest(from, _path[_progress], _path[_progress + 1]);
        var first = Vector2.Distance(start, _path[_progress + 1]);
        var here = PointAhead(start, first, 1f) - PointAhead(start, first, 0f);
        for (var d = 6f; d <= distance; d += 6f)
        {
            var there = PointAhead(start, first, d + 1f) - PointAhead(start, first, d);
            if (here.LengthSquared() < 1e-6f || there.LengthSquared() < 1e-6f) continue;
            var cos = Vector2.Dot(Vector2.Normalize(here), Vector2.Normalize(there));
            if (cos < MathF.Cos(25f * MathX.Deg2Rad)) return true;
        }
        return false;
    }

    private static Vector2 ToLocal(Vector2 v, Vector2 forward)
    {
        var right = new Vector2(forward.Y, -forward.X);
        return new Vector2(Vector2.Dot(v, right), Vector2.Dot(v, forward));
    }

    private static Vector2 Closest(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return a + ab * t;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, Closest(p, a, b));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
