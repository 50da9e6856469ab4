/*
 * Checks that cars blocking one another get free through TrafficHold, which records who holds a
 * car and lets one go when its patience runs out, and through backing off. The tests set up a
 * deadlock, confirm from HeldBy that it exists, and then step frame by frame. Progress is measured
 * as horizontal distance from the starting place or as having passed the other car. The last test
 * puts the bus in the ring, where a car behind it must go on waiting.
 */
using System.Numerics;
using Busway.Level;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.Traffic;
using Busway.World.Models;

namespace Busway.Tests.Traffic;

/// <summary>
/// Four real cars on open ground in a pinwheel, each nose a couple of metres from the flank of the
/// next, so every one is held by another: the standing ring a junction can lock into.
/// </summary>
public sealed class RingTests
{
    /// <summary>
    /// Builds the ring and runs it for a second, so a test receives cars that have already noticed
    /// each other.
    /// </summary>
    private sealed class Pinwheel : IDisposable
    {
        public Pinwheel(bool busInRing)
        {
            T = new TestEngine();
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            for (var i = 0; i < 4; i++)
            {
                var turn = MathX.FromEuler(0, 90 * i, 0);
                GameObject vehicle;
                // The bus takes the second place as a plain box with no driver. Cars then has
                // three entries, and the first is the car facing the bus.
                if (i == 1 && busInRing)
                {
                    vehicle = new GameObject(LevelNames.Objects.SelectionObjects) { Tag = LevelNames.Tags.Player };
                    vehicle.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 5);
                }
                else
                {
                    vehicle = TrafficVehicleRig.Car(CarKind.Sedan, Color.White);
                    // Each heads for a node ahead and to its right, the way it would leave the junction.
                    var node = new GameObject("Node");
                    // Linked to itself, so a car that arrives has a next node.
                    node.AddComponent<Traffic_Node>().NextNodes.Add(node);
                    node.Transform.Position = Vector3.Transform(new Vector3(30, 0, 30), turn);
                    var spawn = new GameObject("Spawn Point");
                    spawn.AddComponent<Traffic_SpawnPoint>().FirstNode = node;
                    vehicle.GetComponent<Vehicle_TrafficHandler>()!.UsedSpawnPoint = spawn;
                    Cars.Add(vehicle);
                }
                var hull = vehicle.GetComponent<BoxCollider>()!.Size;
                var along = hull.Z / 2 + 1.5f;
                // The hull's length cancels out sideways, leaving 1.5 + 0.3 = 1.8 m. For the 5 m
                // bus box the place before turning is (-1.8, 0.6, -4), with its front face 1.5 m
                // short of the centre line; the quarter turns then set each nose against the next
                // flank.
                vehicle.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(-(along - hull.Z / 2 + 0.3f), 0.6f, -along), turn), turn);
                // The place as set, before physics runs; the tests measure movement from here.
                Start[vehicle] = vehicle.Transform.Position;
            }
            // Time for the cars to settle from 0.6 m and for their sensors to report what is in
            // front.
            T.RunSeconds(1f);
        }

        public TestEngine T { get; }
        public List<GameObject> Cars { get; } = [];
        public Dictionary<GameObject, Vector3> Start { get; } = [];
        public TrafficHold Hold(GameObject car) => car.GetComponent<Vehicle_TrafficHandler>()!.Hold;

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Four_cars_holding_one_another_stand_a_while_then_the_lowest_is_let_go_first_and_in_turn_all_get_out()
    {
        using var ring = new Pinwheel(busInRing: false);
        Assert.All(ring.Cars, c => Assert.NotEmpty(ring.Hold(c).HeldBy));
        // With the second spent in the constructor this ends half a second short of the patience,
        // so nobody may be let go yet.
        ring.T.RunSeconds(TrafficHold.Patience - 1.5f);
        Assert.All(ring.Cars, c => Assert.False(ring.Hold(c).Releasing));

        var first = ring.Cars.MinBy(c => ring.Hold(c).Id)!;
        var letGo = false;
        // Stops in the very frame the lowest is let go, so the check on the others below applies
        // to that moment.
        for (var t = 0f; t < 20f && !letGo; t += TestEngine.FrameTime)
        {
            ring.T.Step();
            letGo = ring.Hold(first).Releasing;
        }
        Assert.True(letGo);
        Assert.All(ring.Cars.Where(c => c != first), c => Assert.False(ring.Hold(c).Releasing));

        // One that cannot get out backs off and gives the turn to another, until the ring has cleared.
        var moved = new HashSet<GameObject>();
        for (var t = 0f; t < 40f && moved.Count < ring.Cars.Count; t += TestEngine.FrameTime)
        {
            ring.T.Step();
            // A car stays counted once it has been more than 8 m from its start, wherever it goes
            // later.
            moved.UnionWith(ring.Cars.Where(c => Flat(c.Transform.Position - ring.Start[c]) > 8f));
        }
        Assert.True(moved.Count == ring.Cars.Count, $"{moved.Count} of the {ring.Cars.Count} got out: {string.Join(", ", ring.Cars.Select(c => Flat(c.Transform.Position - ring.Start[c]).ToString("F1", System.Globalization.CultureInfo.InvariantCulture)))} m");
    }

    /// <summary>
    /// Leaves out height, so the drop onto the wheels does not count as movement.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Fact]
    public void Two_cars_nose_to_nose_back_off_in_turn_and_get_past_each_other()
    {
        using var t = new TestEngine();
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // Each is a little off the other's line and heads for a node straight on past it.
        var north = HeadOn(0.8f, 0, new Vector3(0.8f, 0, 60));
        // One car length between the centres would make the noses touch; the extra 1.2 m is the
        // gap.
        var southStart = north.GetComponent<BoxCollider>()!.Size.Z + 1.2f;
        var south = HeadOn(-0.8f, southStart, new Vector3(-0.8f, 0, -60));
        // HeadOn leaves the car facing +Z, so this one is turned to face the other.
        south.Transform.Rotation = MathX.FromEuler(0, 180, 0);
        t.RunSeconds(1f);
        Assert.NotEmpty(north.GetComponent<Vehicle_TrafficHandler>()!.Hold.HeldBy);
        Assert.NotEmpty(south.GetComponent<Vehicle_TrafficHandler>()!.Hold.HeldBy);

        var backedOff = false;
        // North starts at the lower Z, so the order reverses only when the two have passed each
        // other.
        for (var s = 0f; s < 40f && north.Transform.Position.Z < south.Transform.Position.Z; s += TestEngine.FrameTime)
        {
            t.Step();
            // Gathered over the run because backing off is brief, and either car may be the one to
            // do it.
            backedOff |= north.GetComponent<Vehicle_TrafficHandler>()!.BackOff.Active || south.GetComponent<Vehicle_TrafficHandler>()!.BackOff.Active;
        }
        Assert.True(north.Transform.Position.Z > south.Transform.Position.Z, $"still nose to nose: {north.Transform.Position} {south.Transform.Position}");
        Assert.True(backedOff);

        static GameObject HeadOn(float x, float z, Vector3 goal)
        {
            var car = TrafficVehicleRig.Car(CarKind.Sedan, Color.White);
            var node = new GameObject("Node");
            node.AddComponent<Traffic_Node>().NextNodes.Add(node);
            node.Transform.Position = goal;
            var spawn = new GameObject("Spawn Point");
            spawn.AddComponent<Traffic_SpawnPoint>().FirstNode = node;
            car.GetComponent<Vehicle_TrafficHandler>()!.UsedSpawnPoint = spawn;
            car.Transform.Position = new Vector3(x, 0.6f, z);
            return car;
        }
    }

    [Fact]
    public void A_car_held_by_the_bus_is_never_let_go()
    {
        using var ring = new Pinwheel(busInRing: true);
        // The first place faces the flank of the second, which is the bus here.
        var behindBus = ring.Cars[0];
        for (var t = 0f; t < 30f; t += TestEngine.FrameTime)
        {
            ring.T.Step();
            Assert.False(ring.Hold(behindBus).Releasing);
        }
        // Half a metre allows for settling, but not for creeping up on the bus.
        Assert.True(Flat(behindBus.Transform.Position - ring.Start[behindBus]) < 0.5f);
    }
}
