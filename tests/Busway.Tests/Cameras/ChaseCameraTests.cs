using System.Numerics;
using Busway.Cameras;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Tests.Level;
using Busway.Tests.Support;
using Busway.World.Plan;

namespace Busway.Tests.Cameras;

/// <summary>The chase camera in the real city, where trees, awnings and shelters stand close to the road.</summary>
public class ChaseCameraTests
{
    /// <summary>
    /// Buses swung out from the kerb as after a crash, each standing so that its camera's resting
    /// place is a street tree's crown: the camera stays back at its distance, keeping the bus's box in
    /// sight (the crown gives way), clear of anything solid.
    /// </summary>
    [Fact]
    public void UnderAStreetTreeTheCameraStaysBackAndKeepsTheBusInSight()
    {
        using var run = new LevelRun(3);
        var chase = run.G.MainCam.GetComponent<ChaseCamera>()!;
        var city = LevelCatalog.City;
        var spots = city.Trees.Where((_, i) => i % 9 == 0)
            .Select(t => (Tree: t, Lane: Enum.GetValues<Heading>().Select(h => city.Locate(t.Position, h, city.HalfRoad + 3f)).FirstOrDefault(p => p is { } l && l.Lateral > city.HalfRoad)))
            .Where(x => x.Lane is { Along: > 5f } l && l.Along < city.SegmentLength - 25f)
            .Take(30)
            .ToList();
        Assert.True(spots.Count >= 20, $"only {spots.Count} trees by a lane");
        foreach (var (tree, lane) in spots)
        {
            var yaw = lane!.Value.Segment.Heading.Yaw() - 20f;
            var at = tree.Position + GroundMath.Direction(yaw) * chase.Distance;
            Settle(run, chase, at, yaw);
            AssertInTheOpen(run, chase, $"behind a bus at {at}");
            var pivot = run.Bus.Transform.Position + Vector3.UnitY * chase.LookHeight;
            var rest = new Vector2(chase.Distance, chase.Height - chase.LookHeight).Length();
            Assert.True(Vector3.Distance(chase.Transform.Position, pivot) > rest - 1f, $"behind a bus at {at}: pulled in to {Vector3.Distance(chase.Transform.Position, pivot):0.0} m");
        }
        var cam = chase.GetComponent<Busway.Platform.Camera>()!;
        Assert.Same(run.Bus.Transform, cam.SightTarget);
        Assert.True(cam.SightBox.Contains(new Vector3(1.2f, 3f, 5.9f)) && cam.SightBox.Contains(new Vector3(-1.2f, 0.1f, -5.9f)), $"the sight box {cam.SightBox} leaves part of the bus out");
    }

    /// <summary>A bus run into the park, among its trees: the camera finds a place clear of the trunks, over the bus if need be, never inside it.</summary>
    [Fact]
    public void AmongTheParksTreesTheCameraStaysOutsideTheBusAndTheCrowns()
    {
        using var run = new LevelRun(3);
        var chase = run.G.MainCam.GetComponent<ChaseCamera>()!;
        var city = LevelCatalog.City;
        var park = city.Blocks.First(b => b.Kind == BlockKind.Park).Interior;
        var trees = city.Trees.Where(t => park.Contains(t.Position)).Where((_, i) => i % 5 == 0).Take(12).ToList();
        Assert.NotEmpty(trees);
        foreach (var (tree, i) in trees.Select((t, i) => (t, i)))
        {
            var yaw = i * 67f;
            Settle(run, chase, tree.Position + GroundMath.Direction(yaw + 90f) * 3f, yaw);
            AssertInTheOpen(run, chase, $"a bus by the park tree at {tree.Position}");
        }
    }

    /// <summary>
    /// Buses standing with their tails a couple of metres from a building's wall, so that the
    /// camera's resting place is inside the building: it comes in in front of the wall, in the open,
    /// with the bus in view.
    /// </summary>
    [Fact]
    public void BackedUpToAWallTheCameraComesInInFrontOfIt()
    {
        using var run = new LevelRun(3);
        var chase = run.G.MainCam.GetComponent<ChaseCamera>()!;
        var city = LevelCatalog.City;
        var outward = new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY };
        var spots = city.Buildings.Where(b => b.Height > 10f)
            .SelectMany(b => outward.Select(o => (Building: b, Out: o, Bus: b.Footprint.Centre + o * (MathF.Abs(Vector2.Dot(b.Footprint.Size, o)) * 0.5f + 8f))))
            .Where(s => s.Building.Footprint.Contains(s.Bus - s.Out * chase.Distance))
            .Where(s => !city.Buildings.Any(b => Enumerable.Range(0, 9).Any(k => b.Footprint.Contains(s.Bus + s.Out * (k * 1.5f - 6f)))))
            .Where((_, i) => i % 7 == 0)
            .Take(10)
            .ToList();
        Assert.True(spots.Count >= 6, $"only {spots.Count} walls to back up to");
        var rest = new Vector2(chase.Distance, chase.Height - chase.LookHeight).Length();
        foreach (var (building, o, at) in spots)
        {
            Settle(run, chase, at, GroundMath.YawOf(o));
            var camera = chase.Transform.Position;
            var where = $"a bus backed up to the building at {building.Footprint.Centre}";
            AssertInTheOpen(run, chase, where);
            Assert.False(building.Footprint.Contains(new Vector2(camera.X, camera.Z)) && camera.Y < building.Height, $"camera at {camera}, {where}: inside the building");
            var pivot = run.Bus.Transform.Position + Vector3.UnitY * chase.LookHeight;
            Assert.True(Vector3.Distance(camera, pivot) < rest - 1f, $"camera at {camera}, {where}: not pulled in");
            Assert.True(chase.SeenPoints(pivot, camera) >= 3, $"camera at {camera}, {where}: the wall hides the bus");
        }
    }

    /// <summary>
    /// A bare ground with a wall across the way between the camera's resting place and the bus,
    /// halfway: nothing stands near the camera there, yet a tall wall hides the bus and the camera
    /// must leave that place; a low one is seen over and the camera stays at its distance.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(2.5f, false)]
    public void AWallAcrossTheViewMovesTheCameraOnlyWhenItHidesTheBus(float wallHeight, bool hides)
    {
        using var t = new TestEngine();
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, wallHeight * 0.5f, -7f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, wallHeight, 0.5f);
        var bus = new GameObject("Bus");
        var chase = new GameObject("Camera").AddComponent<ChaseCamera>();
        chase.Target = bus.Transform;

        t.Step(60);

        var camera = chase.Transform.Position;
        var pivot = Vector3.UnitY * chase.LookHeight;
        var rest = new Vector3(0, chase.Height, -chase.Distance);
        Assert.True(chase.SeenPoints(pivot, camera) >= 3, $"camera at {camera}: the wall hides the bus");
        Assert.Equal(!hides, Vector3.Distance(camera, rest) < 0.1f);
    }

    private static void Settle(LevelRun run, ChaseCamera chase, Vector2 at, float yaw)
    {
        run.Place(new Vector3(at.X, 0, at.Y), MathX.FromEuler(0, yaw, 0));
        chase.Snap();
        run.T.Step(45);
    }

    private static void AssertInTheOpen(LevelRun run, ChaseCamera chase, string where)
    {
        var camera = chase.Transform.Position;
        where = $"camera at {camera}, {where}";
        var local = run.Bus.Transform.InverseTransformPoint(camera);
        Assert.False(MathF.Abs(local.X) < 1.4f && MathF.Abs(local.Z) < 6.2f && local.Y < 3.3f, $"{where}: inside the bus");
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            Assert.False(Physics.Raycast(camera, axis, out var inside, 0.01f, chase.ObstacleMask), $"{where}: inside {inside.Collider?.GameObject.Name}");
        var pivot = run.Bus.Transform.Position + Vector3.UnitY * chase.LookHeight;
        Assert.True(chase.SeenPoints(pivot, camera) >= 2, $"{where}: the bus is out of sight");
    }
}
