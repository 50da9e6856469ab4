using System.Diagnostics;
using System.Globalization;
using Busway.Autoplay;
using Busway.Level;
using Busway.Progress;
using Busway.Scenes;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Frame time as a player meets it: a level played by the autopilot in a window, seen through the
/// chase camera with the HUD, the minimap and the traffic, for a stretch of wall-clock time after
/// the load (a level that ends early starts again, its reload left out). Each window size also
/// times an empty scene in the same window, the floor the window itself costs, and prints the
/// level's median over it. Options: <c>--levels 1,5,15</c>, <c>--sizes 1280x720,1920x1080</c>,
/// <c>--seconds 60</c>; <c>--fixed</c> feeds the engine 1/60 s a frame instead of the time the frame
/// took and counts the seconds in game time, so every run passes the same poses, for comparing two builds on a busy machine. Needs a display as large as the largest size. With <c>--shots DIR</c> it
/// instead plays each level at a fixed frame time and saves the frames listed by
/// <c>--frames 60,1800</c> as PNGs, the same poses on every run, for comparing the look.
/// </summary>
public static class PlayBench
{
    /// <summary>Frames after each load left out: the first uploads of meshes and textures.</summary>
    private const int SettleFrames = 30;

    private const double FloorSeconds = 5;

    public static void Run(string[] args)
    {
        if (!WindowDevices.HasDisplay)
        {
            Console.WriteLine("play: skipped, no display (run it under xvfb-run -a -s \"-screen 0 1920x1080x24\")");
            return;
        }
        var levels = Option(args, "--levels", "1,5,15").Split(',').Select(int.Parse).ToArray();
        var sizes = Option(args, "--sizes", "1280x720,1920x1080").Split(',').Select(ParseSize).ToArray();
        var seconds = double.Parse(Option(args, "--seconds", "60"), CultureInfo.InvariantCulture);
        var step = Array.IndexOf(args, "--fixed") >= 0 ? 1f / 60f : (float?)null;

        Console.WriteLine("# leaves out: sound (no device is opened); the menu (it starts in the level); the first 30 frames after each load; the reload of a level that ended");
        using var devices = new WindowDevices(new WindowOptions { Width = sizes[0].Width, Height = sizes[0].Height, TargetFps = 0, Audio = false, Resizable = false });
        if (Array.IndexOf(args, "--shots") >= 0)
        {
            var marks = Option(args, "--frames", "60,1800").Split(',').Select(int.Parse).ToArray();
            foreach (var level in levels) Shoot(devices, level, marks, Option(args, "--shots", "."));
            return;
        }
        foreach (var (width, height) in sizes)
        {
            devices.SetWindowMode(width, height, fullScreen: false);
            var floor = FloorMedian(devices);
            foreach (var level in levels)
            {
                var run = PlayLevel(devices, level, seconds, step);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"play level={level} res={devices.ScreenWidth}x{devices.ScreenHeight} frame_ms_median={run.Median:F1} p10={run.P10:F1} p95={run.P95:F1} p99={run.P99:F1} " +
                    $"draw_calls={run.DrawCalls} triangles={run.Triangles} draw_calls_max={run.DrawCallsMax} triangles_max={run.TrianglesMax} " +
                    $"cpu_ms={run.CpuPerFrame:F1} main_cpu_ms={run.MainCpuPerFrame:F1} frames={run.Frames} floor_ms={floor:F1} floor_ratio={run.Median / floor:F2}"));
            }
        }
    }

    private static RunFigures PlayLevel(WindowDevices devices, int level, double seconds, float? step)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-play-{Environment.ProcessId}-{level}");
        var frames = new List<double>();
        var calls = new List<int>();
        var triangles = new List<int>();
        var cpu = 0.0;
        var mainCpu = 0.0;
        using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(), Host = devices, RandomSeed = level }))
        {
            var clock = new Stopwatch();
            bool Done() => step is { } dt ? frames.Count * dt >= seconds : clock.Elapsed.TotalSeconds >= seconds;
            while (!Done())
            {
                var pilot = StartLevel(engine, level);
                for (var i = 0; i < SettleFrames; i++) engine.RunFrame(step ?? devices.FrameTime);
                var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
                var mainBefore = ThreadClock.Milliseconds();
                clock.Start();
                while (pilot.Result == null && !Done())
                {
                    engine.RunFrame(step ?? devices.FrameTime);
                    frames.Add(devices.Stats.FrameMilliseconds);
                    calls.Add(devices.Stats.DrawCalls);
                    triangles.Add(devices.Stats.Triangles);
                }
                clock.Stop();
                cpu += (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds;
                mainCpu += ThreadClock.Milliseconds() - mainBefore;
                if (!pilot.Result?.Clean ?? false) Console.Error.WriteLine("play: " + pilot.Result!.SummaryLine);
            }
            engine.Shutdown();
        }
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        return new RunFigures(frames, calls, triangles, cpu, mainCpu);
    }

    /// <summary>The level at a fixed frame time, saving each listed frame as <c>level-N-frame-K.png</c>.</summary>
    private static void Shoot(WindowDevices devices, int level, int[] marks, string folder)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-shots-{Environment.ProcessId}-{level}");
        using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(), Host = devices, RandomSeed = level }))
        {
            StartLevel(engine, level);
            for (var frame = 1; frame <= marks.Max(); frame++)
            {
                engine.RunFrame(1f / 60f);
                if (marks.Contains(frame)) devices.SaveScreenshot(Path.Combine(folder, $"level-{level}-frame-{frame}.png"));
            }
            engine.Shutdown();
        }
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>What the main menu's level button does, then the autopilot on the new scene.</summary>
    private static Autopilot StartLevel(Engine engine, int level)
    {
        engine.Prefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
        engine.Prefs.SetInt(ProgressKeys.CurrentLevel, level);
        engine.LoadSceneNow(SceneNames.Gameplay);
        return Autopilot.Attach(900) ?? throw new InvalidOperationException("the gameplay scene has no bus to drive");
    }

    /// <summary>Median frame time of a scene with nothing in it, in the same window.</summary>
    private static double FloorMedian(WindowDevices devices)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-play-{Environment.ProcessId}-empty");
        var samples = new List<double>();
        var empty = new SceneDefinition(0, "Empty", () => new EmptySceneBuilder());
        using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = [empty], Host = devices, RandomSeed = 1 }))
        {
            engine.LoadSceneNow(0);
            for (var i = 0; i < SettleFrames; i++) engine.RunFrame(devices.FrameTime);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < FloorSeconds)
            {
                engine.RunFrame(devices.FrameTime);
                samples.Add(devices.Stats.FrameMilliseconds);
            }
            engine.Shutdown();
        }
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        return Stats.Median(samples);
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private sealed class EmptySceneBuilder : ISceneBuilder
    {
        public IEnumerable<float> Build() => [];
    }

    private sealed class RunFigures
    {
        public RunFigures(List<double> frames, List<int> calls, List<int> triangles, double cpuMilliseconds, double mainMilliseconds)
        {
            CpuPerFrame = cpuMilliseconds / Math.Max(1, frames.Count);
            MainCpuPerFrame = mainMilliseconds / Math.Max(1, frames.Count);
            Frames = frames.Count;
            Median = Stats.Median(frames);
            P10 = Stats.Percentile(frames, 10);
            P95 = Stats.Percentile(frames, 95);
            P99 = Stats.Percentile(frames, 99);
            DrawCalls = (int)Stats.Median(calls.Select(c => (double)c).ToList());
            Triangles = (int)Stats.Median(triangles.Select(c => (double)c).ToList());
            DrawCallsMax = calls.Max();
            TrianglesMax = triangles.Max();
        }

        public int Frames { get; }

        /// <summary>Processor time of the whole process per frame, every thread: on software GL the rasterising threads too.</summary>
        public double CpuPerFrame { get; }

        /// <summary>Processor time of the thread running the frames, per frame: the part no other core can take on.</summary>
        public double MainCpuPerFrame { get; }
        public double Median { get; }
        public double P10 { get; }
        public double P95 { get; }
        public double P99 { get; }
        public int DrawCalls { get; }
        public int Triangles { get; }
        public int DrawCallsMax { get; }
        public int TrianglesMax { get; }
    }
}
