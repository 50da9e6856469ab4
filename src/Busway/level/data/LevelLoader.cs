using Busway.Progress;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>
/// Loads the level folder (settings.json, rewards.json, level01.json … level15.json) and checks all of
/// it against the city before returning anything; the first fault found is thrown as a
/// <see cref="LevelDataException"/> naming the file, the level and the field.
/// </summary>
public static class LevelLoader
{
    /// <summary>The folder the game ships its level files in, beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    public static string FileName(int level) => $"level{level:00}.json";

    public static LevelSet Load(string folder, CityPlan city)
    {
        var settings = SettingsResolver.Settings(
            LevelFileReader.Read(folder, SettingsResolver.SettingsFileName, null, LevelJsonContext.Default.SettingsFile), LevelTuning.LevelCount);
        var rewards = SettingsResolver.Rewards(
            LevelFileReader.Read(folder, SettingsResolver.RewardsFileName, null, LevelJsonContext.Default.RewardsFile), LevelTuning.LevelCount);

        var expected = Enumerable.Range(1, LevelTuning.LevelCount).Select(FileName).ToHashSet(StringComparer.Ordinal);
        var stray = Directory.EnumerateFiles(folder, "level*.json").Select(Path.GetFileName).OfType<string>()
            .Where(name => !expected.Contains(name)).Order(StringComparer.Ordinal).FirstOrDefault();
        if (stray is not null)
            throw new LevelDataException(stray, null, "(file)", $"not a level of the game; the levels are {FileName(1)} to {FileName(LevelTuning.LevelCount)}");

        var levels = new List<LevelLayout>(LevelTuning.LevelCount);
        for (var n = 1; n <= LevelTuning.LevelCount; n++)
        {
            var file = LevelFileReader.Read(folder, FileName(n), n, LevelJsonContext.Default.LevelFile);
            levels.Add(new LevelResolver(FileName(n), n, city).Resolve(file, settings.LevelsTime[n - 1], rewards[n - 1]));
        }
        return new LevelSet(settings, rewards, levels);
    }
}
