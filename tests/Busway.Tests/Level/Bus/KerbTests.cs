using System.Numerics;
using Busway.Level.Data;
using Busway.Platform;
using Busway.World.City;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.Tests.Level.Bus;

/// <summary>The bus against the city's own kerbs and what stands on the sidewalk behind them, through the physics solver.</summary>
public class KerbTests
{
    [Theory]
    [InlineData(20f, 10f, true)]    // steered gently into the kerb at a crawl, the sidewalk as it stands
    [InlineData(30f, 25f, false)]   // and hard, at speed: its nose then reaches the trees, a crash of its own
    public void TheBusMountsAKerbAndNoContactWithItIsACrash(float degrees, float kmh, bool furniture)
    {
        using var run = new LevelRun(3);
        if (!furniture) foreach (var group in new[] { TreeModels.ColliderGroup, StreetLightModel.ColliderGroup }) GameObject.Find(group)!.SetActive(false);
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

    /// <summary>
    /// Full lock and the throttle held from a level's start: the bus mounts the sidewalk and crosses
    /// it to the buildings, or drives on over the open ground beyond, instead of being pinned by a
    /// lamp post or a trunk a few metres on.
    /// </summary>
    [Theory]
    [InlineData(1)]   // a town street, a tree the nearest thing on the sidewalk
    [InlineData(2)]   // another, a lamp post the nearest
    [InlineData(6)]   // the edge of town: fields beyond the sidewalk
    public void AtFullLockFromTheStartNothingOnTheSidewalkPinsTheBus(int level)
    {
        using var run = new LevelRun(level);
        var city = LevelCatalog.City;
        var origin = run.Bus.Transform.Position;
        var right = run.Bus.Transform.Right;
        Assert.True(city.TryLocate(new GroundPose(new Vector2(origin.X, origin.Z), run.Bus.Transform.EulerAngles.Y), out var lane), "the bus starts on a road");
        var nose = new Vector3(BusDimensions.Width / 2, 0, BusDimensions.Length / 2);
        float PastKerb() => Vector3.Dot(run.Bus.Transform.TransformPoint(nose) - origin, right) + lane.Lateral - city.HalfRoad;

        var farthest = float.MinValue;
        var stoppedFor = 0;
        for (var frame = 0; frame < 12 * 60 && stoppedFor < 60; frame++)
        {
            run.Bus.ExternalInput = new DriveInput(1, 0, 1, false, false);
            run.T.Step();
            farthest = MathF.Max(farthest, PastKerb());
            stoppedFor = frame > 60 && run.Bus.Speed < 1f ? stoppedFor + 1 : 0;
        }
        if (stoppedFor >= 60)
            Assert.True(farthest >= city.Description.SidewalkWidth, $"stopped with its nose {farthest:0.0} m past the kerb, on the {city.Description.SidewalkWidth} m sidewalk");
    }

    /// <summary>A street tree or lamp post driven into nose first is still an obstacle: it stops the bus, and counts when hit hard enough.</summary>
    [Theory]
    [InlineData(true, 20f, 1)]
    [InlineData(false, 20f, 1)]
    [InlineData(true, 5f, 0)]   // a nudge at walking pace stops it without counting
    public void DrivenIntoNoseFirstAPostStopsTheBus(bool tree, float kmh, int crashes)
    {
        using var run = new LevelRun(3);
        var city = LevelCatalog.City;
        var (segment, along) = StraightKerb(city);
        var posts = tree ? city.Trees.Select(t => t.Position) : city.StreetLights.Select(l => l.Position);
        var post = posts.Select(p => (Point: p, At: city.Locate(p, segment.Heading, city.HalfRoad + 5f)))
            .First(p => p.At is { } l && l.Segment == segment && l.Along > along && l.Lateral > city.HalfRoad);
        // Square across the road at it, the nose 2 m short of the kerb.
        var start = city.Point(segment, post.At!.Value.Along, city.HalfRoad - 2f - BusDimensions.Length / 2);
        run.Place(new Vector3(start.X, 0, start.Y), MathX.FromEuler(0, segment.Heading.Yaw() + 90f, 0));
        run.T.Step(20);
        run.Bus.Body.Velocity = run.Bus.Transform.Forward * (kmh / 3.6f);

        var from = run.Bus.Transform.Position;
        run.DriveUntil(() => Vector3.Distance(from, run.Bus.Transform.Position) > 3f && run.Bus.Speed < 1f, kmh, 60 * 10, "a stop");
        run.T.Step(60);
        var nose = run.Bus.Transform.TransformPoint(new Vector3(0, 0, BusDimensions.Length / 2));
        Assert.InRange(Vector2.Distance(new Vector2(nose.X, nose.Z), post.Point), 0f, 0.6f);
        Assert.True(run.Bus.Speed < 1f, $"moving on at {run.Bus.Speed:0.0} km/h");
        Assert.Equal(crashes, run.G.CollisionAmountDone);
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
