/*
 * Checks which levels and modes get spawned cars, first with a bare spawner over a few points and
 * then in the whole city. Spawned does the shared work: it stores the prefs, builds the points and
 * the manager, steps the engine, and checks each car's pose and first node before handing back the
 * list. The tests on top of it therefore only compare counts.
 */
using System.Numerics;
using Busway.Level;
using Busway.Platform;
using Busway.Tests.Level;
using Busway.Tests.Support;
using Busway.Traffic;
using Busway.World.Models;

namespace Busway.Tests.Traffic;

public sealed class SpawnerTests
{
    /// <summary>A spawner over three spawn points with one car template, started once the prefs are set.</summary>
    private static List<GameObject> Spawned(Action<Engine> prefs, int spawnPoints = 3)
    {
        using var t = new TestEngine();
        // The prefs must be in place before the manager runs, since they decide whether it spawns
        // anything.
        prefs(t.Engine);
        var node = new GameObject("Node");
        // The node leads to itself, so a car that reaches it still has somewhere to go.
        node.AddComponent<Traffic_Node>().NextNodes.Add(node);
        var template = TrafficVehicleRig.Car(CarKind.Van, Color.White);
        // An inactive template stays out of the tag search below, which would otherwise count one
        // car too many.
        template.SetActive(false);
        var spawns = Enumerable.Range(0, spawnPoints).Select(i =>
        {
            var s = new GameObject($"Spawn Point {i}");
            // The points stand 20 m apart and each is turned a further 90 degrees, so a car with
            // another point's position or heading fails the checks.
            s.Transform.SetPositionAndRotation(new Vector3(20 * i, 0, 0), MathX.FromEuler(0, 90 * i, 0));
            s.AddComponent<Traffic_SpawnPoint>().FirstNode = node;
            return s;
        }).ToArray();
        var manager = new GameObject("Spawner").AddComponent<TrafficManager>();
        manager.TrafficVehiclePrefabs = [template];
        manager.TrafficSpawns = spawns;
        t.Step(2);
        var cars = GameObject.FindGameObjectsWithTag(TrafficNames.Tags.TrafficVehicle);
        Assert.All(cars, c =>
        {
            var driver = c.GetComponent<Vehicle_TrafficHandler>()!;
            var spawn = driver.UsedSpawnPoint!;
            Assert.InRange(Vector3.Distance(c.Transform.Position, spawn.Transform.Position), 0, 0.05f);
            Assert.InRange(Vector3.Dot(c.Transform.Forward, spawn.Transform.Forward), 0.999f, 1.001f);
            Assert.Same(node, driver.CurrentNode);
        });
        // Equal counts mean that no two cars share a spawn point.
        Assert.Equal(cars.Count, cars.Select(c => c.GetComponent<Vehicle_TrafficHandler>()!.UsedSpawnPoint).Distinct().Count());
        return cars;
    }

    /// <summary>
    /// The number is the cars expected from three spawn points. With no level stored none appear,
    /// and in free drive the stored level still decides here.
    /// </summary>
    public static TheoryData<string, Action<Engine>, int> Levels() => new()
    {
        { "level 5", e => e.PrefsSetLevel(5), 3 },
        { "level 2", e => e.PrefsSetLevel(2), 0 },
        { "no level stored", _ => { }, 0 },
        { "free drive after level 7", e => { e.PrefsSetLevel(7); e.Prefs.SetString("Mode", "Endless"); }, 3 },
        { "free drive after level 2", e => { e.PrefsSetLevel(2); e.Prefs.SetString("Mode", "Endless"); }, 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void One_car_per_spawn_point_facing_its_way_except_on_level_2(string what, Action<Engine> prefs, int cars) =>
        Assert.True(cars == Spawned(prefs).Count, what);

    [Fact]
    public void No_spawn_points_no_cars() => Assert.Empty(Spawned(e => e.PrefsSetLevel(5), spawnPoints: 0));

    [Theory]
    [InlineData(5, "LevelMode")]
    [InlineData(2, "LevelMode")]
    [InlineData(2, "Endless")]
    public void The_city_has_its_spawned_cars_on_every_level_but_2_and_always_in_free_drive(int level, string mode)
    {
        using var run = new LevelRun(level, mode, traffic: true);
        run.T.Step();
        var vehicles = GameObject.FindGameObjectsWithTag(TrafficNames.Tags.TrafficVehicle);
        var cars = vehicles.Count(v => v.GetComponent<Vehicle_TrafficHandler>() != null);
        // Overtaking cars take up car spawn points too, so their number comes off what is left for
        // ordinary cars.
        var spawnPoints = TrafficBuilder.City.Spawns.Count(s => !s.Bike) - TrafficBuilder.OvertakerCount;
        Assert.Equal(level == 2 && mode == "LevelMode" ? 0 : spawnPoints, cars);
        // Bikes and overtaking cars are expected in every row, level 2 included; only the ordinary
        // cars depend on level and mode.
        Assert.Equal(TrafficBuilder.City.Spawns.Count(s => s.Bike), vehicles.Count(v => v.GetComponent<Bike_TrafficHandler>() != null));
        Assert.Equal(TrafficBuilder.OvertakerCount, vehicles.Count(v => v.GetComponent<Vehicle_Traffic_OverTake>() != null));
        // Each vehicle must be a root of its own, because the sensors read the tag on the root of
        // what they hit.
        Assert.All(vehicles, v => Assert.Same(v.Transform, v.Transform.Root));
        Assert.NotNull(GameObject.Find(LevelNames.Objects.SelectionObjects));
    }
}
