using Busway.Content.City;

namespace Busway.Content.Levels;

/// <summary>
/// How long a level should take: the shortest road route through its missions at an average bus speed
/// of 25 km/h, plus 12 s for every stop and 4 s more for refuelling. A level's time limit adds a spare
/// that shrinks from 36 % on level 1 to 28 % on level 15 (about a third overall), rounded to 5 s.
/// </summary>
public static class LevelTimeEstimator
{
    public const float AverageSpeed = 25f / 3.6f;
    public const float SecondsPerStop = 12f;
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
        var refuel = level.Fuel is null ? 0f : RefuelSeconds;
        return DriveLength(level, routes) / AverageSpeed + stops * SecondsPerStop + refuel;
    }

    /// <summary>The spare a level's limit leaves over the estimate, as a fraction: tighter toward the last level.</summary>
    public static float Spare(int level) => 0.36f - 0.08f * (level - 1) / (LevelLoader.LevelCount - 1);

    public static int SuggestedLimit(LevelLayout level, RouteFinder routes) =>
        (int)MathF.Round(Estimate(level, routes) * (1f + Spare(level.Number)) / 5f) * 5;
}
