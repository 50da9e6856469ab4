using System.Numerics;
using Busway.Level.Data;
using Busway.Platform;
using Busway.World.City;
using Busway.World.Plan;

namespace Busway.Tests.Level.Bus;

/// <summary>The bus against the city's own kerbs, through the physics solver, with the pavement behind kept clear.</summary>
public class KerbTests
{
    [Theory]
    [InlineData(20f, 10f)]   // steered gently into the kerb at a crawl
    [InlineData(30f, 25f)]   // and hard, at speed
    public void TheBusMountsAKerbAndNoContactWithItIsACrash(float degrees, float kmh)
    {
        using var run = new LevelRun(3);
        // The street trees and lamps that stand behind the kerb are obstacles of their own; this is about the kerb.
        foreach (var furniture in new[] { TreeModels.ColliderGroup, StreetLightModel.ColliderGroup }) GameObject.Find(furniture)!.SetActive(false);
        var city = LevelCatalog.City;
        var (segment, along) = StraightKerb(city);
        var start = city.Point(segment, along, city.HalfRoad - 5f);
        run.Place(new Vector3(start.X, 0, start.Y), MathX.FromEuler(0, segment.Heading.Yaw() + degrees, 0));
        run.T.Step(20);
        run.Bus.Body.Velocity = run.Bus.Transform.Forward * (kmh / 3.6f);

        float Lateral() => city.Locate(new Vector2(run.Bus.Transform.Position.X, run.Bus.Transform.Position.Z), segment.Heading, 30f)!.Value.Lateral;
        var kerb = city.HalfRoad + 0.6f;
        run.DriveUntil(() => Lateral() > kerb, kmh, 60 * 20, "the bus's middle over the kerb");
        Assert.True(run.Bus.Speed > kmh * 0.6f, $"the kerb held the bus back to {run.Bus.Speed:0.0} km/h");
        Assert.True(run.Bus.Transform.Position.Y > city.Description.KerbHeight * 0.5f, "the bus is not up on the pavement");
        Assert.Equal(0, run.G.CollisionAmountDone);
    }

    /// <summary>A straight stretch of kerb away from the fuel lot and the bus stops, with walkable pavement behind it.</summary>
    private static (DirectedSegment, float) StraightKerb(CityPlan city)
    {
        foreach (var segment in city.DirectedSegments.Where(s => s != city.Description.FuelFrontage))
        {
            const float along = 20f;
            bool Near(Vector2 p) => city.Locate(p, segment.Heading, 30f) is { } l && l.Segment == segment && l.Along > along - 5f && l.Along < along + 35f;
            if (city.BusStops.Any(b => Near(b.Zone.Centre))) continue;
            if (city.IsWalkable(city.Point(segment, along + 15f, city.HalfRoad + 2f))) return (segment, along);
        }
        throw new InvalidOperationException("the city has no plain kerb");
    }
}
