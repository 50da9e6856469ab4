using System.Diagnostics;
using Busway.Ads;
using Busway.Ads.House;
using Busway.Autoplay;
using Busway.Level;
using Busway.Menu.Desktop;
using Busway.Platform;
using Busway.Progress;
using Busway.Scenes;

namespace Busway.Checks.Chaos;

/// <summary>
/// Random input for an hour of game time: the game starts as a player starts it (the start-up
/// scene, the menu) in one headless engine, and a <see cref="Monkey"/> works the keys, the mouse,
/// the buttons and the gamepad through the engine's input state on every screen it comes to.
/// Now and then the autopilot drives a level through so the completion panels and their adverts
/// come up too (its drives do not count as time away from the menu). A watcher notes every screen; if the menu's front (welcome or main screen) has not
/// shown for half the window it leans on the ways back, and a window without it counts as stuck (the menu is
/// then loaded so the run goes on). Quitting starts the game again on the same data folder.
/// </summary>
internal sealed class ChaosCheck : ICheck
{
    private const int FramesPerSecond = 60;
    private const float FrameTime = 1f / FramesPerSecond;
    /// <summary>Frames between looks at the screen.</summary>
    private const int LookEvery = 15;
    private const float PilotSeconds = 300;

    private static readonly string[] MustSee =
    [
        ScreenNames.MainMenu, "menu: garage", "menu: settings", "menu: level selection", "level ", "paused", "complete", "failed",
        "revive", "advert", "free drive", "test drive",
    ];

    private readonly Dictionary<string, double> _seconds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _sinceMenu = new(StringComparer.Ordinal);
    private Random _rng = null!;
    private Monkey _monkey = null!;
    private Autopilot? _pilot;
    private int _pilotRuns;
    private bool _pilotDriving;

    public string Name => "chaos";

    public string Usage => "[--seconds N (3600)] [--window S (600)] [--seed S] [--trace]";

    public CheckOutcome Run(CheckArgs args)
    {
        var seconds = args.Int("seconds", 3600);
        var window = args.Int("window", 600);
        var seed = args.Int("seed", 1);
        var trace = args.Flag("trace");
        var shown = "";
        _rng = new Random(seed);
        _monkey = new Monkey(_rng);
        var dataDir = Runner.Scratch.Create("chaos");
        var log = new Log(TextWriter.Null);
        var clock = Stopwatch.StartNew();
        long frame = 0, lastMenu = 0, total = (long)seconds * FramesPerSecond;
        int stuck = 0, escaped = 0, starts = 0, menuVisits = 0;
        var onMenu = false;

        while (frame < total)
        {
            using var engine = Start(dataDir, log, seed + starts, first: starts == 0);
            starts++;
            while (frame < total && !engine.QuitRequested)
            {
                StepInput(engine);
                try
                {
                    engine.RunFrame(FrameTime);
                }
                catch (Exception e)
                {
                    // In the game this would end the process: count it, then start again.
                    escaped++;
                    Console.WriteLine($"  at {frame / FramesPerSecond} s: the frame threw {e.GetType().Name}: {e.Message}");
                    break;
                }
                frame++;
                if (frame % LookEvery != 0) continue;

                var screen = ScreenNames.Describe(engine);
                var step = (double)LookEvery / FramesPerSecond;
                _seconds[screen] = _seconds.GetValueOrDefault(screen) + step;
                _sinceMenu[screen] = _sinceMenu.GetValueOrDefault(screen) + step;
                if (trace && screen != shown) Console.WriteLine($"    {frame / (double)FramesPerSecond:F2} s: {screen}");
                shown = screen;
                var nowOnMenu = ScreenNames.IsMenuFront(screen);
                if (nowOnMenu && !onMenu) menuVisits++;
                onMenu = nowOnMenu;
                if (nowOnMenu)
                {
                    lastMenu = frame;
                    _sinceMenu.Clear();
                }
                // The window is for random input: the autopilot's drives do not count against it.
                if (_pilotDriving) lastMenu += LookEvery;
                var away = (frame - lastMenu) / FramesPerSecond;
                _monkey.Helping = away >= window / 2;
                if (away >= window)
                {
                    stuck++;
                    var longest = _sinceMenu.MaxBy(kv => kv.Value);
                    Console.WriteLine($"  at {frame / FramesPerSecond} s: not on the menu for {window} s, now on '{screen}', longest on '{longest.Key}' ({longest.Value:F0} s)");
                    Console.WriteLine("    " + WhatIsOnScreen(engine));
                    _sinceMenu.Clear();
                    lastMenu = frame;
                    engine.LoadSceneNow(SceneNames.MainMenuIndex);
                }
                if (frame % (600L * FramesPerSecond) == 0)
                    Console.WriteLine($"  chaos_s={frame / FramesPerSecond} menu_visits={menuVisits} exceptions={log.Errors.Count + escaped} stuck={stuck} starts={starts} elapsed_s={clock.Elapsed.TotalSeconds:F0}");
            }
            if (engine.QuitRequested) engine.Shutdown();
            _pilot = null;
        }
        Runner.Scratch.Delete(dataDir);

        foreach (var e in log.Errors.Take(5)) Console.WriteLine($"  error: {e}");
        Console.WriteLine("  screens (s): " + string.Join(", ", _seconds.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value:F0}")));
        Console.WriteLine("  gestures: " + string.Join(", ", _monkey.Made.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value}")));
        var unseen = MustSee.Where(s => !_seconds.Keys.Any(k => k.Contains(s, StringComparison.Ordinal))).ToList();
        if (unseen.Count > 0) Console.WriteLine("  never reached: " + string.Join(", ", unseen));
        var exceptions = log.Errors.Count + escaped;
        var summary = $"chaos_s={frame / FramesPerSecond} exceptions={exceptions} stuck={stuck} menu_visits={menuVisits} starts={starts} autopilot_runs={_pilotRuns} screens={_seconds.Count}";
        return new CheckOutcome(summary, exceptions == 0 && stuck == 0);
    }

    /// <summary>The game as it starts for a player, headless: its ad networks and desktop settings, then the start-up scene.</summary>
    private Engine Start(string dataDir, Log log, int seed, bool first)
    {
        var engine = new Engine(new EngineOptions { DataDirectory = dataDir, Scenes = GameScenes.All(), Host = new NullDevices(), Headless = true, Log = log, RandomSeed = seed });
        if (first)
        {
            // A player some way into the game: the first levels open and coins for the garage.
            engine.Prefs.SetInt(ProgressKeys.LevelsUnlocked, 4);
            engine.Prefs.SetInt(ProgressKeys.Coins, 20000);
        }
        AdNetworks.Install(engine, AdNetworkSettings.Load(dataDir, log), HouseAdCatalogue.All, seed);
        DesktopSettings.Load().Apply(window: true);
        FpsCounter.Install();
        engine.SceneActivated += OnSceneActivated;
        engine.LoadSceneNow(SceneNames.Startup);
        return engine;
    }

    private void OnSceneActivated(Scene scene)
    {
        _pilot = null;
        if (scene.BuildIndex != SceneNames.Gameplay || GameObject.FindObjectOfType<Endless>() != null || _rng.Next(2) != 0) return;
        _pilot = Autopilot.Attach(PilotSeconds);
        if (_pilot != null) _pilotRuns++;
    }

    /// <summary>For a stuck screen: each button that could be pressed, and what a click at its centre reaches instead, if anything else.</summary>
    private static string WhatIsOnScreen(Engine engine)
    {
        var parts = new List<string>();
        foreach (var root in engine.ActiveScene.Roots.Concat(engine.KeptScene.Roots))
            foreach (var b in root.GetComponentsInChildren<Selectable>())
            {
                if (!b.IsInteractable()) continue;
                var hit = UiEvents.RaycastAt(b.RectTransform.GetScreenRect().Center);
                var reached = hit?.GetComponentInParent<Selectable>();
                parts.Add(reached == b ? b.GameObject.Name : $"{b.GameObject.Name} (covered by {hit?.Name ?? "nothing"})");
            }
        return $"time scale {Time.TimeScale}, buttons: " + string.Join(", ", parts);
    }

    /// <summary>
    /// The monkey's input, unless the autopilot has the controls; once it has finished the level,
    /// or if the level is paused (a press the monkey made as the level came up), they go back to the monkey.
    /// </summary>
    private void StepInput(Engine engine)
    {
        var input = engine.Host.Input;
        _pilotDriving = _pilot is { Result: null } && GamePlay.instance is not { Pause_Panel.ActiveInHierarchy: true };
        if (_pilotDriving)
        {
            _monkey.LetGo(input);
            return;
        }
        if (_pilot != null)
        {
            GameObject.Destroy(_pilot.GameObject);
            _pilot = null;
            input.ClearVirtualAxes();
        }
        _monkey.Step(engine);
    }
}
