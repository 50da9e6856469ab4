using System.Diagnostics;
using Busway.Level;
using Busway.Scenes;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Loading the whole gameplay scene in a headless engine the way the game does, five times, each
/// in a fresh engine: a background load runs one builder slice per frame, so the frames until the
/// new scene is in place (every object awake) give the load time and its longest frame; then the
/// first frame of play, where the scene's colliders enter the physics world. The first load of the
/// process also paints the pictures and the city's scenery that later loads share, so it is
/// reported on its own (first_*) and the medians are of the four loads after it.
/// </summary>
public static class SceneBench
{
    private const int Runs = 5;

    public static void Run()
    {
        var build = new double[Runs];
        var firstFrame = new double[Runs];
        var longestSlice = new double[Runs];
        var sw = new Stopwatch();
        for (var i = 0; i < Runs; i++)
        {
            var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-scene-{Environment.ProcessId}-{i}");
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
                    build[i] += ms;
                    longestSlice[i] = Math.Max(longestSlice[i], ms);
                }
                sw.Restart();
                engine.RunFrame(1f / 60f);
                firstFrame[i] = sw.Elapsed.TotalMilliseconds;
            }
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        Console.WriteLine($"first_build_ms={build[0]:F0} first_longest_slice_ms={longestSlice[0]:F0} build_ms={Stats.Median(build[1..]):F0} first_frame_ms={Stats.Median(firstFrame[1..]):F0} longest_slice_ms={Stats.Median(longestSlice[1..]):F0}");
    }
}
