using Busway.Ads;
using Busway.Checks.Runner;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Checks.BadFiles;

/// <summary>What the game promises for each kind of broken file, as judges of a run: null when kept, else what went wrong.</summary>
internal static class Promises
{
    public const int SeededCoins = 777;

    /// <summary>A broken file of the level folder stops the game before anything shows, in one line naming the file.</summary>
    public static string? StopsNaming(string file, GameRun run) =>
        run.ExitCode != 1 ? $"exit {run.ExitCode}, expected 1"
        : Lines(run) is [var line] && line.StartsWith($"busway: the level files are broken: {file}: ", StringComparison.Ordinal) ? null
        : $"expected one line naming {file}, got: {run.Errors.Trim()}";

    /// <summary>A broken store settings file is reported at start and the game plays on with the store buttons off.</summary>
    public static string? ReportsStore(GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : run.Errors.Contains($"error: store pages cannot be opened: {StoreLinks.FileName}: ", StringComparison.Ordinal) ? null
        : $"no message naming {StoreLinks.FileName}: {run.Errors.Trim()}";

    public static string? RunsCleanly(GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : Lines(run).Count == 0 ? null
        : $"expected no messages, got: {run.Errors.Trim()}";

    /// <summary>A damaged preference file is moved aside whole, and the game starts fresh and saves.</summary>
    public static string? SetsPrefsAside(CaseFolders f, GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : !run.Errors.Contains("the preference file was damaged", StringComparison.Ordinal) ? $"no damage message: {run.Errors.Trim()}"
        : MovedAside(f, PrefsStore.FileName) ?? SavedFresh(f) ?? VictimKept(f);

    /// <summary>A preference file the game cannot read is left as it was, with a message saying why.</summary>
    public static string? LeavesPrefsAlone(CaseFolders f, GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : !run.Errors.Contains("cannot be read", StringComparison.Ordinal) ? $"no message about reading: {run.Errors.Trim()}"
        : Unchanged(f, PrefsStore.FileName) ?? NothingAside(f, PrefsStore.FileName);

    public static string? ReadsPrefs(CaseFolders f, GameRun run)
    {
        if (RunsCleanly(run) is { } fault) return fault;
        var coins = Load(f, out _).GetInt(ProgressKeys.Coins);
        return coins == SeededCoins ? null : $"coins read back as {coins}, expected {SeededCoins}";
    }

    /// <summary>A link or folder at the analytics log is moved aside and a fresh log written.</summary>
    public static string? SetsAnalyticsAside(CaseFolders f, GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : !run.Errors.Contains("was not a plain file", StringComparison.Ordinal) ? $"no message about the log: {run.Errors.Trim()}"
        : MovedAside(f, AnalyticsLog.FileName) ?? PlainFile(f, AnalyticsLog.FileName) ?? VictimKept(f);

    public static string? WarnsAboutAnalytics(CaseFolders f, GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : !run.Errors.Contains("could not write analytics", StringComparison.Ordinal) ? $"no message about the log: {run.Errors.Trim()}"
        : Unchanged(f, AnalyticsLog.FileName);

    /// <summary>A broken ad settings file is reported and the game plays on with the defaults; the file is only ever read.</summary>
    public static string? WarnsAboutAds(CaseFolders f, GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : !run.Errors.Contains($"{AdNetworkSettings.FileName} is not usable", StringComparison.Ordinal) ? $"no message about {AdNetworkSettings.FileName}: {run.Errors.Trim()}"
        : Unchanged(f, AdNetworkSettings.FileName);

    /// <summary>A link at the ad settings is read through: nothing to report, nothing written.</summary>
    public static string? ReadsAdsQuietly(CaseFolders f, GameRun run) =>
        RunsCleanly(run) ?? Unchanged(f, AdNetworkSettings.FileName) ?? VictimKept(f);

    /// <summary>A link at the temporary name is replaced, never written through.</summary>
    public static string? IgnoresTempLink(CaseFolders f, GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0" : SavedFresh(f) ?? VictimKept(f);

    public static string? StopsSavingAtTempFolder(CaseFolders f, GameRun run) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : !run.Errors.Contains("a folder is in the way", StringComparison.Ordinal) ? $"no message about the folder: {run.Errors.Trim()}"
        : Unchanged(f, PrefsStore.FileName + ".tmp");

    public static string? RefusesDataFolder(GameRun run) =>
        run.ExitCode != 2 ? $"exit {run.ExitCode}, expected 2"
        : Lines(run) is [var line] && line.StartsWith("busway: the data folder ", StringComparison.Ordinal) ? null
        : $"expected one line about the data folder, got: {run.Errors.Trim()}";

    /// <summary>A folder the game may not write: it plays without saving, says why, and leaves the folder as it was.</summary>
    public static string? PlaysWithoutSaving(CaseFolders f, GameRun run, string message) =>
        run.ExitCode != 0 ? $"exit {run.ExitCode}, expected 0"
        : !run.Errors.Contains(message, StringComparison.Ordinal) ? $"no message '{message}': {run.Errors.Trim()}"
        : Unchanged(f, PrefsStore.FileName);

    private static List<string> Lines(GameRun run) => [.. run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    private static string? MovedAside(CaseFolders f, string name)
    {
        var aside = Directory.GetFileSystemEntries(f.DataDir, name + ".bad-*");
        if (aside.Length != 1) return $"{aside.Length} copies of {name} set aside, expected 1";
        var now = FileState.Of(aside[0]);
        return now == f.Before ? null : $"what was set aside ({now}) is not what was there ({f.Before})";
    }

    private static string? NothingAside(CaseFolders f, string name) =>
        Directory.GetFileSystemEntries(f.DataDir, name + ".bad-*").Length == 0 ? null : $"{name} was set aside";

    private static string? Unchanged(CaseFolders f, string name)
    {
        var now = FileState.Of(f.Data(name));
        return now == f.Before ? null : $"{name} changed from {f.Before} to {now}";
    }

    private static string? PlainFile(CaseFolders f, string name) =>
        FileState.Of(f.Data(name)).StartsWith("file ", StringComparison.Ordinal) ? null : $"{name} is not a plain file after the run";

    private static string? SavedFresh(CaseFolders f)
    {
        if (PlainFile(f, PrefsStore.FileName) is { } fault) return fault;
        var prefs = Load(f, out var log);
        return log.Warnings.Count > 0 ? $"the new {PrefsStore.FileName} does not load: {log.Warnings[0]}"
            : prefs.GetInt(ProgressKeys.GameStarted) != 1 ? $"the new {PrefsStore.FileName} lacks the start marker"
            : null;
    }

    private static string? VictimKept(CaseFolders f)
    {
        if (f.Victim == null) return null;
        var now = FileState.Of(f.Victim);
        return now == f.VictimBefore ? null : $"the link's target {f.Victim} changed from {f.VictimBefore} to {now}";
    }

    private static PrefsStore Load(CaseFolders f, out Log log)
    {
        log = new Log(TextWriter.Null);
        return new PrefsStore(f.DataDir, log);
    }
}
