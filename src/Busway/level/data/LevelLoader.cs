using System.Runtime.ExceptionServices;
using Busway.Progress;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>
/// Loads the level files of a data folder (rewards.json, level01.json … level15.json) and checks all
/// of them against the city before returning anything; the first fault found is thrown as a
/// <see cref="DataFileException"/> naming the file, the level and the field.
/// </summary>
public static class LevelLoader
{
    public const string RewardsFileName = "rewards.json";

    public static string FileName(int level) => $"level{level:00}.json";

    public static LevelSet Load(string folder, CityPlan city) => Load(folder, () => city);

    /// <summary>
    /// As <see cref="Load(string, CityPlan)"/>, asking for the city only once every file is read, so the
    /// reading goes on while the city is still being laid out elsewhere. Each file's fault waits for its
    /// turn: the first told is the one reading and checking the files in level order would meet.
    /// </summary>
    public static LevelSet Load(string folder, Func<CityPlan> city)
    {
        var rewards = Rewards(DataFileReader.Read(folder, RewardsFileName, null, LevelJsonContext.Default.RewardsFile));

        var expected = Enumerable.Range(1, LevelTuning.LevelCount).Select(FileName).ToHashSet(StringComparer.Ordinal);
        var stray = Directory.EnumerateFiles(folder, "level*.json").Select(Path.GetFileName).OfType<string>()
            .Where(name => !expected.Contains(name)).Order(StringComparer.Ordinal).FirstOrDefault();
        if (stray is not null)
            throw new DataFileException(stray, null, "(file)", $"not a level of the game; the levels are {FileName(1)} to {FileName(LevelTuning.LevelCount)}");

        var files = new (LevelFile? File, ExceptionDispatchInfo? Fault)[LevelTuning.LevelCount];
        for (var n = 1; n <= LevelTuning.LevelCount; n++) files[n - 1] = Attempt(folder, n);
        var plan = city();
        var levels = new List<LevelLayout>(LevelTuning.LevelCount);
        for (var n = 1; n <= LevelTuning.LevelCount; n++)
        {
            var (file, fault) = files[n - 1];
            fault?.Throw();
            levels.Add(new LevelResolver(FileName(n), n, plan).Resolve(file!));
        }
        return new LevelSet(rewards, levels);
    }

    /// <summary>Level n's file as read, or the fault reading it met.</summary>
    private static (LevelFile? File, ExceptionDispatchInfo? Fault) Attempt(string folder, int n)
    {
        try
        {
            return (DataFileReader.Read(folder, FileName(n), n, LevelJsonContext.Default.LevelFile), null);
        }
        catch (Exception e)
        {
            return (null, ExceptionDispatchInfo.Capture(e));
        }
    }

    /// <summary>The level controller's coin rewards: one per level, each from 0 to <see cref="CoinBalance.MaxAmount"/>.</summary>
    private static int[] Rewards(RewardsFile f)
    {
        var rewards = f.LevelsReward ?? throw new DataFileException(RewardsFileName, null, "LevelsReward", "missing");
        if (rewards.Count != LevelTuning.LevelCount)
            throw new DataFileException(RewardsFileName, null, "LevelsReward", $"has {rewards.Count} entries, one per level makes {LevelTuning.LevelCount}");
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i] < 0 || rewards[i] > CoinBalance.MaxAmount)
                throw new DataFileException(RewardsFileName, i + 1, $"LevelsReward[{i}]", $"{rewards[i]} coins is outside 0 to {CoinBalance.MaxAmount}");
        }
        return rewards.ToArray();
    }
}
