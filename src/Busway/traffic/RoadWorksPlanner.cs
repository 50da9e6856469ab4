using System.Numerics;
using Busway.Level.Data;
using Busway.World.Plan;

namespace Busway.Traffic;

/// <summary>
/// Puts road works on the routes of some levels: in the middle of a block the level's drive passes
/// straight through, on the road's centre line, so they narrow the two inner lanes and leave the kerb
/// lanes, where the bus stops, clear. Never on the block where a leg starts or ends, and well away
/// from every stop, the fuel station, the finish arch and the level's start.
/// </summary>
public static class RoadWorksPlanner
{
    public static readonly int[] Levels = [3, 5, 7, 9, 12, 14];

    /// <summary>Metres the works keep from any place the bus starts at or stops in.</summary>
    public const float Clearance = 40f;

    public static IReadOnlyList<RoadWorksSite> Plan(CityPlan plan, IReadOnlyList<LevelLayout> levels)
    {
        var routes = new RouteFinder(plan);
        var sites = new List<RoadWorksSite>();
        foreach (var number in Levels)
        {
            if (number > levels.Count) continue;
            if (Site(plan, routes, levels[number - 1]) is { } pose) sites.Add(new RoadWorksSite(number, pose));
        }
        return sites;
    }

    private static GroundPose? Site(CityPlan plan, RouteFinder routes, LevelLayout level)
    {
        var passed = new List<DirectedSegment>();
        var from = level.Start;
        foreach (var step in level.Missions)
        {
            var route = routes.Find(from, step.Berth.Position);
            if (route == null) return null;
            for (var i = 1; i < route.Segments.Count - 1; i++) passed.Add(route.Segments[i]);
            from = step.Berth;
        }
        var keepClear = level.Missions.Select(m => m.Target)
            .Append(level.Start.Position)
            .Concat(plan.BusStops.Select(s => s.Zone.Centre))
            .Append(plan.FuelStation.Lot.Centre)
            .Append(plan.FinishArch.Trigger.Centre)
            .ToList();
        var middle = passed.Count / 2;
        return passed
            .Select((segment, index) => (Pose: Centre(plan, segment), Index: index))
            .Where(c => keepClear.All(k => Vector2.Distance(k, c.Pose.Position) >= Clearance))
            .OrderBy(c => Math.Abs(c.Index - middle))
            .Select(c => (GroundPose?)c.Pose)
            .FirstOrDefault();
    }

    private static GroundPose Centre(CityPlan plan, DirectedSegment segment) =>
        new(plan.Point(segment, plan.SegmentLength / 2, 0f), segment.Heading.Yaw());
}
