using System.Numerics;
using Busway.Level.Data;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Traffic;

/// <summary>
/// Puts the traffic into the gameplay scene: a node object for every waypoint with its links, the
/// spawn points, the car templates and the spawner, and the bikes and overtaking cars that stand in
/// the scene from the start. Free drive has no spawner, whose level check would leave the city
/// empty after level 2: its cars stand on the spawn points from the start instead.
/// </summary>
public static class TrafficBuilder
{
    /// <summary>Car spawn points (by the planner's order) that take an overtaking car instead of a spawned one.</summary>
    public const int OvertakerCount = 3;

    private static readonly Color[] Paints =
    [
        Color.FromHex("#B8322B"), Color.FromHex("#2F5D9E"), Color.FromHex("#E4E6E8"), Color.FromHex("#2B2E33"),
        Color.FromHex("#7E8B93"), Color.FromHex("#3E7D4F"), Color.FromHex("#C98A2C"), Color.FromHex("#6A3F7A"),
    ];

    private static readonly Color TaxiYellow = Color.FromHex("#F2C230");

    private static readonly Lazy<TrafficNetwork> CityNetwork = new(() =>
        TrafficNetwork.Build(LevelCatalog.City, LevelCatalog.Levels.Levels.Select(l => l.Start.Position).ToList()));

    /// <summary>The network of the game's city, its spawn points clear of every level's start.</summary>
    public static TrafficNetwork City => CityNetwork.Value;

    /// <param name="byDistance">Far vehicles leave the physics world and move along the network (<see cref="TrafficRails"/>); false keeps every one physical.</param>
    public static GameObject Build(TrafficNetwork network, bool placeCars, bool byDistance = true)
    {
        var root = new GameObject(TrafficNames.Objects.Traffic);
        if (byDistance) root.AddComponent<TrafficRails>();
        var nodes = BuildNodes(network, root.Transform);
        var spawnRoot = new GameObject(TrafficNames.Objects.SpawnPoints, root.Transform);
        var carSpawns = new List<GameObject>();
        var bikeSpawns = new List<GameObject>();
        for (var i = 0; i < network.Spawns.Count; i++)
        {
            var s = network.Spawns[i];
            var point = new GameObject($"{TrafficNames.Objects.SpawnPointPrefix} {i}", spawnRoot.Transform);
            point.Transform.SetPositionAndRotation(Ground(s.Pose.Position), MathX.FromEuler(0, s.Pose.Yaw, 0));
            point.AddComponent<Traffic_SpawnPoint>().FirstNode = nodes[s.FirstNode];
            point.AddComponent<Path_Direction>();
            (s.Bike ? bikeSpawns : carSpawns).Add(point);
        }

        var templates = new GameObject(TrafficNames.Objects.Templates, root.Transform);
        templates.SetActive(false);
        var cars = Templates().Select(t => Adopt(t, templates.Transform)).ToArray();

        var overtakers = carSpawns.Take(OvertakerCount).ToList();
        var spawned = carSpawns.Skip(OvertakerCount).ToArray();
        for (var i = 0; i < overtakers.Count; i++)
        {
            var car = TrafficVehicleRig.Overtaker((CarKind)(i % 3), Paints[(i * 3 + 1) % Paints.Length]);
            Place(car, overtakers[i]);
            car.GetComponent<Vehicle_Traffic_OverTake>()!.CurrentNode = overtakers[i].GetComponent<Traffic_SpawnPoint>()!.FirstNode;
        }
        for (var i = 0; i < bikeSpawns.Count; i++)
        {
            var bike = TrafficVehicleRig.Bike(Paints[(i * 5 + 2) % Paints.Length], i);
            Place(bike, bikeSpawns[i]);
            bike.GetComponent<Bike_TrafficHandler>()!.UsedSpawnPoint = bikeSpawns[i];
        }

        if (placeCars)
        {
            for (var i = 0; i < spawned.Length; i++)
            {
                var car = GameObject.Instantiate(cars[i % cars.Length]);
                car.SetActive(true);
                Place(car, spawned[i]);
                car.GetComponent<Vehicle_TrafficHandler>()!.UsedSpawnPoint = spawned[i];
            }
        }
        else
        {
            var manager = new GameObject(TrafficNames.Objects.Spawner, root.Transform).AddComponent<TrafficManager>();
            manager.TrafficVehiclePrefabs = cars;
            manager.TrafficSpawns = spawned;
        }
        return root;
    }

    private static readonly CarKind[] TemplateKinds = [CarKind.Hatchback, CarKind.Sedan, CarKind.Van, CarKind.Hatchback, CarKind.Sedan, CarKind.Hatchback, CarKind.Sedan];

    /// <summary>Makes the meshes of the cars the traffic is built of (its templates and overtakers) now, on the calling thread (a worker at start).</summary>
    public static void BuildCarMeshes()
    {
        for (var i = 0; i < TemplateKinds.Length; i++) CarModels.BuildMeshes(TemplateKinds[i], Paints[i]);
        for (var i = 0; i < OvertakerCount; i++) CarModels.BuildMeshes((CarKind)(i % 3), Paints[(i * 3 + 1) % Paints.Length]);
    }

    private static IEnumerable<GameObject> Templates()
    {
        var kinds = TemplateKinds;
        for (var i = 0; i < kinds.Length; i++) yield return TrafficVehicleRig.Car(kinds[i], Paints[i]);
        yield return TrafficVehicleRig.Car(CarKind.Taxi, TaxiYellow);
    }

    private static GameObject Adopt(GameObject template, Transform parent)
    {
        template.Transform.SetParent(parent, worldPositionStays: false);
        return template;
    }

    private static void Place(GameObject vehicle, GameObject spawn) =>
        vehicle.Transform.SetPositionAndRotation(spawn.Transform.Position, spawn.Transform.Rotation);

    private static GameObject[] BuildNodes(TrafficNetwork network, Transform root)
    {
        var parent = new GameObject(TrafficNames.Objects.Nodes, root).Transform;
        var objects = network.Nodes.Select(n =>
        {
            var go = new GameObject($"{TrafficNames.Objects.NodePrefix} {n.Id}", parent);
            go.Transform.SetPositionAndRotation(Ground(n.Position), MathX.FromEuler(0, n.Yaw, 0));
            return go;
        }).ToArray();
        foreach (var n in network.Nodes)
        {
            var node = objects[n.Id].AddComponent<Traffic_Node>();
            node.Stop = n.Stop;
            node.NextNodes = n.Next.Select(id => objects[id]).ToList();
        }
        return objects;
    }

    private static Vector3 Ground(Vector2 p) => new(p.X, 0, p.Y);
}
