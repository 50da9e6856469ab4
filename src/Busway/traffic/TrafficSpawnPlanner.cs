/*
 * Shuffles the candidate nodes with a generator seeded from the plan, drops those too near places
 * to keep clear, then takes nodes greedily in shuffled order. Cars are picked before bikes into
 * one shared list, so bikes get only the room the cars leave. Candidate ids index straight into
 * the node list, so the two must agree.
 */
using System.Numerics;
using Busway.World.Plan;

namespace Busway.Traffic;

/// <summary>Picks spawn points on mid-lane nodes, spread out and clear of the places the player stops or starts.</summary>
internal static class TrafficSpawnPlanner
{
    public const int CarCount = 28;
    public const int BikeCount = 6;
    public const float Spacing = 45f;
    public const float StartClearance = 40f;
    public const float StopClearance = 30f;
    public const float FuelClearance = 45f;
    public const float FinishClearance = 25f;

    public static IReadOnlyList<TrafficSpawn> Plan(CityPlan plan, IReadOnlyList<TrafficNode> nodes, IReadOnlyList<int> candidates, IReadOnlyList<Vector2> keepClear)
    {
        var random = new CityRandom(plan.Description.Seed ^ 0x7AFF1C);
        var order = candidates.ToArray();
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        var usable = order.Where(id => IsClear(plan, nodes[id].Position, keepClear)).ToList();
        var spawns = new List<TrafficSpawn>();
        Pick(usable, CarCount, bike: false);
        // A node taken by a car is 0 m from that spawn, under Spacing, so no bike can share it.
        Pick(usable.Where(id => nodes[id].Lane == 0), BikeCount, bike: true);
        return spawns;

        void Pick(IEnumerable<int> pool, int count, bool bike)
        {
            var taken = 0;
            // A pool that runs out ends the loop quietly, leaving fewer than count.
            foreach (var id in pool)
            {
                if (taken == count) break;
                var node = nodes[id];
                if (spawns.Any(s => Vector2.Distance(s.Pose.Position, node.Position) < Spacing)) continue;
                // Needs at least one successor; an empty Next would throw.
                spawns.Add(new TrafficSpawn(new GroundPose(node.Position, node.Yaw), node.Next[0], bike));
                taken++;
            }
        }
    }

    /// <summary>
    /// Distances run to centres and the limit itself passes: 30 m from a stop is clear, 29.9 m is
    /// not.
    /// </summary>
    private static bool IsClear(CityPlan plan, Vector2 p, IReadOnlyList<Vector2> keepClear) =>
        keepClear.All(k => Vector2.Distance(p, k) >= StartClearance)
        && plan.BusStops.All(s => Vector2.Distance(p, s.Zone.Centre) >= StopClearance)
        && Vector2.Distance(p, plan.FuelStation.Lot.Centre) >= FuelClearance
        && Vector2.Distance(p, plan.FinishArch.Trigger.Centre) >= FinishClearance;
}
