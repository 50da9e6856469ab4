using System.Numerics;
using Busway.Level;
using Busway.Platform;
using Busway.Progress;
using Busway.Scenes;
using Busway.Traffic;

namespace Busway.Bench;

/// <summary>
/// The fixed step (every driver's rays and controls, the bus, the physics world with the city's
/// colliders, the far traffic moved along the network) on the real gameplay scene of level 5: with
/// no traffic, with the level's own traffic, and with 200 more cars spread over the network; the
/// traffic first as a player meets it (far vehicles out of the physics world), then all of it
/// fully physical. Prints the median and 95th percentile step for each; run it under
/// `taskset -c 0` for the single-core figures.
/// </summary>
internal static class TrafficBench
{
    public const int Level = 5;
    public const int ExtraCars = 200;
    private const int WarmUpSteps = 250;
    private const int MeasuredSteps = 600;
    /// <summary>Extra cars start at nodes at least this far from every other vehicle.</summary>
    private const float Spacing = 9f;

    public static void Run()
    {
        var (none, noneP95, _, _) = Measure(false, 0, physical: false);
        Console.WriteLine($"traffic_step_ms={none:F3} p95={noneP95:F3} cars=0");
        foreach (var physical in new[] { false, true })
        {
            foreach (var extra in new[] { 0, ExtraCars })
            {
                var (median, p95, cars, onRails) = Measure(true, extra, physical);
                var mode = physical ? "all_physical" : "by_distance";
                Console.WriteLine($"traffic_step_ms={median:F3} p95={p95:F3} cars={cars} on_rails={onRails} traffic={mode}");
            }
        }
        Console.WriteLine("# traffic=by_distance: as a player meets it, cars and bikes far from the bus and the camera move along the network outside the physics world; traffic=all_physical: every vehicle fully simulated");
        Console.WriteLine("# leaves out: drawing; the autopilot (the bus stands at its start); the frame's Update and late work");
    }

    /// <summary>
    /// Frame time of level 5 in a 1280×720 window seen through the game's own chase camera, with
    /// traffic and without, in turns within one run so both meet the same machine. Needs a display.
    /// </summary>
    public static void RunFrames()
    {
        if (!WindowDevices.HasDisplay)
        {
            Console.WriteLine("traffic-frame: skipped, no display (run it under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        var cases = new Dictionary<bool, FrameCase> { [true] = new(), [false] = new() };
        var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-traffic-frame-{Environment.ProcessId}");
        using (var devices = new WindowDevices(new WindowOptions { TargetFps = 0, Audio = false, Resizable = false }))
        {
            for (var round = 0; round < FrameRounds; round++)
            {
                foreach (var traffic in new[] { true, false })
                {
                    using var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(traffic), Host = devices, RandomSeed = 1, Log = new Log(TextWriter.Null) });
                    engine.Prefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
                    engine.Prefs.SetInt(ProgressKeys.CurrentLevel, Level);
                    engine.LoadSceneNow(SceneNames.Gameplay);
                    for (var i = 0; i < FrameWarmUp; i++) engine.RunFrame(devices.FrameTime);
                    var c = cases[traffic];
                    var mainBefore = ThreadClock.Milliseconds();
                    for (var i = 0; i < FramesMeasured; i++)
                    {
                        engine.RunFrame(devices.FrameTime);
                        c.Add(devices.Stats);
                    }
                    c.MainCpu += ThreadClock.Milliseconds() - mainBefore;
                }
            }
        }
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        var with = Stats.Median(cases[true].Frames);
        var without = Stats.Median(cases[false].Frames);
        Console.WriteLine($"# traffic: {cases[true].Summary()}");
        Console.WriteLine($"# no traffic: {cases[false].Summary()}");
        Console.WriteLine($"traffic_frame_ms={with:F2} no_traffic_frame_ms={without:F2} extra_pct={(with / without - 1) * 100:F1}");
    }

    /// <summary>What one case's measured frames cost: frame and draw times, what was drawn, the frame thread's processor time.</summary>
    private sealed class FrameCase
    {
        public readonly List<double> Frames = [];
        private readonly List<double> _draw = [], _calls = [], _triangles = [], _renderers = [];
        public double MainCpu;

        public void Add(FrameStats s)
        {
            Frames.Add(s.FrameMilliseconds);
            _draw.Add(s.DrawMilliseconds);
            _calls.Add(s.DrawCalls);
            _triangles.Add(s.Triangles);
            _renderers.Add(s.RenderersDrawn + s.RenderersCulled);
        }

        public string Summary() =>
            $"frame_ms={Stats.Median(Frames):F2} draw_ms={Stats.Median(_draw):F2} main_cpu_ms={MainCpu / Frames.Count:F2} " +
            $"draw_calls={Stats.Median(_calls):F0} triangles={Stats.Median(_triangles):F0} renderers={Stats.Median(_renderers):F0}";
    }

    private const int FrameRounds = 3;
    private const int FrameWarmUp = 90;
    private const int FramesMeasured = 400;

    private static (double Median, double P95, int Cars, int OnRails) Measure(bool traffic, int extra, bool physical)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-traffic-{Environment.ProcessId}");
        try
        {
            using var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(traffic, physicalTraffic: physical), Host = new NullDevices(), Headless = true, RandomSeed = 1, Log = new Log(TextWriter.Null) });
            engine.Prefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
            engine.Prefs.SetInt(ProgressKeys.CurrentLevel, Level);
            engine.LoadSceneNow(SceneNames.Gameplay);
            engine.RunFrame(EngineTime.FixedStep);
            if (extra > 0) SpawnExtra(extra);
            var steps = new double[MeasuredSteps];
            for (var i = 0; i < WarmUpSteps + MeasuredSteps; i++)
            {
                engine.RunFrame(EngineTime.FixedStep);
                if (i >= WarmUpSteps) steps[i - WarmUpSteps] = engine.Time.LastFixedStepMilliseconds;
            }
            var onRails = GameObject.FindObjectOfType<TrafficRails>()?.OnRails ?? 0;
            return (Stats.Median(steps), Stats.Percentile(steps, 95), GameObject.FindGameObjectsWithTag(TrafficNames.Tags.TrafficVehicle).Count, onRails);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>More copies of the spawner's templates on free mid-lane nodes all over town, each heading for the node's successor.</summary>
    private static void SpawnExtra(int count)
    {
        var manager = GameObject.FindObjectOfType<TrafficManager>()!;
        var taken = GameObject.FindGameObjectsWithTag(TrafficNames.Tags.TrafficVehicle).Select(v => v.Transform.Position).ToList();
        taken.Add(GameObject.Find(LevelNames.Objects.SelectionObjects)!.Transform.GetChild(0).Position);
        var nodes = GameObject.Find(TrafficNames.Objects.Traffic)!.GetComponentsInChildren<Traffic_Node>(includeInactive: true)
            .Where(n => !n.Stop && n.NextNodes.Count == 1).ToList();
        var random = new Random(7);
        var placed = 0;
        foreach (var node in nodes.OrderBy(_ => random.Next()))
        {
            if (placed == count) break;
            var at = node.Transform.Position;
            if (taken.Any(p => Vector3.DistanceSquared(p, at) < Spacing * Spacing)) continue;
            taken.Add(at);
            var spawn = new GameObject($"{TrafficNames.Objects.SpawnPointPrefix} extra {placed}");
            spawn.Transform.SetPositionAndRotation(at, node.Transform.Rotation);
            spawn.AddComponent<Traffic_SpawnPoint>().FirstNode = node.NextNodes[0];
            var car = GameObject.Instantiate(manager.TrafficVehiclePrefabs[placed % manager.TrafficVehiclePrefabs.Length]);
            car.Transform.SetPositionAndRotation(at, node.Transform.Rotation);
            car.GetComponent<Vehicle_TrafficHandler>()!.UsedSpawnPoint = spawn;
            car.SetActive(true);
            placed++;
        }
    }
}
