using Busway.Checks.Runner;

namespace Busway.Checks.BadFiles;

/// <summary>
/// Breaks every data file the game reads or writes, one at a time, runs the game headless on
/// each and judges the run: an unhandled exception, an abnormal exit or a hang is a crash; a run
/// that ends without the clear message or the promised recovery is unexpected. "Unreadable"
/// cases run the game without root's rights (as nobody through setpriv when this runs as root),
/// since root reads every file whatever its permissions.
/// </summary>
internal sealed class BadFilesCheck : ICheck
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    public string Name => "bad-files";

    public string Usage => "[--workers N (4)] [--only TEXT: cases whose name contains it]";

    public CheckOutcome Run(CheckArgs args)
    {
        var only = args.Text("only");
        var cases = BadFileCases.All().Where(c => only == null || c.Name.Contains(only, StringComparison.Ordinal)).ToList();
        var canDrop = GameProcess.CanRunUnprivileged;
        var skipped = cases.Count(c => c.RunAs != RunAs.Self && !canDrop);
        if (skipped > 0) Console.WriteLine($"  {skipped} cases skipped: running as root without setpriv, file permissions cannot be tested");
        cases = [.. cases.Where(c => c.RunAs == RunAs.Self || canDrop)];

        var scratch = Scratch.Create("bad-files");
        var crashed = 0;
        var unexpected = 0;
        var next = -1;
        var gate = new object();
        var workers = Enumerable.Range(0, Math.Clamp(args.Int("workers", 4), 1, 16)).Select(_ => new Thread(() =>
        {
            using var install = GameInstall.CopyTo(scratch);
            int i;
            while ((i = Interlocked.Increment(ref next)) < cases.Count)
            {
                var (verdict, fault) = RunCase(cases[i], install, scratch);
                lock (gate)
                {
                    if (verdict == "crashed") crashed++;
                    if (verdict == "unexpected") unexpected++;
                    if (fault != null) Console.WriteLine($"  {verdict}: {cases[i].Name}: {fault}");
                }
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        Scratch.Delete(scratch);

        var summary = $"cases={cases.Count} crashed={crashed} unexpected={unexpected}" + (skipped > 0 ? $" skipped={skipped}" : "");
        return new CheckOutcome(summary, crashed == 0 && unexpected == 0);
    }

    private static (string Verdict, string? Fault) RunCase(BadFileCase c, GameInstall install, string scratch)
    {
        var root = Path.Combine(scratch, "case-" + Guid.NewGuid().ToString("N")[..8]);
        var folders = new CaseFolders(install, Path.Combine(root, "data"), Path.Combine(root, "elsewhere"));
        Directory.CreateDirectory(folders.DataDir);
        Directory.CreateDirectory(folders.Elsewhere);
        foreach (var dir in new[] { root, folders.DataDir, folders.Elsewhere }) File.SetUnixFileMode(dir, Scratch.OpenFolderMode);
        try
        {
            c.Arrange(folders);
            if (c.RunAs == RunAs.Unprivileged) GameProcess.GiveToUnprivileged(folders.DataDir);
            var dataDir = c.DataDirArgument?.Invoke(folders) ?? folders.DataDir;
            var run = GameProcess.Run(install.GameDll, ["--headless", "--frames", "30", "--data-dir", dataDir], RunLimit, c.RunAs != RunAs.Self);
            if (run.Crashed) return ("crashed", run.TimedOut ? "no exit within a minute" : $"exit {run.ExitCode}: {run.Errors.Trim()}");
            return c.Judge(folders, run) is { } fault ? ("unexpected", fault) : ("kept", null);
        }
        finally
        {
            if (c.ShippedFile != null) Restore(install, c.ShippedFile);
            Scratch.Delete(root);
        }
    }

    /// <summary>Puts the shipped file back as it was built, whatever the case left at its name.</summary>
    private static void Restore(GameInstall install, string relative)
    {
        var path = install.Asset(relative);
        if (new FileInfo(path).LinkTarget != null || File.Exists(path)) File.Delete(path);
        else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        File.Copy(Path.Combine(GameInstall.BuiltFolder, "assets", relative), path);
    }
}
