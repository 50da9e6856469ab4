using System.Numerics;
using Busway.Level.Data;
using Busway.World.Plan;

namespace Busway.Level.Minimap;

/// <summary>
/// Routes for the map: the city's route finder from the bus's pose, or, where no route starts
/// there (the bus is crossing a junction), from a little further along its heading.
/// Keep one per component: the finder caches what it works out.
/// </summary>
public sealed class MapRoutes
{
    private static readonly float[] LookAhead = [0f, 12f, 24f];

    private readonly RouteFinder _finder = new(LevelCatalog.City);

    public Route? Find(GroundPose start, Vector2 target)
    {
        foreach (var ahead in LookAhead)
        {
            var pose = start with { Position = start.Local(ahead, 0) };
            if (_finder.Find(pose, target) is { } route) return ahead == 0 ? route : route with { Points = [start.Position, .. route.Points] };
        }
        return null;
    }
}
