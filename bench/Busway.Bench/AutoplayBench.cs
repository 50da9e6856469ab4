namespace Busway.Bench;

/// <summary>
/// Level 5 played through by the autopilot in fresh headless game processes, one after another, as
/// <c>--headless --level 5 --autoplay</c> runs: game seconds per wall-clock second over the whole
/// process, from the spawn of the runtime to the result line (realtime_factor), and over play alone,
/// from the level's first frame to the result (play_factor).
/// </summary>
public static class AutoplayBench
{
    private const int Level = 5;
    private const int Runs = 5;

    public static void Run()
    {
        var whole = new List<double>();
        var play = new List<double>();
        var wall = new List<double>();
        var gameSeconds = 0.0;
        for (var i = 0; i < Runs; i++)
        {
            var run = ColdProcess.Run(ColdProcess.GameDll, ["--headless", "--level", $"{Level}", "--autoplay", "--timings"]);
            if (run.Problem("timing: level", "result: completed") is { } problem)
            {
                Console.Error.WriteLine($"autoplay: run {i + 1}: {problem}");
                continue;
            }
            gameSeconds = run.Value("result:", "game_s")!.Value;
            var result = run.At("result:")!.Value;
            whole.Add(gameSeconds / (result / 1000));
            play.Add(gameSeconds / ((result - run.At("timing: level")!.Value) / 1000));
            wall.Add(run.WallMilliseconds / 1000);
        }
        if (whole.Count == 0) return;
        Console.WriteLine(
            $"autoplay level={Level} runs={whole.Count} game_s={gameSeconds:F1} wall_s_median={Stats.Median(wall):F2} " +
            $"realtime_factor_median={Stats.Median(whole):F0} worst={whole.Min():F0} play_factor_median={Stats.Median(play):F0} worst={play.Min():F0}");
        Console.WriteLine("# leaves out: drawing, the window and sound (headless, fixed 1/60 s frames); the menu (starts in the level); a cold disk cache");
    }
}
