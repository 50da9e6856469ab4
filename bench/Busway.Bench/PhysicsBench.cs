using System.Diagnostics;
using System.Globalization;
using Busway.Autoplay;
using Busway.Level;
using Busway.Platform;
using Busway.Progress;
using Busway.Scenes;

namespace Busway.Bench;

/// <summary>
/// The physics world's step in play: the gameplay scene as a level starts it, with the city's
/// colliders, every level's objects and the traffic, and the bus driven by the autopilot, in a
/// headless engine in a fresh process for each level. The first 3 s of play run at the real frame
/// rate, so the runtime compiles the hot code as it does for a player in those seconds; then each
/// fixed step's world step (pending body changes, wheel rays, the solver, poses, triggers and the
/// collision callbacks) is timed over the next minute of game time, run as fast as it goes.
/// </summary>
internal static class PhysicsBench
{
    private const float Frame = 1f / 60f;
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 3600;
    private static readonly int[] Levels = [1, 5, 15];

    public static void Run()
    {
        if (ColdProcess.ChildTask is { } task)
        {
            Measure(int.Parse(task, CultureInfo.InvariantCulture));
            return;
        }
        foreach (var level in Levels)
        {
            var run = ColdProcess.RunChild("physics", $"{level}");
            if (run.Problem("physics ") is { } problem) Console.Error.WriteLine($"physics level={level}: {problem}");
            else Console.WriteLine(run.Lines.First(l => l.Text.StartsWith("physics ", StringComparison.Ordinal)).Text);
        }
        Console.WriteLine("# leaves out: the components' FixedUpdate (bus, traffic drivers, autopilot); drawing; the first 3 s of play; extra cars (see traffic)");
    }

    private static void Measure(int level)
    {
        var dir = Directory.CreateTempSubdirectory("busway-bench-physics-").FullName;
        try
        {
            using var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(), Host = new NullDevices(), Headless = true, RandomSeed = 1 });
            var clock = new Stopwatch();
            var steps = new List<double>();
            var measuring = false;
            // The world's step is hooked between these two, so they time it and nothing else.
            engine.AddPhysicsStep(_ => clock.Restart());
            var world = PhysicsWorld.For(engine);
            engine.AddPhysicsStep(_ =>
            {
                if (measuring) steps.Add(clock.Elapsed.TotalMilliseconds);
            });
            engine.Prefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
            engine.Prefs.SetInt(ProgressKeys.CurrentLevel, level);
            engine.LoadSceneNow(SceneNames.Gameplay);
            var pilot = Autopilot.Attach(900)!;
            var wall = Stopwatch.StartNew();
            for (var i = 0; i < WarmUpFrames && pilot.Result == null; i++)
            {
                engine.RunFrame(Frame);
                var ahead = TimeSpan.FromSeconds((i + 1) * Frame) - wall.Elapsed;
                if (ahead > TimeSpan.Zero) Task.Delay(ahead).Wait();
            }
            measuring = true;
            for (var i = 0; i < MeasuredFrames && pilot.Result == null; i++) engine.RunFrame(Frame);
            if (steps.Count == 0)
            {
                Console.Error.WriteLine($"the level ended in the warm-up: {pilot.Result?.SummaryLine}");
                return;
            }
            Console.WriteLine(
                $"physics level={level} bodies={world.BodyCount} steps={steps.Count} step_ms_median={Stats.Median(steps):F3} " +
                $"p95={Stats.Percentile(steps, 95):F3} p99={Stats.Percentile(steps, 99):F3}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
