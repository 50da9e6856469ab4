/*
 * Checks the city plan, which is worked out from a description and a seed, without building any
 * models. One test asks for the ground at known points; another walks through everything placed
 * and puts its position back to the plan's own ground queries. The rest check that equal
 * descriptions give equal cities and that unusable ones are refused by the constructor. The
 * default plan is built once and shared, so tests must only read it.
 */
using System.Numerics;
using Busway.World.Plan;

namespace Busway.Tests.World.Plan;

public sealed class CityPlanTests
{
    private static readonly CityPlan City = CityPlan.Default;

    public static TheoryData<string> Cities() => new(["default", "one lane each way"]);

    /// <summary>
    /// Any name other than "default" gives the narrow city, which also has its own seed, so
    /// placement is tried on a second layout.
    /// </summary>
    private static CityPlan Named(string name) => name == "default"
        ? City
        : new CityPlan(CityDescription.Default with { LanesPerDirection = 1, Seed = 7 });

    [Theory]
    [InlineData("avenue centre line", true, false, 0f)]
    [InlineData("junction centre", true, false, 0f)]
    [InlineData("sidewalk", false, true, 0.15f)]
    [InlineData("behind the sidewalk", false, false, 0.15f)]
    [InlineData("zebra crossing", true, true, 0f)]
    [InlineData("park lawn", false, true, 0.15f)]
    [InlineData("rounded-off block corner", true, false, 0f)]
    [InlineData("sidewalk outside the ring road", false, true, 0.15f)]
    [InlineData("beyond the city", false, false, 0f)]
    [InlineData("fuel zone", true, true, 0f)]
    [InlineData("fuel station's separating island", false, true, 0.15f)]
    [InlineData("fuel kiosk", false, false, 0.15f)]
    [InlineData("outside a bus door", true, true, 0f)]
    public void Ground_is_drivable_walkable_and_raised_where_expected(string place, bool drivable, bool walkable, float height)
    {
        // The stop is needed only for the bus door case, which falls through to the last arm of
        // the switch below.
        City.TryGetStop("library", out var library);
        // The fixed points depend on the default street sizes. For example, (7.3, 7.3) lies in the
        // sliver that rounding takes off a block corner, so it counts as road at height 0. Fuel
        // station points come from the plan and move with it.
        var point = place switch
        {
            "avenue centre line" => new Vector2(0, 47),
            "junction centre" => Vector2.Zero,
            "sidewalk" => new Vector2(9, 47),
            "behind the sidewalk" => new Vector2(47, 47),
            "zebra crossing" => new Vector2(0, 15),
            "park lawn" => new Vector2(-60, 60),
            "rounded-off block corner" => new Vector2(7.3f, 7.3f),
            "sidewalk outside the ring road" => new Vector2(0, -291),
            "beyond the city" => new Vector2(0, -300),
            "fuel zone" => City.FuelStation.FuelZone.Centre,
            "fuel station's separating island" => City.FuelStation.Island.Centre,
            "fuel kiosk" => City.FuelStation.Kiosk.Centre,
            _ => library.Door,
        };

        // Comparing one tuple shows all three answers when a case fails; the height must match
        // exactly.
        Assert.Equal((drivable, walkable, height), (City.IsDrivable(point), City.IsWalkable(point), City.GroundHeight(point)));
    }

    [Theory]
    [MemberData(nameof(Cities))]
    public void Everything_placed_stands_on_the_right_ground(string name)
    {
        var city = Named(name);
        foreach (var lane in city.Lanes)
        {
            // Lanes are sampled at steps of a twentieth of their length, so an obstacle shorter
            // than that could slip between samples.
            for (var t = 0f; t <= 1f; t += 0.05f) Assert.True(city.IsDrivable(Vector2.Lerp(lane.From, lane.To, t)), $"lane {lane.Segment}/{lane.Index}");
        }
        foreach (var lot in city.Buildings)
        {
            // Single also fails if a lot names a cell that has no block or more than one.
            var block = city.Blocks.Single(b => b.Cell == lot.Block);
            // Two opposite corners are enough, as both shapes are rectangles along the axes.
            Assert.True(block.Interior.Contains(lot.Footprint.Min) && block.Interior.Contains(lot.Footprint.Max), $"lot in {lot.Block} spills onto the sidewalk");
            // A building's centre must be neither road nor footway.
            Assert.False(city.IsWalkable(lot.Footprint.Centre) || city.IsDrivable(lot.Footprint.Centre));
            Assert.InRange(lot.Height, 6f, 80f);
        }
        foreach (var p in city.Trees.Select(t => t.Position).Concat(city.StreetLights.Select(l => l.Position)))
        {
            // Crossings are both walkable and drivable, so being walkable alone would let a tree
            // stand on one.
            Assert.True(city.IsWalkable(p) && !city.IsDrivable(p), $"tree or lamp at {p} is not on a sidewalk or lawn");
            // Platforms are walkable too, so trees and lamps need this separate check to keep them
            // clear of waiting passengers.
            Assert.DoesNotContain(city.BusStops, s => s.Platform.Contains(p));
        }
        foreach (var stop in city.BusStops)
        {
            Assert.All(stop.Zone.Corners(), c => Assert.True(city.IsDrivable(c)));
            // These are the places where passengers wait, arrive or step on and off, along with
            // the shelter, so none may fall on plain road or inside a lot.
            Assert.All(stop.WaitingSpots.Concat(stop.ArrivalSpots).Append(stop.Shelter.Position).Append(stop.KerbStep).Append(stop.Door),
                p => Assert.True(city.IsWalkable(p), $"{stop.Id}: {p} is not walkable"));
        }
        var fuel = city.FuelStation;
        // The corners must lie in the drive lane as well as on drivable ground, so the zone cannot
        // spill onto the street.
        Assert.All(fuel.FuelZone.Corners(), c => Assert.True(fuel.DriveLane.Contains(c) && city.IsDrivable(c)));
        Assert.All(fuel.Pumps, p => Assert.True(fuel.PumpIsland.Contains(p.Position) && !city.IsDrivable(p.Position)));
        // Each junction arm has one crossing: a junction of four arms adds 4 to the sum and one of
        // three adds 3.
        Assert.Equal(city.Junctions.Sum(j => j.Arms.Count), city.Crossings.Count);
    }

    [Fact]
    public void The_same_description_grows_the_same_city_and_another_seed_another()
    {
        var again = new CityPlan(CityDescription.Default);
        var reseeded = new CityPlan(CityDescription.Default with { Seed = 99 });

        // Lists are compared item by item, so the order of generation must repeat as well as the
        // contents.
        Assert.Equal(City.Buildings, again.Buildings);
        Assert.Equal(City.Trees, again.Trees);
        Assert.NotEqual(City.Buildings.Select(b => b.Height), reseeded.Buildings.Select(b => b.Height));
        // One building that differs in colour from the first is enough to show that the colours
        // vary.
        Assert.Contains(City.Buildings, b => b.ColourIndex != City.Buildings[0].ColourIndex);
    }

    [Theory]
    [InlineData("three lanes each way")]
    [InlineData("stop on the fuel frontage")]
    [InlineData("stop id used twice")]
    [InlineData("park outside the grid")]
    [InlineData("fuel station on the park")]
    [InlineData("blocks too short for the fuel station")]
    public void A_description_the_bus_cannot_use_is_refused(string fault)
    {
        var d = CityDescription.Default;
        // Each case changes a single property of a valid description, so the refusal can only come
        // from that change. The duplicate stop, for instance, reuses the id "library" at a
        // different frontage.
        var broken = fault switch
        {
            "three lanes each way" => d with { LanesPerDirection = 3 },
            "stop on the fuel frontage" => d with { Stops = [.. d.Stops, new("forecourt", "Forecourt", d.FuelFrontage)] },
            "stop id used twice" => d with { Stops = [.. d.Stops, new("library", "Library Annex", new(Heading.South, 1, 2))] },
            "park outside the grid" => d with { Park = new BlockCell(6, 0) },
            "fuel station on the park" => d with { Park = new BlockCell(4, 1) },
            _ => d with { BlockSize = 70f },
        };

        // The constructor itself must throw, so no unusable plan ever reaches a caller. The
        // exception type has to match exactly: a subclass of ArgumentException would fail.
        Assert.Throws<ArgumentException>(() => new CityPlan(broken));
    }
}
