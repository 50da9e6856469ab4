using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.Traffic;
using Busway.World.Models;

namespace Busway.Tests.Traffic;

/// <summary>
/// A headless engine with one traffic vehicle of the game's own rig held still (kinematic) at the
/// origin facing +Z, two nodes ahead of it, and helpers to put things in front of its sensors.
/// </summary>
internal sealed class DriverBench : IDisposable
{
    public enum Kind { Car, Bike, Overtaker }

    public DriverBench(Kind kind)
    {
        T = new TestEngine();
        Vehicle = kind switch
        {
            Kind.Car => TrafficVehicleRig.Car(CarKind.Sedan, Color.White),
            Kind.Bike => TrafficVehicleRig.Bike(Color.White, 0),
            _ => TrafficVehicleRig.Overtaker(CarKind.Sedan, Color.White),
        };
        Vehicle.GetComponent<Rigidbody>()!.IsKinematic = true;
        Second = Node("Second", new Vector3(0, 0, 60));
        First = Node("First", new Vector3(0, 0, 40));
        First.GetComponent<Traffic_Node>()!.NextNodes.Add(Second);
        Second.GetComponent<Traffic_Node>()!.NextNodes.Add(First);
        var spawn = new GameObject("Spawn Point");
        spawn.AddComponent<Traffic_SpawnPoint>().FirstNode = First;
        if (Vehicle.GetComponent<Vehicle_TrafficHandler>() is { } car) car.UsedSpawnPoint = spawn;
        if (Vehicle.GetComponent<Bike_TrafficHandler>() is { } bike) bike.UsedSpawnPoint = spawn;
        if (Vehicle.GetComponent<Vehicle_Traffic_OverTake>() is { } over) over.CurrentNode = First;
        T.Step();
    }

    public TestEngine T { get; }
    public GameObject Vehicle { get; }
    public GameObject First { get; }
    public GameObject Second { get; }

    public Vehicle_TrafficHandler Car => Vehicle.GetComponent<Vehicle_TrafficHandler>()!;
    public Bike_TrafficHandler Bike => Vehicle.GetComponent<Bike_TrafficHandler>()!;
    public Vehicle_Traffic_OverTake Overtaker => Vehicle.GetComponent<Vehicle_Traffic_OverTake>()!;

    public Transform MiddleSensor => Vehicle.Transform.Find("Sensor Middle")!;

    /// <summary>A 2 m box whose near face is <paramref name="distance"/> ahead of the middle sensor, as the child of a root with the given name and tag.</summary>
    public GameObject Obstacle(float distance, string rootName = "Obstacle", string rootTag = GameObject.Untagged, int layer = 0)
    {
        var root = new GameObject(rootName) { Tag = rootTag };
        var part = new GameObject("Part", root.Transform) { Layer = layer };
        part.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        part.Transform.Position = MiddleSensor.Position + new Vector3(0, 0, distance + 1);
        // Into the physics world at once, without a step in which the driver would already look.
        PhysicsWorld.For(T.Engine).Flush();
        return part;
    }

    public bool BackLightsOn(GameObject[] lights) => lights.All(l => l.ActiveSelf);

    private static GameObject Node(string name, Vector3 at)
    {
        var node = new GameObject(name);
        node.Transform.Position = at;
        node.AddComponent<Traffic_Node>();
        return node;
    }

    public void Dispose() => T.Dispose();
}
