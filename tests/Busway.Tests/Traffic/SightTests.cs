using System.Numerics;
using Busway.Platform;
using Busway.Traffic;

namespace Busway.Tests.Traffic;

public sealed class SightTests
{
    /// <summary>
    /// A car and a bike held still while a tagged box is driven past their sensors, set down in
    /// their path by code, taken away by code (the physics world still has it where it stood until
    /// the next step) and put back beside them: step by step they see the same with the rays they
    /// leave uncast as with every ray cast.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drivers_that_skip_rays_see_in_every_step_what_all_their_rays_would_see(bool car)
    {
        var kind = car ? DriverBench.Kind.Car : DriverBench.Kind.Bike;
        var skipping = Sightings(kind, sight: true);
        var casting = Sightings(kind, sight: false);
        Assert.Equal(casting, skipping);
        Assert.Contains(casting, s => s.Contains("seen"));
        Assert.Contains(casting, s => !s.Contains("seen"));
    }

    /// <summary>
    /// The overtaking car likewise, with a wall of the back-off layer put ahead of it now and then,
    /// near enough to back off from and not: it swerves and backs off step by step the same.
    /// </summary>
    [Fact]
    public void The_overtaking_car_looks_only_as_far_as_matters_and_does_the_same()
    {
        var skipping = Sightings(DriverBench.Kind.Overtaker, sight: true);
        var casting = Sightings(DriverBench.Kind.Overtaker, sight: false);
        Assert.Equal(casting, skipping);
        Assert.Contains(casting, s => s.Contains("swerving"));
        Assert.Contains(casting, s => s.Contains("backing"));
    }

    private static List<string> Sightings(DriverBench.Kind kind, bool sight)
    {
        using var bench = new DriverBench(kind);
        TrafficSight.Current.Enabled = sight;
        var hold = kind switch { DriverBench.Kind.Car => bench.Car.Hold, DriverBench.Kind.Bike => bench.Bike.Hold, _ => null };
        var wall = bench.Obstacle(5.5f, layer: TrafficNames.Layers.OvertakeObstacle).Transform;
        var wallAt = wall.Position;
        var target = new GameObject("Car") { Tag = TrafficNames.Tags.TrafficVehicle };
        target.AddComponent<Rigidbody>().IsKinematic = true;
        target.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4.4f);
        target.Transform.Position = new Vector3(0, 0.75f, 40);
        var ahead = bench.MiddleSensor.Position + new Vector3(0, 0, 6);
        var seen = new List<string>();
        for (var frame = 0; frame < 240; frame++)
        {
            // Driving up from 40 m to 6 m ahead, then jumps: away, into the path, beside, away again.
            target.Transform.Position = frame switch
            {
                < 100 => new Vector3(0, 0.75f, 40 - frame * 0.34f),
                < 130 => new Vector3(0, 0.75f, 200),
                < 160 => ahead,
                < 200 => ahead + new Vector3(6, 0, -6),
                _ => new Vector3(0, 0.75f, 200),
            };
            // The wall stands 5.5 m ahead at first, then far off, then 8 m ahead once the box has gone, then 5.5 m again.
            wall.Position = frame switch
            {
                < 20 => wallAt,
                < 200 => wallAt + new Vector3(0, 0, 300),
                < 225 => wallAt + new Vector3(0, 0, 2.5f),
                _ => wallAt,
            };
            bench.T.Step();
            seen.Add(hold != null
                ? $"{frame}: {(hold.HeldBy.Count > 0 ? "seen" : "-")} held {hold.HeldSeconds:F2}"
                : $"{frame}: {(bench.Overtaker.isOverTaking ? "swerving" : "-")} {(bench.Overtaker.Reversing ? "backing" : "-")} steer {bench.Overtaker.SteerInput:F2}");
        }
        return seen;
    }
}
