/*
 * Follows the player out of a level through the buttons of the pause, failure and completion
 * panels. Panels and buttons are reached by child position under the canvas, in the order pause,
 * failure, completion. Loads take many frames, so each test steps the engine until the controller
 * or the active scene has changed. AssertReloadedOn holds the checks shared by the two tests of
 * Next, and shuts the engine down as its last act.
 */
using Busway.Level;
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>From the panels the player goes on to the next level, restarts behind the loading overlay, or leaves for the menu.</summary>
public class LeavingTests
{
    [Fact]
    public void NextLoadsTheFollowingLevelOnceHoweverOftenItIsPressed()
    {
        using var run = new LevelRun(3);
        run.G.FinishLevel();
        // The licence card is put away first, leaving the completion panel with its Next button.
        run.G.LicenseObject.SetActive(false);
        run.T.Step();
        var nextButton = run.Ui.GetChild(2).GetChild(1).GameObject.GetComponent<Button>()!;
        Assert.True(UiEvents.Click(nextButton));
        Assert.True(run.G.Loading.ActiveSelf);         // the next level takes a while to build
        Assert.False(run.G.Loading.GetComponent<loadingScreen>()!.Enabled);   // and asks for no advert: the completion had one
        run.T.Step();
        // The second press comes while the load is under way. Its result is ignored on purpose:
        // whether the click lands does not matter, only that the level moves on by one, from 3 to
        // 4 and not to 5.
        UiEvents.Click(nextButton);
        AssertReloadedOn(run, 4);
    }

    [Fact]
    public void TheLastLevelHidesItsNextButtonAndNextPlaysItAgain()
    {
        using var run = new LevelRun(15);
        run.G.FinishLevel();
        run.T.Step();
        Assert.False(run.Ui.GetChild(2).GetChild(1).GameObject.ActiveSelf);
        Assert.True(run.G._TextMore.ActiveSelf);
        Assert.Equal("You Have Earned " + run.G.LevelsReward[14] + " Coins", run.G._TextMore.GetComponent<Text>()!.Content);
        // The button is hidden on the last level, so the method is called directly, and twice, to
        // show that the number stays at 15.
        run.G.Next();
        run.T.Step();
        run.G.Next();
        AssertReloadedOn(run, 15);
    }

    /// <summary>
    /// Expects the level numbered from 1 and checks stored progress, events and the new scene. It
    /// must come last in a test, because it ends the engine.
    /// </summary>
    private static void AssertReloadedOn(LevelRun run, int next)
    {
        run.T.RunUntil(() => GamePlay.instance != run.G, 300, "the reloaded level");
        Assert.Equal(next, PlayerPrefs.GetInt("CurrentLevel"));
        Assert.Equal("Done", PlayerPrefs.GetString("ModeSelectionOn"));
        // The list must hold exactly one start, by index: moving on to level 4 gives 3. A second
        // load from the repeated press would add another entry.
        Assert.Equal([next - 1], run.Events("level_start"));
        run.T.Step();
        Assert.True(GamePlay.instance!.Levels[next - 1].ActiveSelf);
        // The Next button's own state is checked as well: it is visible again after the reload,
        // even on level 15, where completing the level had hidden it.
        Assert.True(GamePlay.instance.GamePlayCanvas.Transform.GetChild(2).GetChild(1).GameObject.ActiveSelf);
        run.T.Engine.Shutdown();
        // The mark that skips the mode selection lasts only for the session, so it is gone after
        // the shutdown.
        Assert.False(PlayerPrefs.HasKey("ModeSelectionOn"));
    }

    [Fact]
    public void RestartFromThePauseMenuRunsTimeAgainAndFollowsTheLoadOnTheOverlay()
    {
        using var run = new LevelRun(3);
        var g = run.G;
        g.Pause();
        g.Pause_Panel.SetActive(true);
        run.T.Step();
        Assert.True(UiEvents.Click(run.Ui.GetChild(0).GetChild(2).GameObject.GetComponent<Button>()!));
        run.T.Step();
        Assert.Equal(1, Time.TimeScale);
        Assert.True(g.Loading.ActiveSelf);

        var labels = new List<string>();
        var fills = new List<float>();
        // Samples the bar once per frame until the new level's controller replaces the old one. A
        // label is stored only when it differs from the last, so the list shows the distinct steps
        // the player sees.
        while (GamePlay.instance == g)
        {
            if (labels.Count == 0 || labels[^1] != g.LoadingBarTex.Content) labels.Add(g.LoadingBarTex.Content);
            fills.Add(g.LoadingBar.FillAmount);
            run.T.Step();
            Assert.True(fills.Count < 600, "the level never reloaded");
        }
        Assert.Equal("100%", labels[^1]);
        // Every label before the final one stays at 89% or below, so the bar goes to 100% in one
        // step at the end.
        Assert.All(labels.SkipLast(1), l => Assert.InRange(int.Parse(l.TrimEnd('%')), 0, 89));
        Assert.True(labels.Count >= 8, $"the bar jumped: {string.Join(" ", labels)}");   // it fills as the level builds
        Assert.Equal(1f, fills.Max(), 3);
        Assert.Equal(SceneNames.Gameplay, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void TheFailurePanelOpensTheSiblingGamesStorePages()
    {
        using var run = new LevelRun(3);
        run.G.failEvent();
        run.T.Step();
        // The store buttons sit on the card, the failure panel's first child, and are found by
        // name rather than position.
        var card = run.Ui.GetChild(1).GetChild(0);
        Assert.True(UiEvents.Click(card.Find("Kestrel")!.GameObject.GetComponent<Button>()!));
        Assert.True(UiEvents.Click(card.Find("Vantorel")!.GameObject.GetComponent<Button>()!));
        Assert.Equal(2, run.T.Engine.OpenedUrls.Count);
        // In an encoded address %3D stands for an equals sign, so each link carries its campaign
        // source inside the referrer value.
        Assert.All(run.T.Engine.OpenedUrls, u => Assert.Contains("&referrer=utm_source%3D", u));
        Assert.NotEqual(run.T.Engine.OpenedUrls[0], run.T.Engine.OpenedUrls[1]);
    }

    [Fact]
    public void MainMenuLoadsTheMenuSceneBehindTheOverlay()
    {
        using var run = new LevelRun(3);
        run.G.failEvent();
        run.T.Step();
        Assert.True(UiEvents.Click(run.Ui.GetChild(1).GetChild(2).GameObject.GetComponent<Button>()!));
        Assert.True(run.G.Loading.ActiveSelf);
        // The menu scene has no new level controller to wait for, so the active scene's index
        // marks the arrival, within 600 frames.
        run.T.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.MainMenuIndex, 600, "the main menu");
    }
}
