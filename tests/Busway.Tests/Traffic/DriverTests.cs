/*
 * Checks single traffic drivers on a bench where the vehicle is kinematic, so it changes place or
 * attitude only when a test or the driver's own code sets it. Most tests move the bench's nodes or
 * turn the vehicle, run game time and read the driver's state. Waits are checked just before and
 * just after their limit, which pins the duration without relying on an exact frame. The tilt
 * limits and the back-off timer are called directly, without an engine.
 */
using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using Busway.Traffic;

namespace Busway.Tests.Traffic;

public sealed class DriverTests
{
    [Fact]
    public void A_stop_node_holds_the_car_five_seconds_with_its_lights_on_then_it_heads_for_the_successor()
    {
        using var bench = new DriverBench(DriverBench.Kind.Car);
        var car = bench.Car;
        bench.First.GetComponent<Traffic_Node>()!.Stop = true;
        // The bench starts the node 40 m ahead, and a held vehicle would never reach it. At 3 m it
        // counts as reached in the next frame.
        bench.First.Transform.Position = bench.Vehicle.Transform.Position + new Vector3(0, 0, 3);
        bench.T.Step();
        Assert.True(car.isBraking);
        Assert.True(bench.BackLightsOn(car.BackLights));
        Assert.All(car.WheelColliders, w => Assert.Equal(car.MaxBrakeTorque, w.BrakeTorque));

        // Together with the 0.2 seconds below this brackets the five second hold: still braking at
        // about 4.9 seconds, on its way at about 5.1.
        bench.T.RunSeconds(4.9f);
        Assert.Same(bench.First, car.CurrentNode);
        Assert.True(car.isBraking);

        bench.T.RunSeconds(0.2f);
        Assert.Same(bench.Second, car.CurrentNode);
        Assert.False(car.isBraking);
        Assert.False(bench.BackLightsOn(car.BackLights));
        Assert.All(car.WheelColliders, w => Assert.Equal(0f, w.BrakeTorque));
    }

    [Fact]
    public void The_hold_counts_game_time_and_stands_still_while_the_game_is_paused()
    {
        using var bench = new DriverBench(DriverBench.Kind.Bike);
        bench.First.GetComponent<Traffic_Node>()!.Stop = true;
        bench.First.Transform.Position = bench.Vehicle.Transform.Position + new Vector3(0, 0, 3);
        bench.T.RunSeconds(2f);
        Time.TimeScale = 0;
        // Two seconds of the hold are used up before the pause. If these ten counted, the bike
        // would have left the node; afterwards 2 + 3.2 = 5.2 seconds of game time is just past the
        // hold.
        bench.T.RunSeconds(10f);
        Assert.True(bench.Bike.isBraking);
        Time.TimeScale = 1;
        bench.T.RunSeconds(3.2f);
        Assert.False(bench.Bike.isBraking);
        Assert.Same(bench.Second, bench.Bike.CurrentNode);
    }

    [Fact]
    public void The_overtaking_car_drives_through_a_stop_node()
    {
        using var bench = new DriverBench(DriverBench.Kind.Overtaker);
        bench.First.GetComponent<Traffic_Node>()!.Stop = true;
        bench.First.Transform.Position = bench.Vehicle.Transform.Position + new Vector3(0, 0, 3);
        // A single frame is enough to tell: the node is passed at once, with no hold begun.
        bench.T.Step();
        Assert.Same(bench.Second, bench.Overtaker.CurrentNode);
        Assert.False(bench.BackLightsOn(bench.Overtaker.BackLights));
    }

    [Fact]
    public void Tilted_spells_add_up_until_past_three_seconds_the_car_is_set_upright_and_lifted()
    {
        using var bench = new DriverBench(DriverBench.Kind.Car);
        var t = bench.Vehicle.Transform;
        // Sets the roll once and lets time pass; the kinematic body keeps it unless the driver
        // rights the car. The yaw of 30 degrees is there to show that righting keeps the heading.
        void Hold(float roll, float seconds)
        {
            t.Rotation = MathX.FromEuler(0, 30, roll);
            bench.T.RunSeconds(seconds);
        }
        Hold(90, 2);
        Assert.InRange(bench.Car.resetTime, 1.99f, 2.01f);
        Hold(0, 1);
        // The level second in between neither adds to the sum nor clears it: 2 + 0.9 = 2.9 seconds
        // is still short of three, and the next 0.2 takes it past.
        Hold(250, 0.9f);
        Assert.InRange(t.Position.Y, -0.1f, 0.1f);
        Hold(250, 0.2f);
        Assert.InRange(t.Position.Y, 2.9f, 3.1f);
        Assert.False(TrafficTargets.IsTilted(t.EulerAngles.Z));
        Assert.InRange(Vector3.Dot(t.Up, Vector3.UnitY), 0.9999f, 1f);
        Assert.InRange(t.EulerAngles.Y, 29.9f, 30.1f);
        // The sum starts again from zero after righting, so the car is not lifted a second time
        // straight away.
        Assert.InRange(bench.Car.resetTime, 0f, 0.05f);
    }

    /// <summary>
    /// Both limits are themselves still upright. A lean of 60 degrees to the other side reads as
    /// 300, so the band is the same for both sides.
    /// </summary>
    [Theory]
    [InlineData(59.9f, false)]
    [InlineData(60f, false)]
    [InlineData(60.1f, true)]
    [InlineData(180f, true)]
    [InlineData(299.9f, true)]
    [InlineData(300f, false)]
    [InlineData(359f, false)]
    public void A_roll_counts_as_tilted_strictly_between_60_and_300_degrees(float roll, bool tilted) =>
        Assert.Equal(tilted, TrafficTargets.IsTilted(roll));

    /// <summary>
    /// With no bus in the scene or one 150 m off the vehicle is set back; a bus 60 m off prevents
    /// it.
    /// </summary>
    [Theory]
    // kind, bus distance from the car (0: no bus), whether the lost vehicle is set back on its node
    [InlineData("Car", 0f, true)]
    [InlineData("Bike", 150f, true)]
    [InlineData("Overtaker", 0f, true)]
    [InlineData("Car", 60f, false)]
    public void A_vehicle_lost_for_long_is_set_back_on_its_node_where_the_bus_is_not(string kind, float bus, bool setBack)
    {
        using var bench = new DriverBench(Enum.Parse<DriverBench.Kind>(kind));
        if (bus > 0)
        {
            var selection = new GameObject(Busway.Level.LevelNames.Objects.SelectionObjects);
            // The bus goes out to the side, so it is clear of the road ahead. At 60 m it is also
            // only about 72 m from the node, which lies 40 m up the road.
            new GameObject("City Bus", selection.Transform).Transform.Position = new Vector3(-bus, 0, 0);
        }
        // Held still, the vehicle never gets near its node.
        bench.T.RunSeconds(TrafficRecovery.LostSeconds - 1);
        Assert.Equal(Vector3.Zero, bench.Vehicle.Transform.Position);
        // Takes the total to 1.5 seconds past the limit, after the check one second before it.
        bench.T.RunSeconds(2.5f);
        var at = bench.Vehicle.Transform.Position;
        if (setBack)
        {
            Assert.Equal(bench.First.Transform.Position, at);
            // Yaw 0 faces +Z, from the first node towards its successor.
            Assert.Equal(0f, bench.Vehicle.Transform.EulerAngles.Y, 1);
        }
        else Assert.Equal(Vector3.Zero, at);
    }

    [Theory]
    // speed while pushing, speed while backing off, backs off, hangs
    [InlineData(0f, 1f, true, false)]
    [InlineData(0f, 0f, true, true)]
    [InlineData(0.6f, 0f, false, false)]
    public void Pushing_without_moving_backs_off_and_a_body_that_does_not_move_back_either_hangs(float pushing, float backing, bool backsOff, bool hangs)
    {
        var backOff = new TrafficBackOff();
        var started = false;
        // Runs just past the pinned limit. The flag gathers over the frames because only having
        // started at some point matters, and 0.6 is fast enough never to start it.
        for (var s = 0f; s < TrafficBackOff.PinnedSeconds + 0.1f; s += TestEngine.FrameTime)
        {
            backOff.Update(true, pushing, TestEngine.FrameTime);
            started |= backOff.Active;
        }
        Assert.Equal(backsOff, started);
        if (!backsOff) return;
        var ended = false;
        // Update returns true in the frame the backing off ends. The loop stops there, so the
        // state checked below is the one left by that frame.
        for (var s = 0f; s < TrafficBackOff.BackSeconds + 0.1f && !ended; s += TestEngine.FrameTime) ended = backOff.Update(false, backing, TestEngine.FrameTime);
        Assert.True(ended);
        Assert.False(backOff.Active);
        Assert.Equal(hangs, backOff.Hung);
    }

    [Fact]
    public void A_bike_on_its_side_stays_there()
    {
        using var bench = new DriverBench(DriverBench.Kind.Bike);
        var t = bench.Vehicle.Transform;
        t.Rotation = MathX.FromEuler(0, 0, 90);
        // Twice the three seconds after which a car would have been set upright.
        bench.T.RunSeconds(6f);
        Assert.InRange(t.EulerAngles.Z, 89.9f, 90.1f);
        Assert.InRange(t.Position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void A_single_successor_is_followed_and_a_branch_is_drawn_from_all_its_successors()
    {
        using var bench = new DriverBench(DriverBench.Kind.Car);
        var node = bench.Second.GetComponent<Traffic_Node>()!;
        var third = new GameObject("Third");
        third.AddComponent<Traffic_Node>().NextNodes.Add(bench.First);
        node.NextNodes.Add(third);
        var seen = new HashSet<GameObject>();
        // No frames run here, so only GetNextNode moves the node on. If both successors are
        // equally likely, 40 draws miss one of them with a chance of about 2 in 10 to the 12th.
        for (var i = 0; i < 40; i++)
        {
            bench.Car.CurrentNode = bench.First;
            bench.Car.GetNextNode();
            Assert.Same(bench.Second, bench.Car.CurrentNode);
            bench.Car.GetNextNode();
            seen.Add(bench.Car.CurrentNode!);
        }
        // False sorts before true, which puts the third node last and gives the set a fixed order
        // to compare.
        Assert.Equal([bench.First, third], seen.OrderBy(o => o.Name == "Third"));
    }
}
