using System.Diagnostics;
using System.Numerics;
using Busway.Content;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Building the whole gameplay scene in a headless engine, five times, each in a fresh engine:
/// the median time of the builder's slices run back to back, of its longest slice (a background
/// load spends one frame on each), of the first frame after it, and of the first ray cast after it,
/// which is where the scene's colliders enter the physics world.
/// </summary>
public static class SceneBench
{
    private const int Runs = 5;

    public static void Run()
    {
        var build = new double[Runs];
        var firstFrame = new double[Runs];
        var colliders = new double[Runs];
        var longestSlice = new double[Runs];
        var slice = new Stopwatch();
        var sw = new Stopwatch();
        for (var i = 0; i < Runs; i++)
        {
            var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-scene-{Environment.ProcessId}-{i}");
            using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Host = new NullDevices(), Headless = true, RandomSeed = 1 }))
            {
                sw.Restart();
                slice.Restart();
                foreach (var _ in new GameplaySceneBuilder().Build())
                {
                    longestSlice[i] = Math.Max(longestSlice[i], slice.Elapsed.TotalMilliseconds);
                    slice.Restart();
                }
                build[i] = sw.Elapsed.TotalMilliseconds;
                sw.Restart();
                engine.RunFrame(1f / 60f);
                firstFrame[i] = sw.Elapsed.TotalMilliseconds;
                sw.Restart();
                Physics.Raycast(new Vector3(0, 50, 0), -Vector3.UnitY);
                colliders[i] = sw.Elapsed.TotalMilliseconds;
            }
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        Console.WriteLine($"build_ms={Stats.Median(build):F0} first_frame_ms={Stats.Median(firstFrame):F0} colliders_ms={Stats.Median(colliders):F0} longest_slice_ms={Stats.Median(longestSlice):F0}");
    }
}
