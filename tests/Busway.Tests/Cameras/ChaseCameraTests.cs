using System.Numerics;
using Busway.Cameras;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Tests.Level;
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
