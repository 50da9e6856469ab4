/*
 * Follows the desktop settings from the controls on the settings page to the running engine, to
 * the prefs file and back through DesktopSettings.Load. Most page tests start from the Settings
 * helper, and ChangeEverything gives two of them the same set of changes, so their expected
 * numbers must be altered together with it. Other tests write prefs directly to see how odd values
 * are read, start the game as a separate process on the same data folder, or inspect the sound
 * groups and key names.
 */
using Busway.Menu;
using Busway.Menu.Desktop;
using Busway.Platform;
using Busway.Progress;
using Busway.Tests.Support;

namespace Busway.Tests.Menu;

public class SettingsTests
{
    /// <summary>
    /// Returns the run with the settings page open and one frame stepped; the caller owns it and
    /// must dispose it.
    /// </summary>
    private static MenuRun Settings(string? dataDirectory = null, Action<PrefsStore>? seed = null)
    {
        var m = new MenuRun(seed, dataDirectory);
        m.Show(MenuNames.Settings);
        m.T.Step();
        return m;
    }

    /// <summary>
    /// Single throws when the current page has no slider of that name, or more than one.
    /// </summary>
    private static Slider Volume(MenuRun m, string name) => m.Screens.Current!.GetComponentsInChildren<Slider>().Single(s => s.Name == name + " Volume");

    /// <summary>Sets the settings a player would: a 1600 × 900 window, quieter sound, tilt steering, the frame counter on.</summary>
    private static void ChangeEverything(MenuRun m)
    {
        // Going to full screen and back to a window gives the same starting point whatever the
        // mode was. From the default 1280 × 720, two presses of Larger then reach 1600 × 900.
        m.Click(m.Button("Full Screen"));
        m.Click(m.Button("Window"));
        m.Click(m.Button("Larger"));
        m.Click(m.Button("Larger"));
        // Sliders run in percent while the sound groups take fractions, so 40 is heard as 0.4.
        Volume(m, "Effects").Value = 40;
        Volume(m, "Engine").Value = 70;
        Volume(m, "Voice").Value = 20;
        m.Click(m.Button("Steering TILT"));
        m.Click(m.Button("Fps On"));
        m.T.Step();
    }

    [Fact]
    public void Every_change_takes_effect_at_once_and_is_stored()
    {
        using var m = Settings();
        m.Click(m.Button("Full Screen"));
        Assert.True(m.T.Devices.FullScreen);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
        // The window cannot be resized in full screen, so Larger is disabled until Window is
        // chosen again.
        Assert.False(m.Button("Larger").Interactable);

        ChangeEverything(m);
        Assert.False(m.T.Devices.FullScreen);
        Assert.Equal((1600, 900), (Screen.Width, Screen.Height));
        Assert.Equal((0.4f, 0.7f, 0.2f), (AudioListener.GetGroupVolume(SoundGroups.Effects), AudioListener.GetGroupVolume(SoundGroups.Engine), AudioListener.GetGroupVolume(SoundGroups.Voice)));
        Assert.True(Registry.Get<DesktopSettings>()!.ShowFps);
        Assert.Equal(ProgressKeys.Values.Tilt, m.Prefs.GetString(ProgressKeys.ControlType));

        m.Click(m.Button("Sound Off"));
        Assert.True(AudioListener.Pause);
        Assert.Equal(0, m.Prefs.GetInt(ProgressKeys.SoundEnabled));

        // A second store on the same folder reads what was written to disk, not the values the
        // running engine holds in memory. The engine has not been shut down yet, so the changes
        // must have been saved as they were made.
        var onDisk = new PrefsStore(m.T.DataDirectory, new Log(TextWriter.Null));
        Assert.Equal((0, 1600, 900, 40, 70, 20, 1), (onDisk.GetInt(ProgressKeys.Desktop.FullScreen), onDisk.GetInt(ProgressKeys.Desktop.WindowWidth),
            onDisk.GetInt(ProgressKeys.Desktop.WindowHeight), onDisk.GetInt(ProgressKeys.Desktop.EffectsVolume), onDisk.GetInt(ProgressKeys.Desktop.EngineVolume),
            onDisk.GetInt(ProgressKeys.Desktop.VoiceVolume), onDisk.GetInt(ProgressKeys.Desktop.ShowFps)));
    }

    [Fact]
    public void At_full_volume_each_percentage_sits_inside_the_sound_card_clear_of_its_slider_knob()
    {
        using var m = Settings();
        var card = m.Screens.Current!.Transform.Find("Sound Card")!;
        var inside = card.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        foreach (var name in new[] { "Effects", "Engine", "Voice" })
        {
            // Full volume is the tightest case: the knob is at its far right and the text has
            // three digits.
            Volume(m, name).Value = 100;
            m.T.Step();
            var knob = card.Find(name + " Volume")!.Find("Handle Area")!.Find("Handle")!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
            var label = card.Find(name + " Percent")!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
            Assert.True(label.XMin >= knob.XMax, $"{name}: the percentage from {label.XMin} runs under the knob ending at {knob.XMax}");
            Assert.True(label.XMax <= inside.XMax, $"{name}: the percentage ends at {label.XMax}, past the card's edge at {inside.XMax}");
        }
    }

    [Fact]
    public void The_keys_and_left_and_right_work_the_rows_and_the_volumes()
    {
        using var m = Settings();
        Assert.Equal("Window", m.FocusedName);
        m.Keys(Key.Right, Key.Right, Key.Enter);
        Assert.True(m.T.Devices.FullScreen);
        m.Keys(Key.Right, Key.Down);
        Assert.Equal("Effects Volume", m.FocusedName);
        // Each Left takes off 10, so three bring the default 100 down to 70.
        m.Keys(Key.Left, Key.Left, Key.Left);
        Assert.Equal(70, m.Prefs.GetInt(ProgressKeys.Desktop.EffectsVolume));
        Assert.Equal(0.7f, AudioListener.GetGroupVolume(SoundGroups.Effects), 3);
    }

    [Fact]
    public void The_settings_survive_a_run_of_the_game_and_the_next_run_opens_its_window_at_the_stored_size()
    {
        var dir = TempFolder.Create();
        try
        {
            // The inner block shuts down and disposes the first engine before the game process
            // opens the same folder.
            using (var m = Settings(dir))
            {
                ChangeEverything(m);
                m.T.Engine.Shutdown();
            }

            var run = GameProcess.Run("--headless", "--frames", "120", "--data-dir", dir);
            Assert.True(run.ExitCode == 0, run.Errors);
            using (var t = new TestEngine(dataDirectory: dir))
            {
                // The expected object leaves FullScreen at its default, and the comparison relies
                // on DesktopSettings being equal by value.
                Assert.Equal(new DesktopSettings
                {
                    Window = new WindowSize(1600, 900),
                    EffectsVolume = 40,
                    EngineVolume = 70,
                    VoiceVolume = 20,
                    ShowFps = true,
                    ControlType = ProgressKeys.Values.Tilt,
                }, DesktopSettings.Load());
            }

            // The window check needs a virtual display. Where xvfb-run is absent the test ends
            // here, with the stored values already checked, and the finally block still deletes
            // the folder.
            if (!File.Exists("/usr/bin/xvfb-run")) return;
            var shot = Path.Combine(dir, "shot.png");
            // The virtual screen is 1920 × 1080, larger than the stored window, so the
            // screenshot's size shows the window's own size and not the screen's.
            var window = GameProcess.RunIn("xvfb-run", ["-a", "-s", "-screen 0 1920x1080x24"], "--frames", "30", "--screenshot", shot, "--data-dir", dir);
            Assert.True(window.ExitCode == 0, window.Errors);
            Assert.Equal((1600, 900), PngSize(shot));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Fact]
    public void The_bus_engine_and_the_narrator_play_through_their_own_volumes()
    {
        using var t = new TestEngine(Busway.Scenes.GameScenes.All());
        // The level is chosen before the gameplay scene loads. The extra scene is loaded
        // afterwards because its engine sound belongs to a different class, VehicleController.
        t.Engine.PrefsSetLevel(1);
        t.Engine.LoadSceneNow(Busway.Level.SceneNames.Gameplay);
        t.Step();
        Assert.Equal(SoundGroups.Engine, GameObject.FindObjectOfType<Busway.Level.BusController>()!.EngineSound!.Group);
        Assert.Equal(SoundGroups.Voice, Busway.Passengers.VoiceDialogs.Instance!._Source.Group);
        t.Engine.LoadSceneNow(Busway.Level.SceneNames.Extra);
        Assert.Equal(SoundGroups.Engine, GameObject.FindObjectOfType<VehicleController>()!.EngineSound!.Group);
    }

    /// <summary>
    /// Values out of range fall back to the default and are not clamped: a voice volume of -5 reads
    /// as 100, not 0. A bad width or height alone brings back the whole 1280 × 720 window, and a
    /// full-screen value of 7 reads as false. The last case is a valid value that must come
    /// through.
    /// </summary>
    [Theory]
    [InlineData(ProgressKeys.Desktop.WindowWidth, 100, "Window", "1280 × 720")]
    [InlineData(ProgressKeys.Desktop.WindowHeight, 99999, "Window", "1280 × 720")]
    [InlineData(ProgressKeys.Desktop.EffectsVolume, 150, "EffectsVolume", "100")]
    [InlineData(ProgressKeys.Desktop.VoiceVolume, -5, "VoiceVolume", "100")]
    [InlineData(ProgressKeys.Desktop.FullScreen, 7, "FullScreen", "False")]
    [InlineData(ProgressKeys.Desktop.ShowFps, 1, "ShowFps", "True")]
    public void Stored_values_read_back_and_those_out_of_range_read_as_the_defaults(string key, int stored, string setting, string reads)
    {
        using var t = new TestEngine();
        t.Engine.Prefs.SetInt(key, stored);
        var s = DesktopSettings.Load();
        // The property is found by name, so renaming one in DesktopSettings also means changing
        // the strings in the cases above.
        Assert.Equal(reads, typeof(DesktopSettings).GetProperty(setting)!.GetValue(s)!.ToString());
    }

    [Fact]
    public void An_unknown_steering_method_reads_as_the_buttons()
    {
        using var t = new TestEngine();
        t.Engine.Prefs.SetString(ProgressKeys.ControlType, "Joystick");
        Assert.Equal(ProgressKeys.Values.Button, DesktopSettings.Load().ControlType);
    }

    [Fact]
    public void The_desktop_keys_never_meet_the_games_own()
    {
        // Collects the public string constants declared directly on a type. Those of the nested
        // Desktop class are not among ProgressKeys' own, which keeps the two lists apart.
        static IEnumerable<string> Keys(Type t) => t.GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);
        var own = Keys(typeof(ProgressKeys)).ToList();
        var desktop = Keys(typeof(ProgressKeys.Desktop)).ToList();
        Assert.NotEmpty(own);
        // Adding or removing a desktop key means changing this count.
        Assert.Equal(7, desktop.Count);
        // A dot is barred from one group and required by the other's prefix, so no name can be in
        // both.
        Assert.All(own, k => Assert.DoesNotContain('.', k));
        Assert.All(desktop, k => Assert.StartsWith("Desktop.", k, StringComparison.Ordinal));
    }

    private static (int, int) PngSize(string path)
    {
        var b = File.ReadAllBytes(path);
        // A PNG has an 8-byte signature, then the header chunk's length and type, which puts the
        // width at byte 16 and the height at byte 20, both big-endian. A width of 1600 is stored
        // as 0, 0, 6, 64: 6 × 256 + 64.
        return ((b[16] << 24) | (b[17] << 16) | (b[18] << 8) | b[19], (b[20] << 24) | (b[21] << 16) | (b[22] << 8) | b[23]);
    }
}
