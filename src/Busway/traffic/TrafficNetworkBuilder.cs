using System.Numerics;
using Busway.World.Plan;

namespace Busway.Traffic;

/// <summary>Lays nodes along each lane and links them through the junctions.</summary>
internal sealed class TrafficNetworkBuilder(CityPlan plan)
{
    private const float NodeSpacing = 18f;

    /// <summary>
    /// Stop nodes sit this far before the crossing's near edge, so a waiting car's nose stays off the
    /// stripes. The east–west streets stop at every junction; an avenue stops only where it ends at
    /// the edge of town and must turn across the street's traffic.
    /// </summary>
    private const float StopClearance = 3.5f;

    private readonly List<Vector2> _positions = [];
    private readonly List<List<int>> _next = [];
    private readonly List<bool> _stop = [];
    private readonly List<bool> _inJunction = [];
    private readonly List<int> _lane = [];
    private readonly Dictionary<(DirectedSegment, int), List<int>> _laneNodes = [];

    /// <summary>Mid-lane nodes (not by a junction) that spawn points may use.</summary>
    public List<int> SpawnCandidates { get; } = [];

    public IReadOnlyList<TrafficNode> BuildNodes()
    {
        var lanes = plan.Description.LanesPerDirection;
        foreach (var segment in plan.DirectedSegments)
        {
            for (var lane = 0; lane < lanes; lane++) AddLane(segment, lane);
        }
        foreach (var segment in plan.DirectedSegments)
        {
            for (var lane = 0; lane < lanes; lane++)
            {
                foreach (var (to, toLane) in Moves(segment, lane)) AddTurn(segment, lane, to, toLane);
            }
            for (var lane = 0; lane + 1 < lanes; lane++) AddLaneChanges(segment, lane);
        }
        return Enumerable.Range(0, _positions.Count).Select(i => new TrafficNode(
            i, _positions[i], GroundMath.YawOf(_positions[_next[i][0]] - _positions[i]), _stop[i], _inJunction[i], _lane[i], _next[i])).ToList();
    }

    private void AddLane(DirectedSegment segment, int lane)
    {
        var length = plan.SegmentLength;
        var setback = plan.TurnSetback;
        var stopAt = length - (plan.CrossingAlong + CityPlan.CrossingWidth * 0.5f + StopClearance);
        var alongs = new List<float> { setback };
        var inner = Math.Max(1, (int)MathF.Ceiling((stopAt - setback) / NodeSpacing));
        for (var i = 1; i < inner; i++) alongs.Add(setback + (stopAt - setback) * i / inner);
        alongs.Add(stopAt);
        alongs.Add(length - setback);

        var ids = new List<int>();
        for (var i = 0; i < alongs.Count; i++)
        {
            var id = AddNode(plan.LaneCentre(segment, lane, alongs[i]), lane, inJunction: false);
            if (i == alongs.Count - 2) _stop[id] = !segment.Heading.IsNorthSouth() || !plan.Exits(segment).Any(e => e.Heading == segment.Heading);
            if (i > 0 && i < alongs.Count - 2) SpawnCandidates.Add(id);
            if (ids.Count > 0) _next[ids[^1]].Add(id);
            ids.Add(id);
        }
        _laneNodes[(segment, lane)] = ids;
    }

    /// <summary>
    /// A move across to the neighbouring lane each way early in the block. Without it the kerb lanes
    /// (straight or right) and the inner lanes (straight or left) would be two networks that never meet.
    /// The two moves follow one another rather than cross, so two cars changing lanes never meet
    /// nose to flank, each waiting for the other.
    /// </summary>
    private void AddLaneChanges(DirectedSegment segment, int lane)
    {
        var outer = _laneNodes[(segment, lane)];
        var inner = _laneNodes[(segment, lane + 1)];
        if (outer.Count < 6) return;
        _next[outer[1]].Add(inner[2]);
        _next[inner[2]].Add(outer[3]);
    }

    /// <summary>
    /// Straight on keeps the lane, the kerb lane may also turn right and the inner lane left, each onto
    /// the matching lane. Where a corner leaves a lane none of those, it takes whatever turn there is.
    /// </summary>
    private IEnumerable<(DirectedSegment To, int Lane)> Moves(DirectedSegment from, int lane)
    {
        var inner = plan.Description.LanesPerDirection - 1;
        var exits = plan.Exits(from);
        var preferred = new List<(DirectedSegment, int)>();
        foreach (var to in exits)
        {
            if (to.Heading == from.Heading) preferred.Add((to, lane));
            else if (to.Heading == from.Heading.TurnRight() && lane == 0) preferred.Add((to, 0));
            else if (to.Heading == from.Heading.TurnLeft() && lane == inner) preferred.Add((to, inner));
        }
        return preferred.Count > 0 ? preferred : exits.Select(to => (to, lane));
    }

    private void AddTurn(DirectedSegment from, int fromLane, DirectedSegment to, int toLane)
    {
        var path = plan.TurnPath(from, fromLane, to, toLane);
        var previous = _laneNodes[(from, fromLane)][^1];
        for (var i = 1; i < path.Count - 1; i++)
        {
            var id = AddNode(path[i], toLane, inJunction: true);
            _next[previous].Add(id);
            previous = id;
        }
        _next[previous].Add(_laneNodes[(to, toLane)][0]);
    }

    private int AddNode(Vector2 position, int lane, bool inJunction)
    {
        _positions.Add(position);
        _next.Add([]);
        _stop.Add(false);
        _inJunction.Add(inJunction);
        _lane.Add(lane);
        return _positions.Count - 1;
    }
}
