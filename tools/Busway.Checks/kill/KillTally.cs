using Busway.Progress;

namespace Busway.Checks.Kill;

/// <summary>
/// The kill check's figures, and the comparison of what was on disk before a run with what a
/// restart finds after it was killed.
/// </summary>
internal sealed class KillTally
{
    /// <summary>Keys a level run writes again, so their values may differ after it; the rest must read back unchanged.</summary>
    private static readonly HashSet<string> RewrittenByARun = new(StringComparer.Ordinal)
    {
        ProgressKeys.Mode, ProgressKeys.CurrentLevel, ProgressKeys.Name, ProgressKeys.Gender,
        ProgressKeys.Coins, ProgressKeys.LevelsUnlocked, ProgressKeys.Class, ProgressKeys.Status,
        AchievementKeys.CareerCoins, AchievementKeys.PassengersPicked,
    };

    /// <summary>Career counters a run adds to: they may grow, never fall.</summary>
    private static readonly string[] Counters = [AchievementKeys.CareerCoins, AchievementKeys.PassengersPicked];

    private readonly IReadOnlyList<int> _rewards;

    public KillTally(IReadOnlyList<int> rewards) => _rewards = rewards;

    public int Kills { get; set; }
    public int Lost { get; private set; }
    public int Damaged { get; private set; }
    public int UnsavedCompletions { get; private set; }

    /// <summary>Completions the analytics log recorded during the runs, kills or not.</summary>
    public int Completions { get; private set; }

    public string Summary => $"kills={Kills} lost={Lost} damaged={Damaged} unsaved_completions={UnsavedCompletions}";

    /// <summary>Compares the folder after a run of <paramref name="level"/> with before it; returns what was wrong, or null.</summary>
    public string? Compare(ProgressOnDisk before, ProgressOnDisk after, int level, string gameErrors)
    {
        var faults = new List<string>();
        if (after.Damaged || gameErrors.Contains("damaged", StringComparison.Ordinal))
        {
            Damaged++;
            faults.Add("the preference or analytics file is damaged");
        }

        foreach (var key in before.Prefs.Keys)
        {
            if (!after.Prefs.HasKey(key)) Lose(faults, $"'{key}' is gone");
            else if (!RewrittenByARun.Contains(key) && !SameValue(before, after, key)) Lose(faults, $"'{key}' changed");
        }
        foreach (var key in Counters)
            if (after.Prefs.GetInt(key, 0) < before.Prefs.GetInt(key, 0))
                Lose(faults, $"'{key}' fell from {before.Prefs.GetInt(key, 0)} to {after.Prefs.GetInt(key, 0)}");
        if (after.Coins < before.Coins) Lose(faults, $"coins fell from {before.Coins} to {after.Coins}");
        if (after.Unlocked < before.Unlocked) Lose(faults, $"unlocked levels fell from {before.Unlocked} to {after.Unlocked}");

        // An event on disk witnesses every write made before it: the level start, the mode and level it set.
        var from = before.Events.Count;
        if (after.Levels("level_start", from).Contains(level) &&
            (after.Prefs.GetString(ProgressKeys.Mode) != ProgressKeys.Values.LevelMode || after.Prefs.GetInt(ProgressKeys.CurrentLevel) != level))
            Lose(faults, "the level start is logged but its mode or level is not stored");

        var completed = after.Levels("level_complete", from);
        Completions += completed.Count;
        if (completed.Count > 0)
        {
            var coins = before.Coins + completed.Sum(l => _rewards[l - 1]);
            var unlocked = completed.Aggregate(before.Unlocked, (u, l) => u <= l ? u + 1 : u);
            if (after.Coins < coins || after.Unlocked < unlocked)
            {
                UnsavedCompletions += completed.Count;
                faults.Add($"a completion is logged but not stored: coins {after.Coins} (expected {coins}), unlocked {after.Unlocked} (expected {unlocked})");
            }
        }
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    private void Lose(List<string> faults, string what)
    {
        Lost++;
        faults.Add(what);
    }

    private static bool SameValue(ProgressOnDisk a, ProgressOnDisk b, string key) =>
        a.Prefs.GetInt(key, int.MinValue) == b.Prefs.GetInt(key, int.MinValue) &&
        a.Prefs.GetString(key, "\0") == b.Prefs.GetString(key, "\0") &&
        a.Prefs.GetFloat(key, float.NaN).Equals(b.Prefs.GetFloat(key, float.NaN));
}
