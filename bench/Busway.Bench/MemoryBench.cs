using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Peak resident memory of fresh game processes playing level 5 on the autopilot, as the game reports
/// it at exit with <c>--timings</c>: in a 1280×720 window for a fixed number of frames (when there is a
/// display; under xvfb-run the software renderer's memory is in the process too) and headless through
/// the whole level.
/// </summary>
public static class MemoryBench
{
    private const int Level = 5;
    private const int WindowFrames = 1800;
    private const int WindowRuns = 2;
    private const int HeadlessRuns = 3;

    public static void Run()
    {
        if (WindowDevices.HasDisplay)
            Report($"mode=window frames={WindowFrames}", WindowRuns, ["--level", $"{Level}", "--autoplay", "--frames", $"{WindowFrames}", "--timings"]);
        else
            Console.WriteLine("memory mode=window: skipped, no display (run it under xvfb-run -a -s \"-screen 0 1280x720x24\")");
        Report("mode=headless", HeadlessRuns, ["--headless", "--level", $"{Level}", "--autoplay", "--timings"]);
        Console.WriteLine("# leaves out: the menu and the other levels (one level from the command line); sessions longer than one level (the soak check covers growth)");
    }

    private static void Report(string what, int runs, string[] args)
    {
        var peaks = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var run = ColdProcess.Run(ColdProcess.GameDll, args);
            if (run.Problem("timing: exit") is { } problem) Console.Error.WriteLine($"memory {what}: run {i + 1}: {problem}");
            else peaks.Add(run.Value("timing: exit", "peak_rss_mb")!.Value);
        }
        if (peaks.Count > 0)
            Console.WriteLine($"memory {what} level={Level} runs={peaks.Count} peak_rss_mb_median={Stats.Median(peaks):F0} max={peaks.Max():F0}");
    }
}
