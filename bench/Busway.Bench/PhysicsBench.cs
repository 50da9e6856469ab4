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
/// Then, in the same process, the same number of steps of the bare Jitter2 floor for that city
/// (<see cref="PhysicsFloor"/>), and the ratio of the two medians.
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
            foreach (var line in run.Lines.Where(l => l.Text.StartsWith("physics", StringComparison.Ordinal))) Console.WriteLine(line.Text);
            if (run.Problem("physics ", "physics_floor ") is { } problem) Console.Error.WriteLine($"physics level={level}: {problem}");
        }
        Console.WriteLine("# leaves out: the components' FixedUpdate (bus, traffic drivers, autopilot); drawing; the first 3 s of play; extra cars (see traffic)");
        Console.WriteLine("# leaves out: in the floor, the traffic, the level's moving bodies and every trigger; the wheels (the bus body rests on its hull instead); the engine's pair filter; poses written back and callbacks");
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
            var dt = 0f;
            // The world's step is hooked between these two, so they time it and nothing else.
            engine.AddPhysicsStep(step =>
            {
                dt = step;
                clock.Restart();
            });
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
            var median = Stats.Median(steps);
            Console.WriteLine(
                $"physics level={level} bodies={world.BodyCount} steps={steps.Count} step_ms_median={median:F3} " +
                $"p95={Stats.Percentile(steps, 95):F3} p99={Stats.Percentile(steps, 99):F3}");
            using var floor = PhysicsFloor.Copy(world, pilot.Bus.GetComponent<Rigidbody>()!);
            var bare = floor.Time(steps.Count, dt);
            if (bare == null)
            {
                Console.Error.WriteLine("the floor's bus body left the ground or fell asleep");
                return;
            }
            var floorMedian = Stats.Median(bare);
            Console.WriteLine(
                $"physics_floor level={level} statics={floor.StaticBodies} shapes={floor.StaticShapes} threads={floor.Threaded} " +
                $"physics_floor_ms={floorMedian:F3} p95={Stats.Percentile(bare, 95):F3} floor_ratio={median / floorMedian:F2}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
