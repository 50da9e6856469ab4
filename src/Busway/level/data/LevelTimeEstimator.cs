using Busway.Progress;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>
/// How long a level takes a good driver: the shortest road route through its missions at an average
/// bus speed of 25 km/h, plus at every stop the slowing down and pulling away, the door, and the
/// passengers' walks at walking pace (a boarding also waits the two seconds before the bus is handed
/// back), and 4 s to refuel. The time limit adds a spare for a fair driver that shrinks from 55 % on
/// level 1 to 40 % on level 15, so every level leaves about a third of its time spare; rounded to 5 s.
/// The autopilot, which drives like a good driver, finishes every level within the estimate's reach.
/// </summary>
public static class LevelTimeEstimator
{
    public const float AverageSpeed = 25f / 3.6f;
    /// <summary>Braking into a zone and pulling away from it again.</summary>
    public const float SecondsPerStop = 8f;
    /// <summary>The door opening before anyone walks, and the wait after a boarding before the bus is released.</summary>
    public const float DoorSeconds = 0.4f;
    public const float HandBackSeconds = 2f;
    public const float RefuelSeconds = 4f;

    /// <summary>The length of the drive from the start through every mission in order.</summary>
    public static float DriveLength(LevelLayout level, RouteFinder routes)
    {
        var from = level.Start;
        var length = 0f;
        foreach (var mission in level.Missions)
        {
            var route = routes.Find(from, mission.Target)
                ?? throw new InvalidOperationException($"Level {level.Number}: no road leads to {mission.SiteId}.");
            length += route.Length;
            from = mission.Berth;
        }
        return length;
    }

    public static float Estimate(LevelLayout level, RouteFinder routes)
    {
        var stops = level.Missions.Count(m => m.Kind != MissionKind.Finish);
        var refuel = level.Fuel is null ? 0f : RefuelSeconds + DoorSeconds;
        var boarding = level.PickUps.Sum(p => DoorSeconds + Walk(p.Lead) + HandBackSeconds);
        var leaving = level.DropOffs.Sum(d => DoorSeconds + Walk(d.Lead));
        return DriveLength(level, routes) / AverageSpeed + stops * SecondsPerStop + refuel + boarding + leaving;
    }

    private static float Walk(Walker walker) => GroundMath.PathLength(walker.Path) / Walker.Speed;

    /// <summary>The spare a level's limit leaves over the estimate, as a fraction: tighter toward the last level.</summary>
    public static float Spare(int level) => 0.55f - 0.15f * (level - 1) / (LevelTuning.LevelCount - 1);

    public static int SuggestedLimit(LevelLayout level, RouteFinder routes) =>
        (int)MathF.Round(Estimate(level, routes) * (1f + Spare(level.Number)) / 5f) * 5;
}
