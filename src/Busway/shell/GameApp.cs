using System.Runtime.ExceptionServices;
using Busway.Ads;
using Busway.Ads.House;
using Busway.Autoplay;
using Busway.Level;
using Busway.Level.Data;
using Busway.Menu.Desktop;
using Busway.Platform;
using Busway.Progress;
using Busway.Scenes;

namespace Busway.Shell;

/// <summary>Makes the engine with the game's scenes and runs its frame loop in a window or headless.</summary>
public sealed class GameApp
{
    public const float HeadlessFrameTime = 1f / 60f;

    private readonly LaunchOptions _options;
    private volatile bool _interrupted;
    private Autopilot? _autopilot;
    private bool _reported;

    public GameApp(LaunchOptions options) => _options = options;

    public int Run()
    {
        // Straight into play, the warm-up races the build; from the menu, it waits for the menu to show.
        var playsAtOnce = _options.Level != null || _options.Endless;
        if (playsAtOnce) GameplayWarmup.Start();
        // The settings and every level file are checked before anything is shown, so a broken file never
        // leaves a half-built scene; the window opens hidden meanwhile and shows once they pass.
        var checks = Task.Run(CheckGameFiles);
        var (devices, windowFault) = OpenDevices();
        StartupTimings? timings = null;
        try
        {
            // The faults come in the order they always did: the game's files, the data folder, the window.
            checks.GetAwaiter().GetResult();
            var dataDir = DataFolder.Resolve(_options.DataDirectory);
            DataFolder.Prepare(dataDir);
            windowFault?.Throw();
            (devices as WindowDevices)?.Show();
            timings = _options.Timings ? new StartupTimings() : null;
            using var engine = new Engine(new EngineOptions
            {
                DataDirectory = dataDir,
                Scenes = GameScenes.All(traffic: !_options.NoTraffic, physicalTraffic: _options.PhysicalTraffic),
                Host = devices,
                Network = _options.Offline ? new FixedNetworkStatus(false) : null,
                Headless = _options.Headless,
                Unwatched = _options.Headless,
                CollectOnSceneSwitch = true,
                // Headless runs repeat exactly, so a result line can be compared with the last one.
                RandomSeed = _options.Seed ?? (_options.Headless ? 1 : null),
            });
            var ads = AdNetworkSettings.Load(dataDir, engine.Log);
            AdNetworks.Install(engine, _options.Ads != null ? ads.With(_options.Ads) : ads, HouseAdCatalogue.All);
            // A broken store settings file only disables the store buttons; say so now rather than at the first click.
            _ = StoreLinks.Game;
            Console.CancelKeyPress += OnCancel;
            DesktopSettings.Load().Apply(window: true);
            FpsCounter.Install();
            Gizmos.Visible = _options.ShowNetwork;
            if (_options.Autoplay) engine.SceneActivated += scene => AttachAutopilot(scene);
            if (timings != null) engine.SceneActivated += timings.SceneActivated;
            if (!playsAtOnce) engine.SceneActivated += scene => WarmUpFromTheMenu(scene);
            if (_options.Level is int level) StartLevel(engine, level);
            else if (_options.Endless) StartEndless(engine);
            else engine.LoadSceneNow(SceneNames.Startup);
            var frames = 0;
            while (!engine.QuitRequested && !_interrupted && (_options.Frames == null || frames < _options.Frames))
            {
                if (devices is WindowDevices w && w.ShouldClose) break;
                engine.RunFrame(devices is WindowDevices wd ? wd.FrameTime : HeadlessFrameTime);
                frames++;
                timings?.FrameDone();
                if (_autopilot?.Result is { } result && !_reported)
                {
                    _reported = true;
                    Console.WriteLine(result.SummaryLine);
                    if (_options.Headless)
                    {
                        engine.Shutdown();
                        return result.Clean ? 0 : 1;
                    }
                }
            }
            if (_options.ScreenshotPath != null && devices is WindowDevices shot) shot.SaveScreenshot(_options.ScreenshotPath);
            engine.Shutdown();
            return 0;
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
            (devices as IDisposable)?.Dispose();
            if (timings != null) StartupTimings.Exit();
        }
    }

    private static void WarmUpFromTheMenu(Scene scene)
    {
        if (scene.BuildIndex == SceneNames.MainMenuIndex) GameplayWarmup.Start();
    }

    private static void CheckGameFiles()
    {
        _ = SettingsLoader.Load(DataFileReader.GameFolder);
        _ = LevelCatalog.Levels;
    }

    /// <summary>The headless devices, or the window opened hidden; a window that cannot open is reported once the earlier checks pass.</summary>
    private (IDevices? Devices, ExceptionDispatchInfo? Fault) OpenDevices()
    {
        if (_options.Headless) return (new NullDevices(), null);
        try
        {
            return (new WindowDevices(new WindowOptions { Hidden = true }), null);
        }
        catch (InvalidOperationException e)
        {
            return (null, ExceptionDispatchInfo.Capture(e));
        }
    }

    private void AttachAutopilot(Scene scene)
    {
        if (scene.BuildIndex != SceneNames.Gameplay) return;
        _autopilot = Autopilot.Attach(_options.MaxSeconds);
        _reported = false;
    }

    /// <summary>What the main menu's level button does: numbered-level mode, the level-start event, the level, then the gameplay scene.</summary>
    private static void StartLevel(Engine engine, int level)
    {
        engine.Prefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.LevelMode);
        engine.Analytics.LevelStart(level - 1);
        engine.Prefs.SetInt(ProgressKeys.CurrentLevel, level);
        engine.LoadSceneNow(SceneNames.Gameplay);
    }

    /// <summary>What the main menu's endless button does: endless mode, the level number left as it is, then the gameplay scene.</summary>
    private static void StartEndless(Engine engine)
    {
        engine.Prefs.SetString(ProgressKeys.Mode, ProgressKeys.Values.Endless);
        engine.LoadSceneNow(SceneNames.Gameplay);
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Finish the frame, run the quit callbacks and save instead of dying mid-write.
        e.Cancel = true;
        _interrupted = true;
    }
}
