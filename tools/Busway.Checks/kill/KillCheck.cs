using System.Diagnostics;
using System.Globalization;
using Busway.Checks.Runner;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Progress;
using Busway.World.Plan;

namespace Busway.Checks.Kill;

/// <summary>
/// Plays levels headless on autoplay in one data folder, as one player would over many sessions,
/// and kills the game with SIGKILL: at random moments of a run, and just after a level completes
/// (as soon as the completion reaches the analytics log, or a few milliseconds later). After each
/// kill it reads the folder as the restarted game would: every key stored before the run reads
/// back, every logged event's progress is stored, and no file is damaged.
/// </summary>
internal sealed class KillCheck : ICheck
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    public string Name => "kill";

    public string Usage => "[--random N (100)] [--after-completion N (100)] [--levels N (15): levels 1 to N in turn] [--seed S] [--keep]";

    public CheckOutcome Run(CheckArgs args)
    {
        var randomKills = args.Int("random", 100);
        var completionKills = args.Int("after-completion", 100);
        var levels = Math.Clamp(args.Int("levels", LevelTuning.LevelCount), 1, LevelTuning.LevelCount);
        var rng = new Random(args.Int("seed", Environment.TickCount & 0xFFFF));
        var rewards = LevelLoader.Load(DataFileReader.GameFolder, CityPlan.Default).LevelsReward;
        var dataDir = Scratch.Create("kill");
        // Its own copy of the game, so rebuilding while the check runs changes nothing under it.
        using var install = GameInstall.CopyToScratch();
        var game = install.GameDll;
        var tally = new KillTally(rewards);
        var runSeconds = new Dictionary<int, double>();
        var level = 0;

        // The two kinds of kill, interleaved so each meets every state the folder gets into.
        var plan = Enumerable.Repeat(true, randomKills).Concat(Enumerable.Repeat(false, completionKills)).OrderBy(_ => rng.Next()).ToList();
        foreach (var atRandom in plan)
        {
            for (var attempt = 0; ; attempt++)
            {
                if (attempt > 20) return Fail(tally, dataDir, "twenty runs in a row ended before the kill");
                level = level % levels + 1;
                var before = ProgressOnDisk.Read(dataDir);
                if (!runSeconds.ContainsKey(level))
                {
                    // One whole run first: its length spreads the random kills over the run, and it completes a level uncut.
                    var clock = Stopwatch.StartNew();
                    var whole = GameProcess.Run(game, Args(level, dataDir), RunLimit);
                    runSeconds[level] = clock.Elapsed.TotalSeconds;
                    if (whole.Crashed) return Fail(tally, dataDir, $"level {level} crashed on a whole run: {whole.Errors}");
                    Report(tally, before, dataDir, level, whole.Errors, "whole run");
                    continue;
                }
                using var p = GameProcess.Start(game, Args(level, dataDir));
                var errors = p.StandardError.ReadToEndAsync();
                _ = p.StandardOutput.ReadToEndAsync();
                var killed = atRandom
                    ? KillAt(p, TimeSpan.FromSeconds(rng.NextDouble() * 0.95 * runSeconds[level]))
                    : KillAfterCompletion(p, Path.Combine(dataDir, AnalyticsLog.FileName), rng);
                p.WaitForExit();
                if (killed) tally.Kills++;
                Report(tally, before, dataDir, level, errors.Result, killed ? (atRandom ? "random kill" : "kill after completion") : "run ended before the kill");
                if (killed) break;
            }
            if (tally.Kills % 20 == 0) Console.WriteLine($"  {tally.Summary} completions={tally.Completions}");
        }

        var passed = tally.Lost == 0 && tally.Damaged == 0 && tally.UnsavedCompletions == 0;
        if (passed && !args.Flag("keep")) Scratch.Delete(dataDir);
        else Console.WriteLine($"data folder kept: {dataDir}");
        Console.WriteLine($"completions logged: {tally.Completions}");
        return new CheckOutcome(tally.Summary, passed);
    }

    private static string[] Args(int level, string dataDir) =>
        ["--headless", "--autoplay", "--level", level.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir];

    private static void Report(KillTally tally, ProgressOnDisk before, string dataDir, int level, string errors, string what)
    {
        if (tally.Compare(before, ProgressOnDisk.Read(dataDir), level, errors) is { } fault)
            Console.WriteLine($"  level {level}, {what}: {fault}");
    }

    private static CheckOutcome Fail(KillTally tally, string dataDir, string why)
    {
        Console.WriteLine($"stopped: {why}; data folder kept: {dataDir}");
        return new CheckOutcome(tally.Summary, false);
    }

    /// <summary>SIGKILL after the delay; false when the game had already exited.</summary>
    private static bool KillAt(Process p, TimeSpan delay)
    {
        if (p.WaitForExit(delay)) return false;
        p.Kill();
        return true;
    }

    /// <summary>
    /// Watches the analytics log and kills the game the moment a completion appears in it, or up
    /// to three milliseconds later; false when the game exited first (the level failed).
    /// </summary>
    private static bool KillAfterCompletion(Process p, string analytics, Random rng)
    {
        var start = File.Exists(analytics) ? new FileInfo(analytics).Length : 0;
        var lag = rng.Next(2) == 0 ? 0 : rng.NextDouble() * 3;
        var clock = Stopwatch.StartNew();
        while (!p.HasExited && clock.Elapsed < RunLimit)
        {
            if (CompletionSince(analytics, start))
            {
                var at = clock.Elapsed.TotalMilliseconds + lag;
                while (clock.Elapsed.TotalMilliseconds < at) Thread.SpinWait(20);
                if (p.HasExited) return false;
                p.Kill();
                return true;
            }
            Thread.SpinWait(50);
        }
        if (!p.HasExited) p.Kill();
        return false;
    }

    private static bool CompletionSince(string analytics, long start)
    {
        var info = new FileInfo(analytics);
        if (!info.Exists || info.Length <= start) return false;
        try
        {
            using var stream = new FileStream(analytics, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            stream.Position = start;
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains("\"level_complete\"", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
