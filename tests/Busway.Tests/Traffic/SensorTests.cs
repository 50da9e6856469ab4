/*
 * Checks how drivers react to an obstacle placed at a set distance before their sensors: cars and
 * bikes slow down, cars also brake, and the overtaking car swerves or reverses. Each DriverBench
 * holds one kind of vehicle. Tests of a single decision call Sensors directly, while those about
 * how long a reaction lasts step the engine after the obstacle is gone. Distances come in pairs on
 * either side of a limit, which pins down whether the limit itself counts.
 */
using Busway.Platform;
using Busway.Traffic;

namespace Busway.Tests.Traffic;

public sealed class SensorTests
{
    /// <summary>
    /// Braking needs a distance strictly below 5 m: 4.99 brakes, 5 only slows. The untagged bus
    /// container is known to the car by its exact name, but the bike does not react to it.
    /// </summary>
    public static TheoryData<string, float, string, string, bool, bool, bool> Sightings() => new()
    {
        // case, distance, root name, root tag, car slows, car stops, bike slows
        { "traffic just inside the brake distance", 4.99f, "Car", "TrafficVehicle", true, true, true },
        { "traffic exactly at the brake distance", 5f, "Car", "TrafficVehicle", true, false, true },
        { "the player's root by its tag", 8f, "Bus", "Player", true, false, true },
        { "the bus container by its exact name", 4f, "SelectionObjects", GameObject.Untagged, true, true, false },
        { "a longer name is not the bus", 4f, "SelectionObjects (1)", GameObject.Untagged, false, false, false },
        { "an untagged wall", 3f, "Wall", GameObject.Untagged, false, false, false },
        { "beyond the ray", 40f, "Car", "TrafficVehicle", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void Cars_and_bikes_slow_for_targets_and_stop_for_near_ones(string what, float distance, string rootName, string rootTag, bool carSlows, bool carStops, bool bikeSlows)
    {
        // The car's bench is disposed before the bike's is made, so neither vehicle meets the
        // other's obstacle.
        using (var bench = new DriverBench(DriverBench.Kind.Car))
        {
            bench.Obstacle(distance, rootName, rootTag);
            bench.Car.Sensors();
            Assert.True((carSlows, carStops) == (bench.Car.isSlowingDown, bench.Car.isBraking), what);
            Assert.Equal(carStops, bench.BackLightsOn(bench.Car.BackLights));
            // A slowing car is held to a top speed of 5, while one that sees no target keeps the
            // speed it was built with.
            Assert.Equal(carSlows ? 5f : TrafficVehicleRig.CarTopSpeed, bench.Car.MaxSpeed);
        }
        using (var bench = new DriverBench(DriverBench.Kind.Bike))
        {
            bench.Obstacle(distance, rootName, rootTag);
            bench.Bike.Sensors();
            Assert.True(bikeSlows == bench.Bike.isSlowingDown, what);
        }
    }

    [Fact]
    public void The_tag_is_read_on_the_root_and_a_wall_hides_what_is_behind_it()
    {
        using var bench = new DriverBench(DriverBench.Kind.Car);
        // Obstacle returns an object below the root, so tagging it leaves the root untagged and
        // the car must not react.
        var tagged = bench.Obstacle(3f);
        tagged.Tag = "TrafficVehicle";
        bench.Car.Sensors();
        Assert.False(bench.Car.isSlowingDown);

        // This vehicle would slow the car on its own, but the untagged obstacle at 3 m is still in
        // place and stops the ray first.
        bench.Obstacle(6f, "Car", "TrafficVehicle");
        tagged.Tag = GameObject.Untagged;
        bench.Car.Sensors();
        Assert.False(bench.Car.isSlowingDown);
    }

    [Fact]
    public void A_slow_down_ends_after_a_second_at_thirty_whatever_the_authored_top_speed()
    {
        using var bench = new DriverBench(DriverBench.Kind.Car);
        bench.Car.MaxSpeed = 50;
        var car = bench.Obstacle(8f, "Car", "TrafficVehicle");
        bench.Car.Sensors();
        // With the obstacle gone no new sighting can prolong the slow-down, so the second runs
        // from the single Sensors call: it still holds at 0.9 s and is over at 1.1 s.
        car.SetActive(false);
        bench.T.RunSeconds(0.9f);
        Assert.True(bench.Car.isSlowingDown);
        Assert.Equal(5f, bench.Car.MaxSpeed);
        bench.T.RunSeconds(0.2f);
        Assert.False(bench.Car.isSlowingDown);
        // The speed goes to 30 and not back to the 50 set above.
        Assert.Equal(30f, bench.Car.MaxSpeed);
    }

    /// <summary>
    /// Two separate limits apply, both strict: a target below 3 m makes the car reverse instead of
    /// swerving, and anything on the back-off layer makes it reverse below 6 m. The last row meets
    /// both rules at 5 m, far enough to swerve past the target yet too close for the layer, so both
    /// flags are set.
    /// </summary>
    public static TheoryData<string, float, string, int, bool, bool> OvertakerSightings() => new()
    {
        // case, distance, root tag, layer, swerves, reverses
        { "a target ahead", 8f, "TrafficVehicle", 0, true, false },
        { "a target exactly 3 away", 3f, "TrafficVehicle", 0, true, false },
        { "a target just inside 3", 2.99f, "Player", 0, false, true },
        { "the back-off layer exactly 6 away", 6f, GameObject.Untagged, TrafficNames.Layers.OvertakeObstacle, false, false },
        { "the back-off layer just inside 6", 5.99f, GameObject.Untagged, TrafficNames.Layers.OvertakeObstacle, false, true },
        { "a target on the back-off layer inside 6", 5f, "TrafficVehicle", TrafficNames.Layers.OvertakeObstacle, true, true },
    };

    [Theory]
    [MemberData(nameof(OvertakerSightings))]
    public void The_overtaking_car_swerves_past_targets_and_backs_off_what_is_too_close(string what, float distance, string rootTag, int layer, bool swerves, bool reverses)
    {
        using var bench = new DriverBench(DriverBench.Kind.Overtaker);
        bench.Obstacle(distance, "Thing", rootTag, layer);
        bench.Overtaker.Sensors();
        Assert.True((swerves, reverses) == (bench.Overtaker.isOverTaking, bench.Overtaker.Reversing), $"{what}: swerving {bench.Overtaker.isOverTaking}, reversing {bench.Overtaker.Reversing}");
        if (swerves) Assert.Equal(Vehicle_Traffic_OverTake.SwerveAngle, bench.Overtaker.SteerInput);
    }

    [Fact]
    public void A_swerve_lasts_while_the_ray_sees_nothing_and_ends_at_something_that_is_not_a_target()
    {
        using var bench = new DriverBench(DriverBench.Kind.Overtaker);
        var target = bench.Obstacle(8f, "Car", "TrafficVehicle");
        bench.Overtaker.Sensors();
        // The whole root is switched off, leaving the ray nothing to hit. That alone must not end
        // the swerve.
        target.Transform.Root.GameObject.SetActive(false);
        bench.T.Step(30);
        Assert.True(bench.Overtaker.isOverTaking);
        // Reading the wheel's angle shows that the swerve reached the collider and was not just
        // stored as input.
        Assert.Equal(-8f, bench.Vehicle.GetComponent<Vehicle_Traffic_OverTake>()!.WheelColliders[0].SteerAngle);

        // Unlike an empty ray, a hit on something that is not a target ends the swerve.
        bench.Obstacle(8f, "Wall");
        bench.T.Step();
        Assert.False(bench.Overtaker.isOverTaking);
        Assert.False(bench.BackLightsOn(bench.Overtaker.BackLights));
    }

    [Theory]
    // root tag ahead, drives on at 20 km/h
    [InlineData("TrafficVehicle", true)]
    [InlineData("Player", false)]
    public void The_overtaking_car_swerves_past_traffic_at_speed_but_eases_off_for_the_bus(string rootTag, bool drives)
    {
        using var bench = new DriverBench(DriverBench.Kind.Overtaker);
        bench.Obstacle(8f, "Thing", rootTag);
        var wheel = bench.Overtaker.WheelColliders[2];
        // Turns 20 km/h into wheel spin: 20 / 3.6 is about 5.56 m/s, and dividing by the radius
        // gives radians per second.
        wheel.Omega = 20f / (3.6f * wheel.Radius);
        bench.Overtaker.Sensors();
        bench.Overtaker.VehicleMove();
        Assert.True(bench.Overtaker.isOverTaking);
        // Both rows swerve, so only the torque tells them apart: full for traffic, none for the
        // bus.
        Assert.Equal(drives ? bench.Overtaker.MaxTorque : 0f, wheel.MotorTorque);
    }

    [Theory]
    // sideways drift from the line to the node, still swerving
    [InlineData(3f, true)]
    [InlineData(4f, false)]
    public void A_swerve_that_has_lost_its_target_ends_once_the_car_is_a_lane_off_its_link(float drift, bool swerving)
    {
        using var bench = new DriverBench(DriverBench.Kind.Overtaker);
        var target = bench.Obstacle(8f, "Car", "TrafficVehicle");
        bench.Overtaker.Sensors();
        target.Transform.Root.GameObject.SetActive(false);
        // The car is put to the left of its link, with the limit somewhere between 3 m and 4 m.
        // Past it the steering must turn positive, to the right, where the swerve itself steers
        // negative.
        bench.Vehicle.Transform.Position = new System.Numerics.Vector3(-drift, 0, 10);
        bench.T.Step(5);
        Assert.Equal(swerving, bench.Overtaker.isOverTaking);
        if (swerving) Assert.Equal(Vehicle_Traffic_OverTake.SwerveAngle, bench.Overtaker.SteerInput);
        else Assert.True(bench.Overtaker.SteerInput > 0, $"back towards its node on the right, steering {bench.Overtaker.SteerInput}");
    }
}
