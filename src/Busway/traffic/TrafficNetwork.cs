using System.Numerics;
using Busway.World.Plan;

namespace Busway.Traffic;

/// <summary>
/// The one-way waypoint network traffic follows, generated from the city plan so it always matches the
/// roads: nodes along every lane, curves through every junction (straight on, right from the kerb lane,
/// left from the inner lane, onto the matching lane of the next road), a lane change each way in every
/// block so every node can reach every other, stop nodes before the crossings on the east–west streets
/// (the avenues have right of way), and spawn points spread over the town.
/// </summary>
public sealed class TrafficNetwork
{
    private TrafficNetwork(IReadOnlyList<TrafficNode> nodes, IReadOnlyList<TrafficSpawn> spawns)
    {
        Nodes = nodes;
        Spawns = spawns;
    }

    public IReadOnlyList<TrafficNode> Nodes { get; }

    public IReadOnlyList<TrafficSpawn> Spawns { get; }

    /// <summary>
    /// Builds the network for a city. Spawn points keep away from the given places (the levels' start
    /// locations) as well as from every bus stop, the fuel station and the finish arch.
    /// </summary>
    public static TrafficNetwork Build(CityPlan plan, IReadOnlyList<Vector2> keepClear)
    {
        var builder = new TrafficNetworkBuilder(plan);
        var nodes = builder.BuildNodes();
        var spawns = TrafficSpawnPlanner.Plan(plan, nodes, builder.SpawnCandidates, keepClear);
        return new TrafficNetwork(nodes, spawns);
    }
}
