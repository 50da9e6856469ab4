/*
 * Exercises the main menu from first start to quitting: what it reads from and writes to the
 * store, which buttons respond, and which scene each one leads to. A test seeds the store, builds
 * a menu run, clicks by button name and then checks the UI manager, the stored keys, the recorded
 * events or the opened pages. Seeds must be given at construction, because the menu takes its
 * state from the store when it starts. Tests that go on into a level pump steps until the other
 * scene is active, after which the first UI manager no longer belongs to the current menu.
 */
using Busway.Level.Hud;
using Busway.Level;
using Busway.Menu;
using Busway.Platform;
using Busway.Progress;
using Busway.World.Models.Liveries;

namespace Busway.Tests.Menu;

public class MainMenuTests
{
    [Fact]
    public void A_first_start_shows_no_coins_sound_on_level_one_open_and_the_first_bus_owned()
    {
        // No step is taken yet, so the unlocked first level must have reached the disk while the
        // menu was being set up. A second store on the same directory reads it from there.
        using var m = new MenuRun(step: false);
        var onDisk = new PrefsStore(m.T.DataDirectory, new Log(TextWriter.Null));
        Assert.Equal(1, onDisk.GetInt(ProgressKeys.LevelsUnlocked));

        m.T.Step();
        Assert.All(m.CoinLabels, l => Assert.Equal("0", l));
        Assert.False(AudioListener.Pause);
        Assert.Same(m.Ui.SoundOn, m.Ui.SoundImage.Sprite);
        // Fifteen buttons in all: the first responds, the other fourteen do not.
        Assert.Equal([true, .. Enumerable.Repeat(false, 14)], m.Ui.Level_btns.Select(b => b.Interactable));
        Assert.Equal(0, m.Ui.carIndex);
        Assert.False(m.Ui.G_Previous.GameObject.ActiveSelf);
        Assert.True(m.Ui.G_Next.GameObject.ActiveSelf);
        Assert.False(m.Ui.G_UnlockBtn.GameObject.ActiveSelf);
        Assert.Equal(ProgressKeys.Values.Unlocked, m.Prefs.GetString(ProgressKeys.VehicleOwned(0)));
        Assert.Equal(MenuNames.Welcome, m.Current);
    }

    /// <summary>
    /// The count is held between 0 and the 15 buttons there are: -3 opens none and 40 opens all.
    /// Locked buttons stay visible, and the stored number is left as it was, not corrected to the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(15, 15)]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(40, 15)]
    public void Level_buttons_open_up_to_the_unlocked_count_and_none_is_ever_hidden(int unlocked, int open)
    {
        using var m = new MenuRun(p => p.SetInt(ProgressKeys.LevelsUnlocked, unlocked));
        Assert.Equal(open, m.Ui.Level_btns.Count(b => b.Interactable));
        Assert.All(m.Ui.Level_btns.Take(open), b => Assert.True(b.Interactable));
        Assert.All(m.Ui.Level_btns, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.Equal(unlocked, m.Prefs.GetInt(ProgressKeys.LevelsUnlocked));
    }

    /// <summary>
    /// Name and birth date are overwritten with fixed values at each start, whatever was stored,
    /// while the sound setting and the coins are taken from the store. The seed differs from the
    /// defaults in all four to show which way each one goes.
    /// </summary>
    [Fact]
    public void Every_start_writes_the_card_name_and_birth_date_time_scale_and_sound_from_the_store()
    {
        using var m = new MenuRun(p =>
        {
            p.SetString(ProgressKeys.Name, "Lirel");
            p.SetString(ProgressKeys.DOB, "2001/5/5");
            p.SetInt(ProgressKeys.SoundEnabled, 0);
            p.SetInt(ProgressKeys.Coins, 4321);
        });
        Assert.Equal("Doran", m.Prefs.GetString(ProgressKeys.Name));
        Assert.Equal("1990/1/1", m.Prefs.GetString(ProgressKeys.DOB));
        Assert.Equal(1, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.Same(m.Ui.SoundOff, m.Ui.SoundImage.Sprite);
        Assert.All(m.CoinLabels, l => Assert.Equal("4321", l));

        m.Show(MenuNames.MainMenu);
        // The stored 0 flips to 1, and the store, the audio and the icon must all follow the same
        // click.
        m.Click(m.Button("Sound"));
        Assert.Equal(1, m.Prefs.GetInt(ProgressKeys.SoundEnabled));
        Assert.False(AudioListener.Pause);
        Assert.Same(m.Ui.SoundOn, m.Ui.SoundImage.Sprite);
    }

    [Fact]
    public void Level_button_four_starts_level_five_in_level_mode_behind_the_loading_panel()
    {
        using var m = new MenuRun(p => p.SetInt(ProgressKeys.LevelsUnlocked, 15));
        m.Show(MenuNames.LevelSelection);
        // The button is labelled 5 and stores 5 as the current level, but the recorded event
        // counts from zero and so carries 4.
        m.Click(m.Button(MenuNames.LevelButtonPrefix + "5"));
        Assert.Equal(ProgressKeys.Values.LevelMode, m.Prefs.GetString(ProgressKeys.Mode));
        Assert.Equal(5, m.Prefs.GetInt(ProgressKeys.CurrentLevel));
        Assert.True(m.Ui.LoadingPanel.ActiveSelf);
        Assert.Contains(("level_start", 4), m.Events());
        m.T.RunUntil(() => m.T.Engine.ActiveScene.BuildIndex == SceneNames.Gameplay, 600, "the gameplay scene");
    }

    /// <summary>
    /// The seeded 7 must survive, since a free drive has no level of its own, and for the same
    /// reason no level_start event may be recorded.
    /// </summary>
    [Fact]
    public void Free_driving_leaves_the_level_number_alone()
    {
        using var m = new MenuRun(p => p.SetInt(ProgressKeys.CurrentLevel, 7));
        m.Show(MenuNames.LevelSelection);
        m.Click(m.Button("Free Drive"));
        Assert.Equal(ProgressKeys.Values.Endless, m.Prefs.GetString(ProgressKeys.Mode));
        Assert.Equal(7, m.Prefs.GetInt(ProgressKeys.CurrentLevel));
        Assert.True(m.Ui.LoadingPanel.ActiveSelf);
        Assert.DoesNotContain(m.Events(), e => e.Event == "level_start");
    }

    [Theory]
    [InlineData("Level 1")]
    [InlineData("Free Drive")]
    [InlineData("Test Drive")]
    public void The_loading_panels_tip_fits_what_is_being_loaded_and_the_free_drives_own_overlay_keeps_it(string press)
    {
        using var m = new MenuRun();
        m.Show(press == "Test Drive" ? MenuNames.MainMenu : MenuNames.LevelSelection);
        m.Click(m.Button(press == "Level 1" ? MenuNames.LevelButtonPrefix + "1" : press));
        var expected = press switch
        {
            "Level 1" => LoadingTips.Level,
            "Free Drive" => LoadingTips.FreeDrive,
            _ => LoadingTips.TestDrive,
        };
        Assert.Equal(expected, m.Ui.LoadingTip.Content);
        // The test drive does not go to the gameplay scene, so there is no GamePlay overlay to
        // compare the tip with.
        if (press == "Test Drive") return;
        m.T.RunUntil(() => m.T.Engine.ActiveScene.BuildIndex == SceneNames.Gameplay, 600, "the gameplay scene");
        m.T.Step();
        var overlay = GameObject.FindObjectOfType<GamePlay>()!.Loading;
        // Inactive children are included because the overlay may already be hidden by now, and its
        // text would then not be found.
        Assert.Equal(expected, overlay.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Name == "Tip").Content);
    }

    /// <summary>
    /// A fresh store opens only level 1, so button 2 is locked. The click must write no level
    /// number and raise no loading panel.
    /// </summary>
    [Fact]
    public void A_locked_level_button_does_nothing()
    {
        using var m = new MenuRun();
        m.Show(MenuNames.LevelSelection);
        m.Click(m.Button(MenuNames.LevelButtonPrefix + "2"));
        Assert.False(m.Prefs.HasKey(ProgressKeys.CurrentLevel));
        Assert.False(m.Ui.LoadingPanel.ActiveSelf);
    }

    [Fact]
    public void The_store_links_open_the_developer_and_sibling_pages()
    {
        using var m = new MenuRun();
        m.Show(MenuNames.MainMenu);
        m.Click(m.Button("More"));
        m.Click(m.Button("Kestrel"));
        m.Click(m.Button("Vantorel"));
        var links = StoreLinks.Game!;
        // Pages are compared in the order of the clicks, so a link attached to the wrong button
        // fails as well as a missing one.
        Assert.Equal([links.DeveloperPage(), links.SiblingPage("Kestrel")!, links.SiblingPage("Vantorel")!], m.T.Engine.OpenedUrls);
    }

    /// <summary>
    /// Offline, the click must leave no trace: no page opens and the key that hides the rating
    /// request is not written, so the player can still be asked later.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rate_us_opens_this_games_page_only_when_online(bool online)
    {
        using var m = new MenuRun();
        m.T.Network.IsReachable = online;
        m.Show(MenuNames.MainMenu);
        m.Click(m.Button("RateUs"));
        Assert.Equal(online ? [StoreLinks.Game!.AppPage()] : Array.Empty<string>(), m.T.Engine.OpenedUrls);
        Assert.Equal(online, m.Prefs.HasKey(ProgressKeys.Rate));
        if (online) Assert.Equal(ProgressKeys.Values.RateHidden, m.Prefs.GetString(ProgressKeys.Rate));
    }

    [Fact]
    public void Quitting_deletes_the_mode_selection_mark_and_the_test_drive_button_goes_to_the_extra_scene()
    {
        using var m = new MenuRun(p => p.SetString(ProgressKeys.ModeSelectionOn, ProgressKeys.Values.ModeSelectionDone));
        // The mark is removed in response to the engine shutting down. The same run is then used
        // again for the test drive button.
        m.T.Engine.Shutdown();
        Assert.False(m.Prefs.HasKey(ProgressKeys.ModeSelectionOn));

        m.Show(MenuNames.MainMenu);
        m.Click(m.Button("Test Drive"));
        m.T.RunUntil(() => m.T.Engine.ActiveScene.BuildIndex == SceneNames.Extra, 120, "the test drive, behind the loading panel");
    }

    [Fact]
    public void The_menu_scene_has_its_own_backdrop_the_depot_with_the_bus()
    {
        using var m = new MenuRun();
        var camera = Camera.Main!;
        Assert.Equal(MenuNames.StageCamera, camera.Name);
        Assert.NotNull(GameObject.Find(MenuNames.Stage));
        // The renderer that the garage repaints must be the very one on the preview bus, or a
        // change of livery would never be seen.
        Assert.Same(m.Ui._BusMat, GameObject.Find(MenuNames.PreviewBus)!.GetComponentInChildren<MeshRenderer>());
        Assert.True(GameObject.Find(MenuNames.Stage)!.GetComponentsInChildren<MeshRenderer>().Count > 10);
        Assert.Equal(BusLiveries.Count, m.Ui._ColorArray.Count);
    }

    [Fact]
    public void A_level_started_from_the_menu_comes_back_to_it_through_the_pause_panel()
    {
        using var m = new MenuRun(p => p.SetInt(ProgressKeys.Coins, 260));
        m.Show(MenuNames.LevelSelection);
        m.Click(m.Button(MenuNames.LevelButtonPrefix + "1"));
        m.T.RunUntil(() => m.T.Engine.ActiveScene.BuildIndex == SceneNames.Gameplay, 600, "the gameplay scene");
        // A few steps let the level get going, so that Escape meets a running level and brings up
        // the pause.
        m.T.Step(5);
        m.Key(Key.Escape);
        Assert.Equal(0, Time.TimeScale);
        var menuButton = GameObject.Find("Pause Panel")!.GetComponentsInChildren<Button>().Single(b => b.Name == "Main Menu");
        Assert.True(UiEvents.Click(menuButton));
        m.T.RunUntil(() => m.T.Engine.ActiveScene.BuildIndex == SceneNames.MainMenuIndex, 600, "the main menu");
        m.T.Step(2);

        var ui = UI_Manager.Instance!;
        // Coming back builds a new menu with its own manager, so m.Ui is out of date here and the
        // checks below have to use the new instance.
        Assert.NotSame(m.Ui, ui);
        // Pausing had set the time scale to 0; without a reset the menu would come back frozen.
        Assert.Equal(1, Time.TimeScale);
        // Four separate labels show the balance, and each must have been filled from the store
        // again.
        Assert.Equal(["260", "260", "260", "260"], new[] { ui.MM_Coins.Content, ui.Coins.Content, ui.MS_Coins.Content, ui.LS_Coins.Content });
        Assert.True(ui.Level_btns[0].Interactable);
        Assert.Equal(MenuNames.Welcome, GameObject.FindObjectOfType<MenuScreens>()!.Current!.Name);
    }

    [Fact]
    public void Quit_asks_first_and_esc_stays()
    {
        using var m = new MenuRun();
        m.Click(m.Button("Quit"));
        Assert.True(m.Ui.Confirmation.ActiveSelf);
        // Focus starts on the harmless choice, so pressing Enter by reflex does not end the game.
        Assert.Equal("Stay", m.FocusedName);
        m.Key(Key.Escape);
        Assert.False(m.Ui.Confirmation.ActiveSelf);
        Assert.False(m.T.Engine.QuitRequested);

        m.Click(m.Button("Quit"));
        // Looked up inside the confirmation panel because the menu's own button is also called
        // "Quit", and pressing that one would only ask again.
        m.Click(m.Ui.Confirmation.GetComponentsInChildren<Button>().Single(b => b.Name == "Quit"));
        Assert.True(m.T.Engine.QuitRequested);
    }
}
