/*
 * Asks MapRoutes for ways between a pose and a target and checks their geometry against the city
 * plan. AssertOnRoads does the road check and is shared with the minimap's own tests. The level
 * test chains the drives of one level, the free-drive test fans out from a single start, and the
 * last test checks on a hand-made way how Ahead trims what has been driven.
 */
using System.Numerics;
using Busway.Level;
using Busway.Level.Data;
using Busway.Level.Minimap;
using Busway.World.Plan;

namespace Busway.Tests.Level.Minimap;

/// <summary>The ways the minimap draws follow the roads, for every drive a level asks for and every place free driving offers.</summary>
public class MapRouteTests
{
    private static CityPlan City => LevelCatalog.City;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, LevelCatalog.Levels.Levels.Count)];

    /// <summary>Every segment of the way lies on the road network: sampled every half metre, each point is drivable.</summary>
    internal static void AssertOnRoads(IReadOnlyList<Vector2> way, string what)
    {
        // A single point has no segment, so the loop below would pass without checking anything.
        Assert.True(way.Count >= 2, what + " has no way to draw");
        for (var i = 1; i < way.Count; i++)
        {
            var (a, b) = (way[i - 1], way[i]);
            // A 1.2 m segment gives 3 steps, sampled 0.4 m apart with both ends included. The
            // minimum of 1 keeps k / steps from dividing by zero when two points coincide.
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.5f));
            for (var k = 0; k <= steps; k++)
            {
                var p = Vector2.Lerp(a, b, k / (float)steps);
                Assert.True(City.IsDrivable(p), $"{what}: segment {i} leaves the road at ({p.X:0.0}, {p.Y:0.0})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryDriveOfTheLevelHasAWayAlongTheRoadsEndingBesideItsTarget(int level)
    {
        var layout = LevelCatalog.Levels.Levels[level - 1];
        var routes = new MapRoutes();
        var from = layout.Start;
        foreach (var step in layout.Missions)
        {
            var way = routes.WayTo(from, step.Target);
            Assert.NotNull(way);
            AssertOnRoads(way, $"level {level}, the drive to {step.SiteId}");
            Assert.Equal(from.Position, way[0]);
            Assert.InRange(Vector2.Distance(way[^1], step.Target), 0, 25);
            // The next drive begins where the bus parked, not at the target point it was sent to.
            from = step.Berth;
        }
    }

    public static TheoryData<string> Starts() => ["endless start", "junction"];

    [Theory]
    [MemberData(nameof(Starts))]
    public void EveryPlaceToVisitInFreeDriveHasAWayAlongTheRoadsFromTheStartOrMidJunction(string start)
    {
        // In the middle of a junction no lane holds the bus: the way starts a little further on.
        var from = start == "junction" ? new GroundPose(Vector2.Zero, 90) : PlayerBusBuilder.EndlessStart;
        var routes = new MapRoutes();
        var places = City.BusStops.Select(s => (s.Name, s.Target)).Append(("the fuel station", City.FuelStation.Target));
        foreach (var (name, target) in places)
        {
            var way = routes.WayTo(from, target);
            Assert.NotNull(way);
            AssertOnRoads(way, $"{name} from the {start}");
        }
    }

    [Fact]
    public void TheWayAheadStartsAtTheNearestPointOfTheWayAndKeepsTheRest()
    {
        // An L-shaped way. (3, 40) projects onto the first leg, (20, 104) is 4 m from the second
        // and lands on (20, 100), and (-5, -30) is held at the first point, so the whole way
        // remains.
        Vector2[] way = [new(0, 0), new(0, 100), new(50, 100)];
        var ahead = new List<Vector2>();
        MapRoutes.Ahead(way, new Vector2(3, 40), ahead);
        Assert.Equal([new(0, 40), new(0, 100), new(50, 100)], ahead);
        MapRoutes.Ahead(way, new Vector2(20, 104), ahead);
        Assert.Equal([new(20, 100), new(50, 100)], ahead);
        MapRoutes.Ahead(way, new Vector2(-5, -30), ahead);
        Assert.Equal(way, ahead);
        // The list still holds the previous result here, so an empty result also shows that Ahead
        // clears it.
        MapRoutes.Ahead([new(1, 1)], Vector2.Zero, ahead);
        Assert.Empty(ahead);
    }
}
