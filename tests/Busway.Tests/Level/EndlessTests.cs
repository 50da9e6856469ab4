/*
 * Runs the gameplay scene in the "Endless" mode and checks its crash limit, pause, restart, exit
 * and sightseeing targets from outside, through panel contents, stored preferences and real button
 * clicks. Each test builds its own LevelRun, whose G stays the controller of the first load; after
 * a restart the new one is reached through GamePlay.instance. Button finds a panel's button by
 * child position, and Record has to be attached before the click whose scene changes are to be
 * checked.
 */
using Busway.Level;
using Busway.Level.FreeDrive;
using Busway.Level.Minimap;
using Busway.Passengers;
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>
/// Endless mode: free driving with crashes counted against five, no countdown, no fuel use, and its
/// own pause, restart and way out (through the start-up scene) wired to the panels' buttons.
/// </summary>
public class EndlessTests
{
    /// <summary>
    /// The rows vary the level left in the preferences: 1 and 2 have side effects of their own that
    /// endless mode keeps, while 7 has neither and is run with test adverts off and on.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void StartsWithFiveCrashesAllowedNoCountdownAndNoLevelWhateverWasPlayedLast(int lastLevel, bool testAds)
    {
        // The first frame is held back so that the listener below is attached before the event can
        // be raised in it.
        using var run = new LevelRun(lastLevel, "Endless", testAds: testAds, start: false);
        var level1Raised = false;
        run.G.Level1.AddListener(() => level1Raised = true);
        run.T.Step();
        var g = run.G;
        Assert.Equal("0/5", g.Crash.Content);
        Assert.EndsWith(" 5.", g.CrashInfo.Content);
        Assert.All(g.Levels, root => Assert.False(root.ActiveSelf));
        Assert.NotNull(GameObject.FindObjectOfType<Endless>());
        // The last level's table still applies: level 1's practice panel, level 2's event and nearly empty tank.
        Assert.Equal(lastLevel == 1, g.Level1Crashes.ActiveSelf);
        Assert.Equal("0/5", g.Level1CrashesShow.Content);
        // One counter on screen: the practice one takes the usual one's place.
        Assert.Equal(lastLevel != 1, g.Crash.GameObject.ActiveInHierarchy);
        Assert.Equal(lastLevel == 2, level1Raised);
        // Level 2 starts with 5 in the tank, and that value carries over into endless mode.
        if (lastLevel == 2) Assert.Equal(5, g.FuelBar.Value);
        var fuel = g.FuelBar.Value;

        // Twelve seconds at about 20 km/h lie inside the band between 3 and 30 km/h where level
        // mode drains the tank, so an unchanged gauge shows that the mode, not the speed, stops
        // the drain.
        run.DriveUntil(() => run.T.Engine.Time.Time > 12, 20, 900);
        Assert.Equal("", g.TimeDisplay.Content);
        Assert.Equal(fuel, g.FuelBar.Value);
        Assert.False(g.Fail_Panel.ActiveSelf);
    }

    [Fact]
    public void TheSixthCountedCrashEndsTheDrive()
    {
        using var run = new LevelRun(3, "Endless");
        var g = run.G;
        // The starting pose is kept so that each hit can begin from the same place.
        var start = run.Bus.Transform.Position;
        var facing = run.Bus.Transform.Rotation;
        CrashTests.Wall(run);
        for (var crash = 1; crash <= 5; crash++)
        {
            CrashTests.Hit(run, start, facing);
            Assert.Equal(crash + "/5", g.Crash.Content);
            // A hit disarms counting for a while. Without this wait the next hit could fall in the
            // disarmed time and the counter would lag behind the loop.
            run.T.RunUntil(() => g.CanCollide, 300, "counting armed again");
        }
        // Five crashes are allowed, so the drive is still on at "5/5" and only this further hit
        // opens the failure panel.
        CrashTests.Hit(run, start, facing);
        Assert.True(g.Fail_Panel.ActiveSelf);
        Assert.Equal("TOO MANY CRASHES", g.Fail_Panel.Transform.GetChild(0).Find("Title")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void PauseHidesTheBusAndStopsTimeAndResumeBringsThemBack()
    {
        using var run = new LevelRun(3, "Endless", p => p.SetInt("SoundEnabled", 1));
        var g = run.G;
        // The bus is looked up while it is still active, because the checks below need the same
        // object after the pause has hidden it.
        var player = GameObject.FindWithTag("Player")!;
        // The key is held for a single frame, so the pause is asked for once.
        run.T.Input.SetKey(Key.Escape, true);
        run.T.Step();
        run.T.Input.SetKey(Key.Escape, false);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.False(player.ActiveSelf);
        Assert.True(g.Pause_Panel.ActiveSelf);
        // Endless mode's pause is its own: the level controller's would also have asked for an advertisement.
        Assert.Equal(0, run.Ads.FullScreenRequests);
        // Frames go on while the time scale is zero; the resume button has to work from that
        // state.
        run.T.Step(30);

        Assert.True(UiEvents.Click(Button(run, 0, 1)));
        Assert.Equal(1, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.False(g.Pause_Panel.ActiveSelf);
        // Resuming restores time and sound at once but the bus only a moment later: it is still
        // hidden right after the click and back within 0.12 seconds.
        Assert.False(player.ActiveSelf);
        run.T.RunSeconds(0.12f);
        Assert.True(player.ActiveSelf);
        Assert.True(run.Bus.IsActiveAndEnabled);
    }

    /// <summary>
    /// Child positions under the canvas: panel 0 is the pause panel with restart at 2, panel 1 the
    /// failure panel with restart at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void RestartReloadsTheSceneBehindTheOverlayAndStaysEndless(int panel, int button)
    {
        using var run = new LevelRun(3, "Endless");
        var g = run.G;
        if (panel == 0)
        {
            run.T.Input.SetKey(Key.Escape, true);
            run.T.Step();
            run.T.Input.SetKey(Key.Escape, false);
        }
        else
        {
            // The failure panel is opened directly, which spares the six crashes; only its button
            // is under test.
            g.Fail_Panel.SetActive(true);
        }
        var scenes = Record(run);
        Assert.True(UiEvents.Click(Button(run, panel, button)));
        Assert.Equal(1, Time.TimeScale);
        Assert.True(g.Loading.ActiveSelf);
        // The reloaded scene brings a new controller, so a changed instance marks the end of the
        // restart.
        run.T.RunUntil(() => GamePlay.instance != g, 600, "the restarted drive");
        // One entry means that the gameplay scene was loaded once and no other scene came between.
        Assert.Equal([SceneNames.Gameplay], scenes);
        Assert.Equal("Endless", PlayerPrefs.GetString("Mode"));
        run.T.Step();
        Assert.Equal("0/5", GamePlay.instance!.Crash.Content);
        Assert.All(GamePlay.instance.Levels, root => Assert.False(root.ActiveSelf));
    }

    /// <summary>
    /// The exit button is the child after restart on both panels: 3 on the pause panel, 2 on the
    /// failure panel.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    public void TheWayOutPassesThroughTheStartUpSceneToTheMenu(int panel, int button)
    {
        using var run = new LevelRun(3, "Endless");
        var scenes = Record(run);
        run.G.GamePlayCanvas.Transform.GetChild(panel).GameObject.SetActive(true);
        Assert.True(UiEvents.Click(Button(run, panel, button)));
        Assert.True(run.G.Loading.ActiveSelf);
        run.T.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.MainMenuIndex, 900, "the menu");
        // The order matters: the start-up scene must come first, and the menu only after it. The
        // mode stays stored across both.
        Assert.Equal([SceneNames.Startup, SceneNames.MainMenuIndex], scenes);
        Assert.Equal("Endless", PlayerPrefs.GetString("Mode"));
    }

    [Fact]
    public void DrivingUpToThePlaceShownCountsItAndLeadsOnToTheNext()
    {
        using var run = new LevelRun(3, "Endless");
        run.T.Step();
        var sights = GameObject.FindObjectOfType<FreeDriveSights>()!;
        var first = sights.Current!;
        // The arrow and the minimap must follow the same target as the label, so all three are
        // compared with the current sight.
        Assert.Same(first, DirectionArrowScript.Instance!.Target);
        Assert.Equal("NEXT: " + first.GameObject.Name, sights.NextLabel.Content);
        Assert.Equal(first, MiniMap.Guide!.Target);

        // Placing the bus on the sight is enough to count it on the next frame; no driving is
        // needed.
        run.Place(first.Position, run.Bus.Transform.Rotation);
        run.T.Step();
        Assert.Equal(1, sights.VisitedCount);
        Assert.True(sights.Visited.ActiveSelf);
        Assert.Equal($"{first.GameObject.Name} visited · 1 of {sights.Sights.Count}", sights.VisitedText.Content);
        Assert.NotNull(sights.Current);
        // The visit and the move to another target happen in the same frame, so the arrow is
        // checked again without a further step.
        Assert.NotSame(first, sights.Current);
        Assert.Same(sights.Current, DirectionArrowScript.Instance.Target);
        // Nothing is paid for a visit, and no level is counted.
        Assert.Equal(0, PlayerPrefs.GetInt("Coins"));
        Assert.Empty(run.Events("level_complete"));
    }

    private static Button Button(LevelRun run, int panel, int button) =>
        run.Ui.GetChild(panel).GetChild(button).GameObject.GetComponent<Button>()!;

    /// <summary>
    /// The returned list keeps growing as scenes activate, so a test takes it once and reads it
    /// after the loads.
    /// </summary>
    private static List<int> Record(LevelRun run)
    {
        var scenes = new List<int>();
        run.T.Engine.SceneActivated += s => scenes.Add(s.BuildIndex);
        return scenes;
    }
}
