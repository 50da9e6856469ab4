/*
 * Checks the graph of lane nodes that traffic follows, built from a city plan and the levels'
 * start positions. Most rules are tried with two lanes per direction and with one, through Build,
 * which returns the plan beside the network so that expected counts can be worked out from the
 * city's size. The tests cover links, branches, stop nodes and spawn points in turn.
 */
using System.Numerics;
using Busway.Level.Data;
using Busway.Progress;
using Busway.Traffic;
using Busway.World.Plan;

namespace Busway.Tests.Traffic;

public sealed class TrafficNetworkTests
{
    private static readonly IReadOnlyList<Vector2> LevelStarts =
        LevelLoader.Load(DataFileReader.GameFolder, CityPlan.Default).Levels.Select(l => l.Start.Position).ToList();

    public static TheoryData<int> LaneCounts() => new([2, 1]);

    private static (CityPlan City, TrafficNetwork Network) Build(int lanes)
    {
        // The shared default plan is used when its lane count already fits; otherwise a new plan
        // is made from a copy of the description with only the lanes changed.
        var city = lanes == CityDescription.Default.LanesPerDirection ? CityPlan.Default : new CityPlan(CityDescription.Default with { LanesPerDirection = lanes });
        return (city, TrafficNetwork.Build(city, LevelStarts));
    }

    [Theory]
    [MemberData(nameof(LaneCounts))]
    public void Every_node_leads_on_and_every_node_can_be_reached_from_every_other(int lanes)
    {
        var (city, network) = Build(lanes);
        var nodes = network.Nodes;

        Assert.All(nodes, n =>
        {
            Assert.NotEmpty(n.Next);
            Assert.Equal(n.Next.Distinct().Count(), n.Next.Count);
            Assert.All(n.Next, id => Assert.InRange(Vector2.Distance(n.Position, nodes[id].Position), 0.5f, 20f));
            Assert.True(city.IsDrivable(n.Position), $"node {n.Id} off the road");
        });
        // Node 0 reaches every node along the links, and the second search, along reversed links,
        // shows that every node reaches node 0. Together they give a route between any two nodes
        // by way of node 0.
        Assert.Equal(nodes.Count, Reached(nodes, n => n.Next));
        var incoming = nodes.Select(_ => new List<int>()).ToList();
        foreach (var n in nodes) foreach (var next in n.Next) incoming[next].Add(n.Id);
        Assert.Equal(nodes.Count, Reached(nodes, n => incoming[n.Id]));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 3)]
    public void Vehicles_choose_only_at_junction_entries_and_lane_changes(int lanes, int widestBranch)
    {
        var (city, network) = Build(lanes);
        var branching = network.Nodes.Where(n => n.Next.Count > 1).ToList();
        // A branching node whose links all lead into a junction is an entry; every other branching
        // node must then pass as a lane change.
        var entries = branching.Where(n => n.Next.All(id => network.Nodes[id].InJunction)).ToList();
        var laneChanges = branching.Except(entries).ToList();

        Assert.Equal(widestBranch, branching.Max(n => n.Next.Count));
        Assert.All(branching, n => Assert.False(n.InJunction));
        // The link that stays in lane comes first and the other lane second; 1 - Lane swaps 0 and
        // 1.
        Assert.All(laneChanges, n => Assert.Equal([n.Lane, 1 - n.Lane], n.Next.Select(id => network.Nodes[id].Lane)));
        // With two lanes there is one change per lane on each directed segment, and with one lane
        // there is nowhere to change to.
        Assert.Equal(lanes == 2 ? 2 * city.DirectedSegments.Count : 0, laneChanges.Count);
    }

    [Theory]
    [MemberData(nameof(LaneCounts))]
    public void Stop_nodes_wait_just_before_the_crossings_of_the_east_west_streets_and_the_ends_of_the_avenues(int lanes)
    {
        var (city, network) = Build(lanes);
        var stops = network.Nodes.Where(n => n.Stop).ToList();
        var avenueEnds = stops.Where(n => HeadingExtensions.FromYaw(n.Yaw).IsNorthSouth()).ToList();

        // There is one more street than rows of blocks. A city of 4 by 3 blocks with two lanes
        // would have 2 * (3 + 1) * 4 * 2 = 64 stops here and 2 * (4 + 1) * 2 = 20 at the avenue
        // ends.
        Assert.Equal(2 * (city.Description.BlocksZ + 1) * city.Description.BlocksX * lanes, stops.Count - avenueEnds.Count);
        Assert.Equal(2 * (city.Description.BlocksX + 1) * lanes, avenueEnds.Count);
        Assert.All(avenueEnds, n => Assert.True(MathF.Abs(n.Position.Y) > city.Description.BlocksZ / 2f * city.Pitch - city.SegmentLength / 2, $"avenue stop {n.Id} short of the edge"));
        Assert.All(stops, n =>
        {
            // Looking 5 m ahead must land on a crossing and 8 m ahead must still be short of the
            // junction, so the vehicle waits close to the crossing without standing on it.
            var forward = GroundMath.Direction(n.Yaw);
            Assert.DoesNotContain(city.Crossings, c => c.Area.Contains(n.Position));
            Assert.Contains(city.Crossings, c => c.Area.Contains(n.Position + forward * 5f));
            Assert.DoesNotContain(city.Junctions, j => j.Area.Contains(n.Position + forward * 8f));
        });
    }

    [Fact]
    public void Spawn_points_are_spread_out_and_clear_of_starts_and_stops()
    {
        var (city, network) = Build(2);
        var spawns = network.Spawns;

        Assert.InRange(spawns.Count(s => !s.Bike), 20, 40);
        Assert.Contains(spawns, s => s.Bike);
        Assert.All(spawns, s =>
        {
            Assert.All(spawns.Where(o => o != s), o => Assert.True(Vector2.Distance(s.Pose.Position, o.Pose.Position) >= 45f));
            Assert.All(LevelStarts, start => Assert.True(Vector2.Distance(s.Pose.Position, start) >= 40f));
            Assert.All(city.BusStops, stop => Assert.True(Vector2.Distance(s.Pose.Position, stop.Zone.Centre) >= 30f));
            var first = network.Nodes[s.FirstNode];
            // The spawn heading must point at the first node to within a degree, so a vehicle
            // starts off straight.
            Assert.True(GroundMath.YawDifference(s.Pose.Yaw, GroundMath.YawOf(first.Position - s.Pose.Position)) < 1f);
            if (s.Bike) Assert.Equal(0, first.Lane);
        });
        // Building again must give the same spawns in the same order.
        Assert.Equal(spawns, TrafficNetwork.Build(city, LevelStarts).Spawns);
    }

    /// <summary>
    /// Breadth-first search from node 0, so the list must not be empty. Nodes are marked when
    /// queued, not when taken out, so one with several incoming links is counted once.
    /// </summary>
    private static int Reached(IReadOnlyList<TrafficNode> nodes, Func<TrafficNode, IEnumerable<int>> links)
    {
        var seen = new bool[nodes.Count];
        var queue = new Queue<int>([0]);
        seen[0] = true;
        var count = 1;
        while (queue.TryDequeue(out var id))
        {
            foreach (var next in links(nodes[id]))
            {
                if (seen[next]) continue;
                seen[next] = true;
                count++;
                queue.Enqueue(next);
            }
        }
        return count;
    }
}
