using System.Diagnostics;

namespace Busway.Bench;

/// <summary>
/// Starts a fresh process, the built game or this program, in its own data folder, and times what it
/// prints by this program's clock from just before the start, so the runtime's own start-up is in.
/// </summary>
internal static class ColdProcess
{
    private const string ChildVariable = "BUSWAY_BENCH_CHILD";
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    /// <summary>The game as built beside this program, with its assets.</summary>
    public static string GameDll => typeof(Busway.Program).Assembly.Location;

    /// <summary>What a child of this program was started to do, or null in the program the user started.</summary>
    public static string? ChildTask => Environment.GetEnvironmentVariable(ChildVariable);

    /// <summary>Runs this program's <paramref name="bench"/> in a fresh process, which finds <paramref name="task"/> in <see cref="ChildTask"/>.</summary>
    public static ColdRun RunChild(string bench, string task) =>
        Run(typeof(ColdProcess).Assembly.Location, [bench], environment: new Dictionary<string, string> { [ChildVariable] = task });

    /// <summary>
    /// Runs <c>dotnet <paramref name="dll"/> args --data-dir (fresh folder)</c> to its end, or kills it
    /// once a line starting with <paramref name="stopAt"/> has arrived.
    /// </summary>
    public static ColdRun Run(string dll, IEnumerable<string> args, string? stopAt = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("busway-bench-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(dll);
            foreach (var a in args) info.ArgumentList.Add(a);
            if (dll == GameDll)
            {
                info.ArgumentList.Add("--data-dir");
                info.ArgumentList.Add(dataDir);
            }
            info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
            if (environment != null)
                foreach (var (k, v) in environment) info.Environment[k] = v;

            var lines = new List<(double, string)>();
            using var stop = new ManualResetEventSlim();
            var clock = Stopwatch.StartNew();
            using var p = new Process { StartInfo = info };
            p.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                var at = clock.Elapsed.TotalMilliseconds;
                lock (lines) lines.Add((at, e.Data));
                if (stopAt != null && e.Data.StartsWith(stopAt, StringComparison.Ordinal)) stop.Set();
            };
            p.Start();
            p.BeginOutputReadLine();
            var errors = p.StandardError.ReadToEndAsync();
            var stopped = false;
            while (!p.WaitForExit(20))
            {
                if (!stop.IsSet && clock.Elapsed < Timeout) continue;
                p.Kill(entireProcessTree: true);
                stopped = true;
                break;
            }
            var wall = clock.Elapsed.TotalMilliseconds;
            p.WaitForExit();
            lock (lines) return new ColdRun(stopped ? -1 : p.ExitCode, wall, lines.ToArray(), errors.Result, stopped);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
