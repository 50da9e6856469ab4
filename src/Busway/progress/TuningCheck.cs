namespace Busway.Progress;

/// <summary>
/// What a level needs from the tuning before it can start: the "Settings" resource and one time
/// limit and one reward per level. The game has no fallback values, so a gap stops the level.
/// </summary>
public static class TuningCheck
{
    /// <summary>A sentence naming what is missing, or null when the tuning is complete.</summary>
    public static string? Fault(IReadOnlyCollection<int>? levelsReward)
    {
        var settings = Settings.Instance;
        if (settings == null) return "the level cannot start: the tuning resource \"Settings\" could not be loaded";
        if (settings.LevelsTime.Count < LevelTuning.LevelCount)
            return $"the level cannot start: Settings.LevelsTime has {settings.LevelsTime.Count} entries, the {LevelTuning.LevelCount} levels need one each";
        if (levelsReward != null && levelsReward.Count < LevelTuning.LevelCount)
            return $"the level cannot start: LevelsReward has {levelsReward.Count} entries, the {LevelTuning.LevelCount} levels need one each";
        return null;
    }
}
