using System.Numerics;
using Busway.Level.Data;
using Busway.World.Plan;

namespace Busway.Level.Minimap;

/// <summary>
/// The ways the map draws: the city's route finder from the bus's pose, or, where no route starts
/// there (the bus is crossing a junction), from a little further along its heading; each way ends
/// on the lane beside the target, whose own marker shows the last step.
/// Keep one per component: the finder caches what it works out.
/// </summary>
public sealed class MapRoutes
{
    private static readonly float[] LookAhead = [0f, 12f, 24f];

    private readonly RouteFinder _finder = new(LevelCatalog.City);

    /// <summary>The shortest route to the target, or null when none starts from or just ahead of the pose.</summary>
    public Route? Find(GroundPose start, Vector2 target)
    {
        foreach (var ahead in LookAhead)
        {
            var pose = start with { Position = start.Local(ahead, 0) };
            if (_finder.Find(pose, target) is { } route) return ahead == 0 ? route : route with { Points = [start.Position, .. route.Points] };
        }
        return null;
    }

    /// <summary>The way to draw to the target: the route's points up to the lane beside it, or null when there is no route.</summary>
    public List<Vector2>? WayTo(GroundPose start, Vector2 target) => Find(start, target) is { } route ? route.Points.Take(route.Points.Count - 1).ToList() : null;

    /// <summary>
    /// The part of a way still ahead of a point on it: from the way's nearest point to <paramref name="at"/>
    /// on to its end, written into <paramref name="ahead"/>; empty when the way has no length.
    /// </summary>
    public static void Ahead(IReadOnlyList<Vector2> way, Vector2 at, List<Vector2> ahead)
    {
        ahead.Clear();
        if (way.Count < 2) return;
        var best = 0;
        var bestPoint = way[0];
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i + 1 < way.Count; i++)
        {
            var p = Nearest(way[i], way[i + 1], at);
            var d = Vector2.DistanceSquared(p, at);
            if (d < bestDistance) (best, bestPoint, bestDistance) = (i, p, d);
        }
        ahead.Add(bestPoint);
        for (var i = best + 1; i < way.Count; i++) ahead.Add(way[i]);
    }

    private static Vector2 Nearest(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < 1e-9f) return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }
}
