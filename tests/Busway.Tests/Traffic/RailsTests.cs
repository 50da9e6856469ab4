/*
 * Checks how TrafficRails takes cars far from the bus out of the physics world, moves them along
 * the node links itself, and hands them back. Each test builds a road, adds cars, and runs about
 * two seconds so that rides exist and far cars are on rails. It then moves the bus, a car or an
 * obstacle and watches the ride next to the car's body and driver. A car on rails has both of
 * these disabled; a car handed back has both enabled. Distance to the bus asks for the change, but
 * overlapping another car or the roadside delays the return.
 */
using System.Numerics;
using Busway.Level;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.World.City;
using Busway.Traffic;
using Busway.World.Models;

namespace Busway.Tests.Traffic;

/// <summary>
/// Real cars on open ground along a straight road of nodes heading +Z (a loop back at the far end),
/// with a stand-in bus whose distance decides which cars leave the physics world.
/// </summary>
public sealed class RailsTests
{
    /// <summary>
    /// The shared setting: ground, 21 linked nodes, the bus and the rails component. Cars are added
    /// afterwards by the tests, so the rails must pick up vehicles that appear later.
    /// </summary>
    private sealed class Road : IDisposable
    {
        public Road(float busZ, bool stopAt200 = false)
        {
            T = new TestEngine();
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 1200);
            // Half the box's height down puts its top at y = 0. Along the road it reaches from z =
            // -200 to 1000, with room to spare around the nodes at 0 to 800.
            ground.Transform.Position = new Vector3(0, -0.5f, 400);
            for (var i = 0; i <= 20; i++)
            {
                var node = new GameObject($"Node {i}");
                node.Transform.Position = new Vector3(0, 0, i * 40f);
                // Node 5 lies at 5 x 40 = 200 m.
                node.AddComponent<Traffic_Node>().Stop = stopAt200 && i == 5;
                Nodes.Add(node);
            }
            // A second pass, because a node can only be linked to one that already exists.
            for (var i = 0; i < 20; i++) Nodes[i].GetComponent<Traffic_Node>()!.NextNodes.Add(Nodes[i + 1]);
            Nodes[20].GetComponent<Traffic_Node>()!.NextNodes.Add(Nodes[0]);
            var selection = new GameObject(LevelNames.Objects.SelectionObjects) { Tag = LevelNames.Tags.Player };
            Bus = new GameObject("Bus", selection.Transform).Transform;
            // A bare transform without a body, so it can sit at -600, beyond the ground, and be
            // moved at will.
            Bus.Position = new Vector3(0, 0, busZ);
            Rails = new GameObject(TrafficNames.Objects.Traffic).AddComponent<TrafficRails>();
        }

        public TestEngine T { get; }
        public List<GameObject> Nodes { get; } = [];
        public Transform Bus { get; }
        public TrafficRails Rails { get; }

        /// <summary>
        /// The first node should lie ahead of z, as node 1 at 40 m does for a car at 0. The spawn
        /// point is what hands it to the driver.
        /// </summary>
        public GameObject Car(float z, int firstNode)
        {
            var car = TrafficVehicleRig.Car(CarKind.Sedan, Color.White);
            car.Transform.Position = new Vector3(0, 0.05f, z);
            var spawn = new GameObject("Spawn Point");
            spawn.AddComponent<Traffic_SpawnPoint>().FirstNode = Nodes[firstNode];
            car.GetComponent<Vehicle_TrafficHandler>()!.UsedSpawnPoint = spawn;
            return car;
        }

        /// <summary>
        /// Throws if the vehicle has no ride or more than one, so ask only after frames have run.
        /// </summary>
        public RailRide Ride(GameObject car) => Rails.Rides.Single(r => r.Vehicle == car);

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_far_car_leaves_the_physics_world_drives_its_links_and_waits_at_a_stop_node_with_its_lights_on()
    {
        using var road = new Road(busZ: -600, stopAt200: true);
        var car = road.Car(0, 1);
        var driver = car.GetComponent<Vehicle_TrafficHandler>()!;
        road.T.RunSeconds(2f);
        var ride = road.Ride(car);
        Assert.True(ride.OnRails);
        Assert.False(car.GetComponent<Rigidbody>()!.Enabled);
        Assert.False(driver.Enabled);

        // Out along the road to the stop node at 200 m, held there, then on to the next.
        road.T.RunUntil(() => ride.StopLeft > 0, 60 * 60, "the stop node");
        Assert.Same(road.Nodes[5], driver.CurrentNode);
        // It waits short of the node, by up to 10 m.
        Assert.InRange(car.Transform.Position.Z, 190f, 200f);
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.5f);
        Assert.All(driver.BackLights, l => Assert.True(l.ActiveSelf));
        // One second to come to rest before the position is noted. The car stands at 1 + 3 = 4
        // seconds and has left by 5.5, which brackets the wait.
        road.T.RunSeconds(1f);
        var held = car.Transform.Position;
        road.T.RunSeconds(3f);
        Assert.True(Vector3.Distance(held, car.Transform.Position) < 0.05f, "stands during the wait");
        road.T.RunSeconds(1.5f);
        Assert.Same(road.Nodes[6], driver.CurrentNode);
        Assert.All(driver.BackLights, l => Assert.False(l.ActiveSelf));
        road.T.RunSeconds(3f);
        // The top speed is in km/h and the ride's speed in m/s, hence the division by 3.6.
        Assert.InRange(ride.Speed, TrafficVehicleRig.CarTopSpeed / 3.6f - 0.1f, TrafficVehicleRig.CarTopSpeed / 3.6f + 0.1f);
        // The body is disabled but still carries the ride's velocity.
        Assert.InRange(car.GetComponent<Rigidbody>()!.Velocity.Z, ride.Speed - 0.1f, ride.Speed + 0.1f);
        // The visible wheels keep turning.
        var wheel = car.Transform.Find(ModelNames.Parts.WheelRL + " Pivot")!;
        var before = wheel.LocalRotation;
        road.T.Step(2);
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. Below 0.9999 means a turn of more than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(before, wheel.LocalRotation)) < 0.9999f, "the wheel turned");
    }

    [Fact]
    public void A_car_on_the_network_queues_behind_one_waiting_at_a_stop_node_and_follows_it_off()
    {
        using var road = new Road(busZ: -600, stopAt200: true);
        var front = road.Car(150, 5);
        var back = road.Car(120, 4);
        road.T.RunSeconds(2f);
        var (rf, rb) = (road.Ride(front), road.Ride(back));
        Assert.True(rf.OnRails && rb.OnRails);
        var stood = false;
        // Ends once the back car is 20 m past the stop node, or after 30 seconds.
        for (var i = 0; i < 60 * 30 && back.Transform.Position.Z < 220; i++)
        {
            road.T.Step();
            // Checked in every frame with half a metre to spare, since a brief overlap would be
            // gone by the end.
            Assert.False(rb.Footprint.Overlaps(rf.Footprint, 0.5f), $"the back car runs into the front one at frame {i}");
            // Both must hold in the same frame: the back car stands while the front one is still
            // serving its wait.
            stood |= rf.StopLeft > 0 && rb.Speed < 0.01f;
        }
        Assert.True(stood, "the back car stood behind the waiting one");
        Assert.True(back.Transform.Position.Z > 220, "and followed it off");
    }

    [Fact]
    public void The_overtaking_car_stays_physical_however_far_from_the_bus_and_cars_on_the_network_keep_their_distance_from_it()
    {
        using var road = new Road(busZ: -600);
        var overtaker = TrafficVehicleRig.Overtaker(CarKind.Sedan, Color.White);
        overtaker.Transform.Position = new Vector3(0, 0.05f, 60);
        // The overtaking car gets its node directly, not through a spawn point.
        overtaker.GetComponent<Vehicle_Traffic_OverTake>()!.CurrentNode = road.Nodes[2];
        var car = road.Car(20, 1);
        road.T.RunSeconds(2f);
        Assert.True(road.Ride(car).OnRails);
        Assert.False(road.Ride(overtaker).OnRails);
        Assert.True(overtaker.GetComponent<Rigidbody>()!.Enabled && overtaker.GetComponent<Vehicle_Traffic_OverTake>()!.Enabled);

        // Held still ahead of the car, it is kept clear of like any other vehicle.
        var held = overtaker.GetComponent<Rigidbody>()!;
        // Kinematic and without velocity it is a fixed obstacle 40 m ahead of where the car
        // started.
        held.IsKinematic = true;
        held.Velocity = Vector3.Zero;
        road.T.RunSeconds(15f);
        Assert.False(road.Ride(car).Footprint.Overlaps(road.Ride(overtaker).Footprint, 0.5f));
        Assert.True(road.Ride(car).Speed < 0.01f, "the car stands behind it");
    }

    [Fact]
    public void A_car_on_the_network_coming_near_the_bus_is_physical_again_on_its_wheels_at_its_speed()
    {
        using var road = new Road(busZ: -600);
        var car = road.Car(0, 1);
        road.T.RunSeconds(6f);
        var ride = road.Ride(car);
        Assert.True(ride.OnRails);
        var speed = ride.Speed;
        Assert.True(speed > 7f, $"cruising, got {speed} m/s");

        // 120 m is near enough to call the car back, while leaving the road in front of it free.
        road.Bus.Position = car.Transform.Position + new Vector3(0, 0, 120);
        road.T.Step(2);
        Assert.False(ride.OnRails);
        var body = car.GetComponent<Rigidbody>()!;
        Assert.True(body.Enabled);
        Assert.True(car.GetComponent<Vehicle_TrafficHandler>()!.Enabled);
        // A few physics frames first, so the speeds below show that the handover survives
        // simulation and not just the moment it is made.
        road.T.Step(3);
        Assert.InRange(Vector3.Dot(body.Velocity, Vector3.UnitZ), speed - 1f, speed + 1f);
        // The driver reports km/h: a ride at 8 m/s should read 28.8, give or take 2.
        Assert.InRange(car.GetComponent<Vehicle_TrafficHandler>()!.CurrentSpeed, speed * 3.6f - 2f, speed * 3.6f + 2f);
        road.T.RunSeconds(2f);
        Assert.InRange(car.Transform.Position.Y, -0.2f, 0.3f);
        Assert.True(car.Transform.Up.Y > 0.99f, "upright on its wheels");
        Assert.InRange(Vector3.Dot(body.Velocity, Vector3.UnitZ), 7f, 9.5f);
    }

    [Fact]
    public void Cars_on_the_network_standing_on_each_other_come_back_into_the_physics_world_only_once_apart()
    {
        using var road = new Road(busZ: -600);
        var a = road.Car(0, 1);
        var b = road.Car(30, 1);
        road.T.RunSeconds(2f);
        var (ra, rb) = (road.Ride(a), road.Ride(b));
        Assert.True(ra.OnRails && rb.OnRails);
        // Puts one car almost inside the other, which two solid bodies must not be when they are
        // enabled.
        b.Transform.Position = a.Transform.Position + new Vector3(0.3f, 0, 1f);

        // 100 m behind brings both cars into range together, so only their overlap can keep one
        // back.
        road.Bus.Position = a.Transform.Position + new Vector3(0, 0, -100);
        road.T.Step(2);
        Assert.True(ra.OnRails || rb.OnRails, "at least one waits on the network");
        // Over three seconds the rule is checked frame by frame: both may be physical only when
        // their footprints are apart.
        for (var i = 0; i < 180; i++)
        {
            road.T.Step();
            Assert.False(!ra.OnRails && !rb.OnRails && ra.Footprint.Overlaps(rb.Footprint, 0), $"both physical on top of each other at frame {i}");
        }
        Assert.False(ra.OnRails || rb.OnRails, "both physical once apart");
    }

    [Fact]
    public void A_car_on_the_network_stays_off_the_physics_world_while_it_stands_in_the_solid_roadside()
    {
        using var road = new Road(busZ: -600);
        var car = road.Car(0, 1);
        road.T.RunSeconds(2f);
        var ride = road.Ride(car);
        var wall = new GameObject("Wall") { Layer = CityNames.Layers.Roadside };
        wall.AddComponent<BoxCollider>().Size = new Vector3(6, 4, 6);
        // The wall reaches from the ground to 4 m up and from 2 m behind the car's position to 4 m
        // in front of it.
        wall.Transform.Position = car.Transform.Position + new Vector3(0, 2, 1);
        road.Bus.Position = car.Transform.Position + new Vector3(0, 0, -100);
        road.T.Step(2);
        Assert.True(ride.OnRails, "not put back inside the wall");
        // On rails the wall does not stop the car, so it drives out of it and can then be handed
        // back.
        road.T.RunSeconds(2f);
        Assert.False(ride.OnRails, "back once out of it");
    }

    [Fact]
    public void Switched_off_every_car_on_the_network_comes_back_into_the_physics_world()
    {
        using var road = new Road(busZ: -600);
        var car = road.Car(0, 1);
        road.T.RunSeconds(2f);
        Assert.Equal(1, road.Rails.OnRails);
        road.Rails.Enabled = false;
        // No frame runs in between: switching the component off hands the cars back at once.
        Assert.True(car.GetComponent<Rigidbody>()!.Enabled);
        Assert.True(car.GetComponent<Vehicle_TrafficHandler>()!.Enabled);
        // The bus is still 600 m away, yet no car is taken again while the component is off, and
        // this one drives on by itself.
        road.T.RunSeconds(2f);
        Assert.Equal(0, road.Rails.OnRails);
        Assert.True(car.GetComponent<Rigidbody>()!.Velocity.Z > 5f);
    }
}
