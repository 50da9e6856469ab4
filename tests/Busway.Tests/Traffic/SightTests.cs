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

    private static List<string> Sightings(DriverBench.Kind kind, bool sight)
    {
        using var bench = new DriverBench(kind);
        TrafficSight.Current.Enabled = sight;
        var hold = kind == DriverBench.Kind.Car ? bench.Car.Hold : bench.Bike.Hold;
        var target = new GameObject("Car") { Tag = TrafficNames.Tags.TrafficVehicle };
        target.AddComponent<Rigidbody>().IsKinematic = true;
        target.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4.4f);
        target.Transform.Position = new Vector3(0, 0.75f, 40);
        // A little left of the sensors' line, across the edge of a cell of the sight's grid from the car.
        var ahead = bench.MiddleSensor.Position + new Vector3(-0.4f, 0, 6);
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
            bench.T.Step();
            seen.Add($"{frame}: {(hold.HeldBy.Count > 0 ? "seen" : "-")} held {hold.HeldSeconds:F2}");
        }
        return seen;
    }
}
