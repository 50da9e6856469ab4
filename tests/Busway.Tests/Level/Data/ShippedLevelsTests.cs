/*
 * Checks the game's own level data against the city plan: roads between missions, walks, stop
 * zones, time limits and mission order. The levels, settings and route finder are loaded once into
 * static fields that the tests only read, so a data file that fails to load fails the whole class.
 * The theories run once per level, taking its number from Levels() and subtracting one to index
 * the lists.
 */
using System.Numerics;
using Busway.Level.Data;
using Busway.Progress;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.Tests.Level.Data;

public sealed class ShippedLevelsTests
{
    /// <summary>
    /// Static initialisers run in textual order, so this must stay above Set and Routes, which take
    /// it as an argument.
    /// </summary>
    private static readonly CityPlan City = CityPlan.Default;
    private static readonly LevelSet Set = LevelLoader.Load(DataFileReader.GameFolder, City);
    private static readonly Settings Settings = SettingsLoader.Load(DataFileReader.GameFolder);
    private static readonly RouteFinder Routes = new(City);

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, LevelTuning.LevelCount));

    [Fact]
    public void All_fifteen_levels_load_with_their_settings()
    {
        Assert.Equal(Enumerable.Range(1, 15), Set.Levels.Select(l => l.Number));
        Assert.True(Settings.UseCarSelection);
        Assert.True(Settings.StartLocation);
        Assert.Equal(15, Settings.LevelsTime.Count);
        // Comparing a list with its sorted self asserts that it never decreases from level to
        // level; equal neighbours pass.
        Assert.Equal(Set.LevelsReward.Order(), Set.LevelsReward);
        Assert.Equal(Settings.LevelsTime.Order(), Settings.LevelsTime);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_mission_can_be_reached_by_road_in_order(int number)
    {
        var level = Set.Levels[number - 1];
        var from = level.Start;
        foreach (var mission in level.Missions)
        {
            var route = Routes.Find(from, mission.Target);
            Assert.True(route is not null, $"level {number}: no road from {from} to {mission.SiteId}");
            // The route's last point is exempt from the road check.
            Assert.All(route.Points.SkipLast(1), p => Assert.True(City.IsDrivable(p), $"level {number}: route to {mission.SiteId} leaves the road at {p}"));
            // The next leg starts from the berth just reached, so the legs chain in the order the
            // missions are played.
            from = mission.Berth;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Walks_stay_on_walkable_ground_and_meet_the_door(int number)
    {
        var level = Set.Levels[number - 1];
        var picks = level.PickUps.SelectMany(s => s.Extras.Prepend(s.Lead).Select(w => (w, s.Site, boarding: true)));
        var drops = level.DropOffs.SelectMany(s => s.Extras.Prepend(s.Lead).Select(w => (w, s.Site, boarding: false)));
        foreach (var (walker, site, boarding) in picks.Concat(drops))
        {
            // A boarding walk ends at the door and an alighting one starts there, so the flag
            // picks which end must lie within 0.3 m of it.
            Assert.True(Vector2.Distance(site.Door, boarding ? walker.End : walker.Start) <= 0.3f, $"level {number}: walk at {site.Id} misses the door");
            foreach (var p in Sampled(walker.Path)) Assert.True(City.IsWalkable(p), $"level {number}: walk at {site.Id} crosses {p}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Zones_lie_on_the_road_and_the_start_is_clear_of_them(int number)
    {
        var level = Set.Levels[number - 1];
        var bus = new OrientedRect(level.Start.Position, level.Start.Forward, BusDimensions.Length, BusDimensions.Width);
        Assert.All(bus.Corners(), c => Assert.True(City.IsDrivable(c)));
        foreach (var mission in level.Missions)
        {
            Assert.All(mission.Zone.Corners().Append(mission.Zone.Centre), c => Assert.True(City.IsDrivable(c), $"level {number}: {mission.SiteId} zone off the road at {c}"));
            Assert.False(bus.Overlaps(mission.Zone));
            // A bus standing in its berth fits inside the zone, so stopping there always counts.
            var parked = new OrientedRect(mission.Berth.Position, mission.Berth.Forward, BusDimensions.Length, BusDimensions.Width);
            // The finish is left out: its zone isn't required to hold a whole parked bus.
            if (mission.Kind != MissionKind.Finish) Assert.All(parked.Corners(), c => Assert.True(mission.Zone.Contains(c), $"level {number}: a bus in its berth sticks out of the {mission.SiteId} zone"));
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Time_limits_leave_about_a_third_spare(int number)
    {
        var level = Set.Levels[number - 1];
        var estimate = LevelTimeEstimator.Estimate(level, Routes);
        var limit = Settings.LevelsTime[number - 1];
        // With an estimate of 100 s, limits from 135 s to 170 s pass.
        var ratio = limit / estimate;

        // The estimate drives on empty roads; traffic costs the longer levels more, hence the wider top.
        Assert.True(ratio is >= 1.35f and <= 1.7f,
            $"level {number}: limit {limit} s over an estimate of {estimate:0} s; suggested {LevelTimeEstimator.SuggestedLimit(level, Routes)} s");
    }

    [Fact]
    public void Missions_follow_the_record_with_the_fuel_stop_where_the_count_reaches_it()
    {
        // Level 11: a group of three boards at the library, the fuel stop comes up at four aboard,
        // and a group of three leaves at the old town.
        var level = Set.Levels[10];

        Assert.Equal(["library", "hotel", "fuel", "hospital", "zoo", "old-town", "school", "station", "mill-lane"], level.Missions.Select(m => m.SiteId));
        // The index counts passengers, not stops: the group of three takes 0 to 2, so the next
        // stop starts at 3. Three from the library and one from the hotel make the four aboard at
        // which the fuel stop comes up.
        Assert.Equal([0, 3, 4, 5], level.PickUps.Select(p => p.PassengerIndex));
        Assert.Equal([0, 3, 4, 5], level.DropOffs.Select(p => p.PassengerIndex));
        Assert.Equal((2, 2), (level.PickUps[0].Extras.Count, level.DropOffs[0].Extras.Count));
        // Each stop moves its lead and the extras: 3 + 1 + 1 + 1 = 6.
        Assert.Equal(6, level.PickUps.Sum(p => 1 + p.Extras.Count));
    }

    private static IEnumerable<Vector2> Sampled(IReadOnlyList<Vector2> path)
    {
        yield return path[0];
        for (var i = 1; i < path.Count; i++)
        {
            // Rounding up keeps samples at most 0.25 m apart: a 0.3 m leg gets 2 steps of 0.15 m.
            // Counting from 1 avoids repeating the previous corner, and a zero-length leg gets 0
            // steps, so nothing is divided by zero.
            var steps = (int)MathF.Ceiling(Vector2.Distance(path[i - 1], path[i]) / 0.25f);
            for (var s = 1; s <= steps; s++) yield return Vector2.Lerp(path[i - 1], path[i], s / (float)steps);
        }
    }
}
