using System.Numerics;

namespace Busway.World.Plan;

/// <summary>
/// Shortest drives along the lanes, obeying one-way lanes and never turning back on a segment.
/// Lengths follow the kerb lane, through junctions on the same curves the traffic uses.
/// It caches turn lengths, so give each thread its own.
/// </summary>
public sealed class RouteFinder(CityPlan plan)
{
    /// <summary>How far beside the road a target may lie and still be reached from it (the fuel bay lies behind the kerb).</summary>
    private const float TargetReach = 20f;

    private readonly Dictionary<(DirectedSegment, DirectedSegment), float> _turnLengths = [];

    /// <summary>
    /// The shortest route from a vehicle's pose to a target point, or null when the pose is neither on
    /// a road's right half nor just beside it (as in the fuel bay) facing along it, or the target lies
    /// beside no reachable lane.
    /// </summary>
    public Route? Find(GroundPose from, Vector2 target)
    {
        var heading = HeadingExtensions.FromYaw(from.Yaw);
        if (GroundMath.YawDifference(from.Yaw, heading.Yaw()) > 45f) return null;
        if (plan.Locate(from.Position, heading, plan.HalfRoad + TargetReach) is not { } start) return null;
        var goals = Enum.GetValues<Heading>()
            .Select(h => plan.Locate(target, h, plan.HalfRoad + TargetReach))
            .OfType<LanePosition>()
            .ToList();
        if (goals.Count == 0) return null;

        var kerbLane = plan.LaneOffset(0);
        float Finish(LanePosition goal, float enteredAt) => goal.Along - enteredAt + MathF.Abs(goal.Lateral - kerbLane);

        var bestCost = float.PositiveInfinity;
        LanePosition? bestGoal = null;
        DirectedSegment? bestLast = null;
        foreach (var goal in goals.Where(g => g.Segment == start.Segment && g.Along >= start.Along))
        {
            var cost = Finish(goal, start.Along);
            if (cost < bestCost) (bestCost, bestGoal, bestLast) = (cost, goal, null);
        }

        var exitAt = plan.SegmentLength - plan.TurnSetback;
        var enterAt = plan.TurnSetback;
        var costs = new Dictionary<DirectedSegment, float>();
        var previous = new Dictionary<DirectedSegment, DirectedSegment?>();
        var queue = new PriorityQueue<DirectedSegment, float>();
        var toFirstExit = MathF.Max(0f, exitAt - start.Along);
        foreach (var next in plan.Exits(start.Segment)) Relax(next, start.Segment, toFirstExit + TurnLength(start.Segment, next), isFirst: true);

        while (queue.TryDequeue(out var segment, out var cost))
        {
            if (cost > costs[segment]) continue;
            if (cost >= bestCost) break;
            foreach (var goal in goals.Where(g => g.Segment == segment))
            {
                var total = cost + Finish(goal, MathF.Min(enterAt, goal.Along));
                if (total < bestCost) (bestCost, bestGoal, bestLast) = (total, goal, segment);
            }
            foreach (var next in plan.Exits(segment)) Relax(next, segment, cost + (exitAt - enterAt) + TurnLength(segment, next), isFirst: false);
        }
        if (bestGoal is null) return null;
        return Build(from.Position, start, bestGoal.Value, bestLast, previous, target, bestCost);

        void Relax(DirectedSegment next, DirectedSegment via, float cost, bool isFirst)
        {
            if (costs.TryGetValue(next, out var known) && known <= cost) return;
            costs[next] = cost;
            previous[next] = isFirst ? null : via;
            queue.Enqueue(next, cost);
        }
    }

    private float TurnLength(DirectedSegment from, DirectedSegment to)
    {
        if (!_turnLengths.TryGetValue((from, to), out var length))
        {
            length = GroundMath.PathLength(plan.TurnPath(from, 0, to, 0));
            _turnLengths[(from, to)] = length;
        }
        return length;
    }

    private Route Build(Vector2 origin, LanePosition start, LanePosition goal, DirectedSegment? last, Dictionary<DirectedSegment, DirectedSegment?> previous, Vector2 target, float length)
    {
        var chain = new List<DirectedSegment>();
        for (var s = last; s is not null; s = previous[s.Value]) chain.Add(s.Value);
        chain.Add(start.Segment);
        chain.Reverse();

        var points = new List<Vector2> { origin };
        for (var i = 1; i < chain.Count; i++)
        {
            points.AddRange(plan.TurnPath(chain[i - 1], 0, chain[i], 0));
        }
        points.Add(plan.LaneCentre(goal.Segment, 0, goal.Along));
        points.Add(target);
        return new Route(length, points, chain);
    }
}
