/*
 * Turns deserialized settings and rewards into checked, read-only data, throwing
 * LevelDataException at the first fault. The caller supplies the level count that both lists must
 * match. SettingsLoader applies the same settings rules with its own exception type, so a rule
 * changed here alone leaves the two disagreeing.
 */
using Busway.Level.Data;

namespace Busway.Progress;

/// <summary>Checks the settings and rewards files: every field present, one time limit and one reward per level.</summary>
internal static class SettingsResolver
{
    public const string SettingsFileName = "settings.json";
    public const string RewardsFileName = "rewards.json";

    /// <summary>Below two seconds the countdown times out at once.</summary>
    private const int ShortestTimeLimit = 2;

    public static SettingsData Settings(SettingsFile f, int levelCount)
    {
        // Unwraps a nullable value, so false and 0 pass and only an absent field throws.
        T Need<T>(T? value, string field) where T : struct =>
            value ?? throw new LevelDataException(SettingsFileName, null, field, "missing");
        var times = f.LevelsTime ?? throw new LevelDataException(SettingsFileName, null, "LevelsTime", "missing");
        if (times.Count != levelCount)
            throw new LevelDataException(SettingsFileName, null, "LevelsTime", $"has {times.Count} entries, one per level makes {levelCount}");
        for (var i = 0; i < times.Count; i++)
        {
            // Index 3 is reported as level 4 and field LevelsTime[3], because levels count from 1.
            if (times[i] < ShortestTimeLimit)
                throw new LevelDataException(SettingsFileName, i + 1, $"LevelsTime[{i}]", $"{times[i]} s is not a usable time limit (at least {ShortestTimeLimit} s)");
        }
        var totalLevels = Need(f.TotalLevels, "TotalLevels");
        if (totalLevels != levelCount)
            throw new LevelDataException(SettingsFileName, null, "TotalLevels", $"is {totalLevels}, the game has {levelCount} levels");
        // The arguments are positional and many are bool, so two swapped neighbours would still
        // compile. Sprite and font may be null, and UnlockLevel must be present but may have any
        // length. ToArray copies the lists, so later changes to the file object do not reach the
        // result.
        return new SettingsData(
            Need(f.UseCarSelection, "UseCarSelection"),
            Need(f.UseModeSelection, "UseModeSelection"),
            Need(f.LockLevels, "LockLevels"),
            totalLevels,
            f.sprite,
            f.font,
            Need(f.SingleSpriteMode, "SingleSpriteMode"),
            Need(f.SingleFontMode, "SingleFontMode"),
            times.ToArray(),
            (f.UnlockLevel ?? throw new LevelDataException(SettingsFileName, null, "UnlockLevel", "missing")).ToArray(),
            Need(f.UseTime, "UseTime"),
            Need(f.StartLocation, "StartLocation"));
    }

    public static IReadOnlyList<int> Rewards(RewardsFile f, int levelCount)
    {
        var rewards = f.LevelsReward ?? throw new LevelDataException(RewardsFileName, null, "LevelsReward", "missing");
        if (rewards.Count != levelCount)
            throw new LevelDataException(RewardsFileName, null, "LevelsReward", $"has {rewards.Count} entries, one per level makes {levelCount}");
        for (var i = 0; i < rewards.Count; i++)
        {
            // Both ends are allowed: 0 and CoinBalance.MaxAmount pass, while -1 throws.
            if (rewards[i] < 0 || rewards[i] > CoinBalance.MaxAmount)
                throw new LevelDataException(RewardsFileName, i + 1, $"LevelsReward[{i}]", $"{rewards[i]} coins is outside 0 to {CoinBalance.MaxAmount}");
        }
        return rewards.ToArray();
    }
}
