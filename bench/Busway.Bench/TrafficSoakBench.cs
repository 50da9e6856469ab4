using Busway.Level;
using Busway.Platform;
using Busway.Progress;
using Busway.Scenes;

namespace Busway.Bench;

/// <summary>
/// Ten minutes of game time per level with the bus standing at its start and the clock held off,
/// headless (`traffic-soak [LEVEL...] [--seconds S]`): every vehicle must stay on the network and keep reaching new nodes (see
/// <see cref="TrafficWatch"/>), and no callback may throw. Prints one line per level.
/// </summary>
internal static class TrafficSoakBench
{
    public const float DefaultSeconds = 600f;
    private const float Frame = 1f / 60f;
    private const int SampleEvery = 15;

    public static int Run(IReadOnlyList<int> levels, float seconds = DefaultSeconds)
    {
        var failed = 0;
        foreach (var level in levels)
        {
            var dir = Path.Combine(Path.GetTempPath(), $"busway-bench-soak-{Environment.ProcessId}-{level}");
            var log = new Log(TextWriter.Null);
            var exceptions = 0;
            var recovered = 0;
            TrafficWatch watch;
            using (var engine = new Engine(new EngineOptions { DataDirectory = dir, Scenes = GameScenes.All(physicalTraffic: true), Host = new NullDevices(), Headless = true, RandomSeed = level, Log = log }))
            {
                engine.Prefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
                engine.Prefs.SetInt(ProgressKeys.CurrentLevel, level);
                engine.LoadSceneNow(SceneNames.Gameplay);
                engine.RunFrame(Frame);
                watch = new TrafficWatch();
                var frames = (int)(seconds / Frame);
                for (var f = 0; f < frames; f++)
                {
                    // The level's clock and crash count would end the level and freeze time long before ten minutes.
                    if (GamePlay.instance is { } play)
                    {
                        play.time = 100_000;
                        play.CollisionAmountDone = 0;
                    }
                    Time.TimeScale = 1;
                    engine.RunFrame(Frame);
                    if (f % SampleEvery == 0) watch.Sample(Frame * SampleEvery);
                }
                exceptions = log.Errors.Count;
                recovered = watch.Recoveries;
            }
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
            Console.WriteLine($"traffic_soak level={level} cars={watch.Vehicles} stuck={watch.Stuck} exceptions={exceptions} recovered={recovered}");
            foreach (var why in watch.Failures) Console.WriteLine($"  {why}");
            foreach (var error in log.Errors.Take(3)) Console.WriteLine($"  error: {error.Split('\n')[0]}");
            if (watch.Stuck > 0 || exceptions > 0) failed++;
        }
        return failed == 0 ? 0 : 1;
    }
}
