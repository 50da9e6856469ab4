using System.Diagnostics;
using Busway.Level;
using Busway.Menu;
using Busway.Platform;
using Busway.Progress;
using Busway.Scenes;

namespace Busway.Checks.Soak;

/// <summary>
/// Changes scenes over and over in one headless engine, through the same operations the buttons
/// call (restart, next level, main menu; in endless mode its own restart and way out through the
/// start-up scene; Play and free drive from the menu), playing a moment of each scene at the fixed
/// frame time, and samples the process's resident memory after every change. The steady state
/// (the median of the last 100 samples) must stay within 10 % of the first 100, with no fault in
/// any callback and no change that fails to arrive. The engine collects at each switch as the game's
/// does: without it the samples follow the collector's own heap sizing, which wanders by more than a
/// tenth from run to run with no object left alive.
/// </summary>
internal sealed class SoakCheck : ICheck
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFramesPerChange = 1200;
    private const int Window = 100;

    public string Name => "soak";

    public string Usage => "[--reloads N (1000)] [--seed S]";

    public CheckOutcome Run(CheckArgs args)
    {
        var reloads = args.Int("reloads", 1000);
        var rng = new Random(args.Int("seed", 1));
        var dataDir = Runner.Scratch.Create("soak");
        var log = new Log(TextWriter.Null);
        var rss = new List<long>(reloads);
        var stuck = 0;
        var clock = Stopwatch.StartNew();
        using (var engine = new Engine(new EngineOptions { DataDirectory = dataDir, Scenes = GameScenes.All(), Host = new NullDevices(), Headless = true, CollectOnSceneSwitch = true, Log = log, RandomSeed = 1 }))
        {
            engine.Prefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
            engine.Prefs.SetInt(ProgressKeys.CurrentLevel, 1);
            engine.LoadSceneNow(SceneNames.Gameplay);
            for (var i = 0; i < reloads; i++)
            {
                var change = Pick(engine, rng);
                var from = engine.ActiveScene;
                if (!Make(change))
                {
                    stuck++;
                    Console.WriteLine($"  change {i + 1}: {change} could not be made in {from.Name}");
                    engine.LoadSceneNow(SceneNames.Gameplay);
                }
                var frames = 0;
                while (engine.ActiveScene == from && frames++ < MaxFramesPerChange) engine.RunFrame(FrameTime);
                // The way out of endless mode passes through the start-up scene, which goes on to the menu by itself.
                for (frames = 0; engine.ActiveScene.BuildIndex == SceneNames.Startup && frames < MaxFramesPerChange; frames++) engine.RunFrame(FrameTime);
                if (engine.ActiveScene == from || engine.ActiveScene.BuildIndex == SceneNames.Startup)
                {
                    stuck++;
                    Console.WriteLine($"  change {i + 1}: {change} never left {from.Name}");
                    engine.LoadSceneNow(SceneNames.Gameplay);
                }
                for (var f = rng.Next(10, 120); f > 0; f--) engine.RunFrame(FrameTime);
                rss.Add(Environment.WorkingSet);
                if ((i + 1) % 100 == 0) Console.WriteLine($"  reloads={i + 1} rss_mb={rss[^1] >> 20} errors={log.Errors.Count} elapsed_s={clock.Elapsed.TotalSeconds:F0}");
            }
        }
        Runner.Scratch.Delete(dataDir);
        foreach (var e in log.Errors.Take(5)) Console.WriteLine($"  error: {e}");

        var window = Math.Min(Window, Math.Max(1, rss.Count / 2));
        var first = Median(rss.Take(window));
        var last = Median(rss.Skip(rss.Count - window));
        var growth = 100.0 * (last - first) / first;
        var summary = FormattableString.Invariant($"reloads={rss.Count} rss_growth_pct={growth:F1} exceptions={log.Errors.Count} stuck={stuck} first_mb={first / (1 << 20):F0} last_mb={last / (1 << 20):F0}");
        return new CheckOutcome(summary, growth <= 10 && log.Errors.Count == 0 && stuck == 0);
    }

    private static SceneChange Pick(Engine engine, Random rng)
    {
        if (engine.ActiveScene.BuildIndex != SceneNames.Gameplay) return rng.Next(2) == 0 ? SceneChange.Play : SceneChange.FreeDrive;
        // Free driving never completes, so it has no next level to go on to.
        return GameObject.FindObjectOfType<Endless>() != null ? (rng.Next(2) == 0 ? SceneChange.Restart : SceneChange.Menu) : (SceneChange)rng.Next(3);
    }

    private static bool Make(SceneChange change)
    {
        var g = GamePlay.instance;
        var endless = GameObject.FindObjectOfType<Endless>();
        switch (change)
        {
            case SceneChange.Restart when endless != null:
                endless.Restart();
                return true;
            case SceneChange.Menu when endless != null:
                endless.MainMenu();
                return true;
            case SceneChange.Restart when g != null:
                g.Restart();
                return true;
            case SceneChange.Next when g != null:
                g.Next();
                return true;
            case SceneChange.Menu when g != null:
                g.MainMenu();
                return true;
            case SceneChange.Play:
                // The menu's level grid, and the furthest level the player may start.
                if (UI_Manager.Instance is not { } menu) return false;
                GameObject.FindObjectOfType<MenuScreens>()?.Show(menu.LevelSelectionPanel);
                return menu.Level_btns.LastOrDefault(b => b.Interactable) is { } level && UiEvents.Click(level);
            case SceneChange.FreeDrive:
                if (UI_Manager.Instance is not { } ui) return false;
                ui.EndlessMode();
                return true;
            default:
                return false;
        }
    }

    private static double Median(IEnumerable<long> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2.0;
    }
}
