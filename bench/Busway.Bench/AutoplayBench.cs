using System.Diagnostics;
using Busway.Autoplay;
using Busway.Level;
using Busway.Scenes;
using Busway.Platform;

namespace Busway.Bench;

/// <summary>
/// Level 5 played by the autopilot in the headless host, three times: game seconds per wall-clock
/// second from the first frame of play to the end of the level (scene building not counted).
/// </summary>
public static class AutoplayBench
{
    private const int Runs = 3;

    public static void Run()
    {
        var factors = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-autoplay-{Environment.ProcessId}-{i}");
            using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(), Host = new NullDevices(), Headless = true, RandomSeed = 1 }))
            {
                engine.Prefs.SetString("Mode", "LevelMode");
                engine.Prefs.SetInt("CurrentLevel", 5);
                engine.LoadSceneNow(SceneNames.Gameplay);
                var pilot = Autopilot.Attach(900)!;
                engine.RunFrame(1f / 60f);
                var start = engine.Time.Time;
                var sw = Stopwatch.StartNew();
                while (pilot.Result == null) engine.RunFrame(1f / 60f);
                factors[i] = (engine.Time.Time - start) / sw.Elapsed.TotalSeconds;
                if (!pilot.Result.Clean) Console.Error.WriteLine("autoplay: " + pilot.Result.SummaryLine);
            }
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        Console.WriteLine($"realtime_factor={Stats.Median(factors):F1}");
    }
}
