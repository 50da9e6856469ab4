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
            run.Place(new Vector3(at.X, 0, at.Y), MathX.FromEuler(0, yaw, 0));
            chase.Snap();
            run.T.Step(45);
            var camera = chase.Transform.Position;
            var where = $"camera at {camera} behind a bus at {at}";
            // The heart of every crown as the trees are drawn (6 m models scaled to their height): 0.7 m round the trunk, 3 to 4.5 m up.
            Assert.DoesNotContain(city.Trees, t => InCrown(t, camera));
            foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
                Assert.False(Physics.Raycast(camera, axis, out var inside, 0.01f, chase.ObstacleMask), $"{where}: inside {inside.Collider?.GameObject.Name}");
            var pivot = run.Bus.Transform.Position + Vector3.UnitY * chase.LookHeight;
            Assert.False(Physics.Raycast(camera, Vector3.Normalize(pivot - camera), Vector3.Distance(pivot, camera), chase.ObstacleMask), $"{where}: the bus is out of sight");
        }
    }

    private static bool InCrown(TreeSite tree, Vector3 p)
    {
        var scale = tree.Height / 6f;
        return Vector2.Distance(tree.Position, new Vector2(p.X, p.Z)) < 0.7f * scale && p.Y > 3f * scale && p.Y < 4.5f * scale;
    }
}
