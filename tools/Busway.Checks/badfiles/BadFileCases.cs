/*
 * Builds the cases in which a file or folder is broken before a game run, pairing each with the
 * judge for the outcome expected of it. One helper makes cases for files in the worker's copy of
 * the game, another for files in the case's data folder, and the odd ones are written out in
 * place. The arranging steps run later, once per case; where a judge compares states, the step
 * must record what is there after its last change and before the game starts.
 */
using Busway.Ads;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Checks.BadFiles;

/// <summary>
/// Every data file the game reads or writes, broken every way that applies: the level folder
/// (settings, rewards, fifteen levels) and the store settings it ships, and the preferences,
/// their temporary file, the analytics log, the ad networks' settings and the data folder itself.
/// </summary>
internal static class BadFileCases
{
    public static List<BadFileCase> All()
    {
        var cases = new List<BadFileCase>();
        var levelFolder = new[] { SettingsLoader.FileName, LevelLoader.RewardsFileName }
            .Concat(Enumerable.Range(1, LevelTuning.LevelCount).Select(LevelLoader.FileName));
        // A symlink still leads to the whole file, so that run must be clean; with the other
        // mutations, dangling link included, the game must stop and name the file.
        foreach (var file in levelFolder)
            foreach (var m in Enum.GetValues<Mutation>())
                cases.Add(Shipped(Path.Combine("levels", file), m, (_, run) => m == Mutation.Symlink ? Promises.RunsCleanly(run) : Promises.StopsNaming(file, run)));
        foreach (var m in Enum.GetValues<Mutation>())
            cases.Add(Shipped(StoreLinks.FileName, m, (_, run) => m == Mutation.Symlink ? Promises.RunsCleanly(run) : Promises.ReportsStore(run)));

        // Unlike the shipped files, preferences behind a working symlink are also expected to be
        // set aside; only an unreadable file stays in place.
        foreach (var m in Enum.GetValues<Mutation>())
            cases.Add(Data(PrefsStore.FileName, m, m == Mutation.Unreadable ? Promises.LeavesPrefsAlone : Promises.SetsPrefsAside));
        cases.Add(new BadFileCase($"{PrefsStore.FileName}: byte-order mark", f =>
        {
            SeedPrefs(f);
            // The old bytes are read in full before the write begins, so the file can be rebuilt
            // from itself with the three-byte UTF-8 mark in front.
            File.WriteAllBytes(f.Data(PrefsStore.FileName), [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(f.Data(PrefsStore.FileName))]);
        }, Promises.ReadsPrefs));
        cases.Add(new BadFileCase($"{PrefsStore.FileName}: float beyond single precision", f =>
        {
            // This is valid JSON and 1e39 fits a double, but the largest float is about 3.4e38.
            File.WriteAllText(f.Data(PrefsStore.FileName), """{"int":{"Coins":777},"float":{"MinimapCameraHeight":1e39}}""");
            f.Before = FileState.Of(f.Data(PrefsStore.FileName));
        }, Promises.SetsPrefsAside));

        // Only mutations that change what sits at the path, or its permissions, apply here; those
        // that alter the log's content are left out.
        foreach (var m in new[] { Mutation.Directory, Mutation.Symlink, Mutation.DanglingSymlink, Mutation.Unreadable })
            cases.Add(Data(AnalyticsLog.FileName, m, m == Mutation.Unreadable ? Promises.WarnsAboutAnalytics : Promises.SetsAnalyticsAside));

        foreach (var m in Enum.GetValues<Mutation>())
            cases.Add(Data(AdNetworkSettings.FileName, m, m == Mutation.Symlink ? Promises.ReadsAdsQuietly : Promises.WarnsAboutAds));

        var temp = PrefsStore.FileName + ".tmp";
        cases.Add(new BadFileCase($"{temp}: symlink", f => LinkAt(f, temp, dangling: false), Promises.IgnoresTempLink));
        cases.Add(new BadFileCase($"{temp}: dangling symlink", f => LinkAt(f, temp, dangling: true), Promises.IgnoresTempLink));
        cases.Add(new BadFileCase($"{temp}: directory", f =>
        {
            Directory.CreateDirectory(f.Data(temp));
            // The file inside shows up in the recorded state as "folder of inside.txt", so
            // emptying or replacing the folder would be noticed.
            File.WriteAllText(Path.Combine(f.Data(temp), "inside.txt"), "kept");
            f.Before = FileState.Of(f.Data(temp));
        }, Promises.StopsSavingAtTempFolder));

        cases.Add(new BadFileCase("data folder: a file", f => File.WriteAllText(f.Data("taken"), "x"),
            (_, run) => Promises.RefusesDataFolder(run), DataDirArgument: f => f.Data("taken")));
        // The parent of this path is a file, so the folder cannot be created.
        cases.Add(new BadFileCase("data folder: under a file", f => File.WriteAllText(f.Data("taken"), "x"),
            (_, run) => Promises.RefusesDataFolder(run), DataDirArgument: f => Path.Combine(f.Data("taken"), "busway")));
        // No preference file exists yet, so the recorded state is "nothing" and the judge requires
        // that none appears.
        cases.Add(new BadFileCase("data folder: read-only", f => f.Before = FileState.Of(f.Data(PrefsStore.FileName)),
            (f, run) => Promises.PlaysWithoutSaving(f, run, "could not save preferences"), RunAs.UnprivilegedReadOnlyFolder));
        cases.Add(new BadFileCase("data folder: read-only with a damaged prefs.json", f =>
        {
            File.WriteAllText(f.Data(PrefsStore.FileName), "{ \"int\": ");
            f.Before = FileState.Of(f.Data(PrefsStore.FileName));
        }, (f, run) => Promises.PlaysWithoutSaving(f, run, "could not be moved aside"), RunAs.UnprivilegedReadOnlyFolder));
        return cases;
    }

    /// <summary>
    /// Passing the relative path as the shipped file makes the check restore it after the case,
    /// since the worker's copy serves later cases too. The seed depends only on path length and
    /// mutation, so the noise repeats between runs: length 20 with RandomBytes (2) gives 20 * 131 +
    /// 2 = 2622.
    /// </summary>
    private static BadFileCase Shipped(string relative, Mutation m, Func<CaseFolders, Runner.GameRun, string?> judge) =>
        new($"{relative}: {Describe(m)}", f => Mutator.Apply(m, f.Install.Asset(relative), f.Elsewhere, new Random(relative.Length * 131 + (int)m)),
            judge, m == Mutation.Unreadable ? RunAs.Unprivileged : RunAs.Self, relative);

    /// <summary>A case on a file of the data folder, which starts out whole (so truncation and the rest have real content to break).</summary>
    private static BadFileCase Data(string name, Mutation m, Func<CaseFolders, Runner.GameRun, string?> judge) =>
        new($"{name}: {Describe(m)}", f =>
        {
            if (name == PrefsStore.FileName) SeedPrefs(f);
            else if (name == AdNetworkSettings.FileName) File.WriteAllText(f.Data(name), """{ "fill": 0.8, "latency": 1.5, "fail": 0 }""");
            else File.WriteAllText(f.Data(name), "{\"event\":\"custom\",\"name\":\"earlier\",\"game_time\":0}\n");
            var path = f.Data(name);
            // The mutator picks the link's target itself, so these two paths must match the ones
            // it builds.
            if (m == Mutation.Symlink) f.Victim = Path.Combine(f.Elsewhere, name);
            if (m == Mutation.DanglingSymlink) f.Victim = Path.Combine(f.Elsewhere, "missing", name);
            Mutator.Apply(m, path, f.Elsewhere, new Random(name.Length * 31 + (int)m));
            // Taken after the mutation, because the judges compare the game's result with the
            // broken state, not the whole file.
            f.Before = FileState.Of(path);
            if (f.Victim != null) f.VictimBefore = FileState.Of(f.Victim);
        }, judge, m == Mutation.Unreadable ? RunAs.Unprivileged : RunAs.Self);

    private static void LinkAt(CaseFolders f, string name, bool dangling)
    {
        f.Victim = dangling ? Path.Combine(f.Elsewhere, "missing", name) : Path.Combine(f.Elsewhere, name);
        if (!dangling) File.WriteAllText(f.Victim, "someone else's file");
        File.CreateSymbolicLink(f.Data(name), f.Victim);
        f.Before = FileState.Of(f.Data(name));
        // For a dangling link this records "nothing", so a game that wrote through the link would
        // be caught.
        f.VictimBefore = FileState.Of(f.Victim);
    }

    private static void SeedPrefs(CaseFolders f)
    {
        // Writing through the game's own store gives the file the format the game reads; the coins
        // are the value the byte-order mark case expects back.
        var store = new PrefsStore(f.DataDir, new Log(TextWriter.Null));
        store.SetInt(ProgressKeys.Coins, Promises.SeededCoins);
        store.SetString(ProgressKeys.ControlType, ProgressKeys.Values.Steering);
        store.SetFloat(ProgressKeys.MinimapCameraHeight, 42.5f);
        store.Save();
    }

    /// <summary>
    /// These words end up in the case names, which the --only option matches case-sensitively.
    /// </summary>
    private static string Describe(Mutation m) => m switch
    {
        Mutation.RandomBytes => "random bytes",
        Mutation.WrongTypes => "wrong types",
        Mutation.DanglingSymlink => "dangling symlink",
        _ => m.ToString().ToLowerInvariant(),
    };
}
