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
    /// place is a street tree's crown: wherever the camera settles it is in open air and sees the bus.
    /// </summary>
    [Fact]
    public void TheCameraNeverSitsInsideACrownAndAlwaysSeesTheBus()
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
            AssertInTheOpen(run, chase, city, $"behind a bus at {at}");
        }
    }

    /// <summary>A bus run into the park, among its trees: the camera finds a place in the open, over the bus if need be, never inside it.</summary>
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
            AssertInTheOpen(run, chase, city, $"a bus by the park tree at {tree.Position}");
        }
    }

    private static void Settle(LevelRun run, ChaseCamera chase, Vector2 at, float yaw)
    {
        run.Place(new Vector3(at.X, 0, at.Y), MathX.FromEuler(0, yaw, 0));
        chase.Snap();
        run.T.Step(45);
    }

    private static void AssertInTheOpen(LevelRun run, ChaseCamera chase, CityPlan city, string where)
    {
        var camera = chase.Transform.Position;
        where = $"camera at {camera}, {where}";
        var local = run.Bus.Transform.InverseTransformPoint(camera);
        Assert.False(MathF.Abs(local.X) < 1.4f && MathF.Abs(local.Z) < 6.2f && local.Y < 3.3f, $"{where}: inside the bus");
        // The heart of every crown as the trees are drawn (6 m models scaled to their height): 0.7 m round the trunk, 3 to 4.5 m up.
        Assert.DoesNotContain(city.Trees, t => InCrown(t, camera));
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            Assert.False(Physics.Raycast(camera, axis, out var inside, 0.01f, chase.ObstacleMask), $"{where}: inside {inside.Collider?.GameObject.Name}");
        var pivot = run.Bus.Transform.Position + Vector3.UnitY * chase.LookHeight;
        Assert.True(chase.SeenPoints(pivot, camera) >= 2, $"{where}: the bus is out of sight");
    }

    private static bool InCrown(TreeSite tree, Vector3 p)
    {
        var scale = tree.Height / 6f;
        return Vector2.Distance(tree.Position, new Vector2(p.X, p.Z)) < 0.7f * scale && p.Y > 3f * scale && p.Y < 4.5f * scale;
    }
}
