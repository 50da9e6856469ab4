using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Start-up as a player meets it, in fresh game processes with <c>--timings</c>, timed by this
/// program's clock from the spawn of the runtime to each line's arrival: to the first frame drawn
/// and to the main menu's first frame on a plain start, and to the first frame of a level the bus
/// can be driven in on a <c>--level 1</c> start. In a window when there is a display (run it under
/// xvfb-run for the weakest machine), else headless, which it says.
/// </summary>
public static class StartupBench
{
    private const int Runs = 5;
    private const int Level = 1;

    public static void Run()
    {
        var window = WindowDevices.HasDisplay;
        string[] mode = window ? [] : ["--headless"];
        var firstFrame = new List<double>();
        var menu = new List<double>();
        var drivable = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var start = ColdProcess.Run(ColdProcess.GameDll, [.. mode, "--timings"], stopAt: "timing: menu");
            if (start.Problem("timing: first_frame", "timing: menu") is { } problem)
                Console.Error.WriteLine($"startup: menu run {i + 1}: {problem}");
            else
            {
                firstFrame.Add(start.At("timing: first_frame")!.Value);
                menu.Add(start.At("timing: menu")!.Value);
            }
            var level = ColdProcess.Run(ColdProcess.GameDll, [.. mode, "--level", $"{Level}", "--timings"], stopAt: "timing: level");
            if (level.Problem("timing: level") is { } missing) Console.Error.WriteLine($"startup: level run {i + 1}: {missing}");
            else drivable.Add(level.At("timing: level")!.Value);
        }
        if (menu.Count == 0 || drivable.Count == 0) return;
        Console.WriteLine(
            $"startup mode={(window ? "window" : "headless")} runs={Runs} first_frame_ms_median={Stats.Median(firstFrame):F0} worst={firstFrame.Max():F0} " +
            $"menu_ms_median={Stats.Median(menu):F0} worst={menu.Max():F0} level={Level} drivable_ms_median={Stats.Median(drivable):F0} worst={drivable.Max():F0}");
        Console.WriteLine("# leaves out: a cold disk cache (the runs follow each other); the way through the menu's screens to a level (a player's clicks); sound when there is no device");
    }
}
