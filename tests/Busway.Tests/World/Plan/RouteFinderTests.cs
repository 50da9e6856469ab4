/*
 * Checks routes from a bus's pose to a target point: how long they are, which segments they pass
 * and when there is none. The tests share one default city plan and one finder built on it, and
 * take their start poses and expected distances from that plan wherever they can.
 */
using System.Numerics;
using Busway.World.Plan;

namespace Busway.Tests.World.Plan;

public sealed class RouteFinderTests
{
    private static readonly CityPlan City = CityPlan.Default;
    private static readonly RouteFinder Routes = new(City);
    private static readonly DirectedSegment Northbound = new(Heading.North, 2, 2);

    /// <summary>
    /// The yaw comes from the segment's own heading, so the bus faces the way its lane runs unless
    /// a test overrides it.
    /// </summary>
    private static GroundPose OnKerbLane(DirectedSegment segment, float along) => new(City.LaneCentre(segment, 0, along), segment.Heading.Yaw());

    [Fact]
    public void A_target_ahead_on_the_same_lane_is_reached_directly()
    {
        var route = Routes.Find(OnKerbLane(Northbound, 10), City.LaneCentre(Northbound, 0, 60))!;

        Assert.Equal(50f, route.Length, 0.01f);
        Assert.Equal([Northbound], route.Segments);
    }

    [Fact]
    public void A_target_just_behind_means_going_round_the_block()
    {
        var route = Routes.Find(OnKerbLane(Northbound, 60), City.LaneCentre(Northbound, 0, 10))!;

        Assert.Equal(Northbound, route.Segments[0]);
        Assert.Equal(Northbound, route.Segments[^1]);
        // The northbound segment counts twice, as start and as finish, with three others between:
        // 1 + 3 + 1 = 5.
        Assert.Equal(5, route.Segments.Count);
        Assert.InRange(route.Length, 3 * City.SegmentLength, 5 * City.Pitch);
        for (var i = 1; i < route.Segments.Count; i++) Assert.Contains(route.Segments[i], City.Exits(route.Segments[i - 1]));
    }

    [Fact]
    public void A_stop_across_the_road_is_reached_in_its_own_direction_along_drivable_points()
    {
        City.TryGetStop("school", out var school);
        var from = OnKerbLane(new DirectedSegment(Heading.North, 2, 4), 20);

        var route = Routes.Find(from, school.Target)!;

        Assert.Equal(school.Segment, route.Segments[^1]);
        Assert.Equal(from.Position, route.Points[0]);
        Assert.Equal(school.Target, route.Points[^1]);
        Assert.All(route.Points, p => Assert.True(City.IsDrivable(p)));
        // Drivability is tested only at the points themselves, so this bounds the stretch between
        // two of them.
        for (var i = 1; i < route.Points.Count; i++) Assert.True(Vector2.Distance(route.Points[i - 1], route.Points[i]) <= City.SegmentLength);
        Assert.Equal(GroundMath.PathLength(route.Points), route.Length, 1f);
    }

    [Theory]
    [InlineData("inside a block")]
    [InlineData("facing against the traffic")]
    [InlineData("turned across the road")]
    public void No_route_from_where_a_bus_cannot_be_driving(string where)
    {
        // The last two poses keep a valid place on the lane, so only their yaw can rule out a
        // route.
        var pose = where switch
        {
            "inside a block" => new GroundPose(new Vector2(47, 47), 0),
            "facing against the traffic" => OnKerbLane(Northbound, 30) with { Yaw = 180 },
            _ => OnKerbLane(Northbound, 30) with { Yaw = 90 },
        };

        Assert.Null(Routes.Find(pose, City.FuelStation.Target));
    }
}
