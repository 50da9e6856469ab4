using System.Diagnostics;
using Busway.Level;
using Busway.Scenes;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Building the gameplay scene in fresh processes of this program, each one load as the game makes it
/// from the menu: a background load runs one builder slice a frame in a headless engine, so the frames
/// until the scene is in place (every object awake) give the build time and its longest frame; then
/// the first frame of play, where the scene's colliders enter the physics world. Each process pays for
/// the runtime's start, the first compile of the code and the pictures and scenery the first load
/// paints, as a player's does.
/// </summary>
public static class SceneBench
{
    private const string ChildLine = "scene-run";
    private const int Runs = 5;

    public static void Run()
    {
        if (ColdProcess.ChildTask != null)
        {
            BuildOnce();
            return;
        }
        var build = new List<double>();
        var slice = new List<double>();
        var firstFrame = new List<double>();
        var toScene = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var run = ColdProcess.RunChild("scene", "build");
            if (run.Problem(ChildLine) is { } problem)
            {
                Console.Error.WriteLine($"scene: run {i + 1}: {problem}");
                continue;
            }
            build.Add(run.Value(ChildLine, "build_ms")!.Value);
            slice.Add(run.Value(ChildLine, "longest_slice_ms")!.Value);
            firstFrame.Add(run.Value(ChildLine, "first_frame_ms")!.Value);
            toScene.Add(run.At(ChildLine)!.Value);
        }
        if (build.Count == 0) return;
        Console.WriteLine(
            $"scene runs={build.Count} build_ms_median={Stats.Median(build):F0} worst={build.Max():F0} " +
            $"longest_slice_ms_median={Stats.Median(slice):F0} first_frame_ms_median={Stats.Median(firstFrame):F0} " +
            $"process_ms_median={Stats.Median(toScene):F0}");
        Console.WriteLine("# process_ms: spawn to the scene's first frame done; leaves out: drawing and the meshes' upload to the GPU (headless; see startup), the menu before it, a cold disk cache");
    }

    private static void BuildOnce()
    {
        var dir = Directory.CreateTempSubdirectory("busway-bench-scene-").FullName;
        double build = 0, longest = 0, first;
        var sw = new Stopwatch();
        using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(), Host = new NullDevices(), Headless = true, RandomSeed = 1 }))
        {
            engine.Prefs.SetString("Mode", "LevelMode");
            engine.Prefs.SetInt("CurrentLevel", 5);
            var load = SceneManager.LoadSceneAsync(SceneNames.Gameplay);
            while (!load.IsDone)
            {
                sw.Restart();
                engine.RunFrame(1f / 60f);
                var ms = sw.Elapsed.TotalMilliseconds;
                build += ms;
                longest = Math.Max(longest, ms);
            }
            sw.Restart();
            engine.RunFrame(1f / 60f);
            first = sw.Elapsed.TotalMilliseconds;
        }
        Directory.Delete(dir, recursive: true);
        Console.WriteLine($"{ChildLine} build_ms={build:F0} longest_slice_ms={longest:F0} first_frame_ms={first:F0}");
    }
}
