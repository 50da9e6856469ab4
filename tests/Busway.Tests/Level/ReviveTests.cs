/*
 * Drives the revive offer from trigger to outcome. ShortLevelWithVideo prepares a level with a
 * short clock and a loaded video; the tests then wait for RevivePanel and either press Watch or
 * let the Counter run out and press the close button. Watching restores time or a crash, closing
 * fails the level. Further tests measure the layout on screen and call the controller's resume
 * event directly.
 */
using Busway.Ads;
using Busway.Level;
using Busway.Platform;
using Busway.Progress;
using Busway.Tests.Ads;

namespace Busway.Tests.Level;

/// <summary>
/// The level's one revive: offered on a time-out or the crash after the allowance while a rewarded
/// video is loaded, paid for by watching it to the end, turned down with the close button.
/// </summary>
public class ReviveTests
{
    private static readonly AdNetworkSettings Prompt = new(1, 0, 0);

    /// <summary>
    /// Gives 15 levels the same limit, so the level number does not matter to the clock.
    /// </summary>
    private static Settings WithTimeLimit(int seconds)
    {
        var shipped = (Settings)GameResources.Load("Settings")!;
        shipped.LevelsTime = Enumerable.Repeat(seconds, 15).ToList();
        return shipped;
    }

    /// <summary>Level 3 on a short clock with its rewarded video loaded (the clock held while it loads).</summary>
    private static LevelRun ShortLevelWithVideo(int seconds)
    {
        var run = new LevelRun(3, settings: WithTimeLimit(seconds), ads: Prompt);
        // Loading takes frames, and a clock of a few seconds could run out before the video is
        // ready. The scale must return to 1 before the run is handed over, or the time-out would
        // not come.
        Time.TimeScale = 0;
        run.Await(run.Ads.IsRewardedVideoReady, "the rewarded video loading");
        Time.TimeScale = 1;
        return run;
    }

    /// <summary>
    /// The label is the Text on the same object as the Counter component.
    /// </summary>
    private static Text CounterLabel(GamePlay g) => g.RevivePanel.GetComponentInChildren<Counter>()!.GetComponent<Text>()!;

    private static Button PanelButton(GamePlay g, string name) =>
        g.RevivePanel.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == name);

    [Fact]
    public void ATimeOutOffersTheReviveAndAWatchedVideoPlaysOnFrom0020OnceOnly()
    {
        using var run = ShortLevelWithVideo(6);
        var g = run.G;
        run.T.RunUntil(() => g.RevivePanel.ActiveSelf, 600, "the revive offer");
        Assert.Equal("00:00", g.TimeDisplay.Content);
        Assert.False(g.Fail_Panel.ActiveSelf);
        // The offer does not freeze the game: the bus stays under control and time runs on, which
        // the countdown depends on.
        Assert.True(run.Bus.ControlEnabled);
        Assert.Equal(1, Time.TimeScale);

        Assert.True(UiEvents.Click(PanelButton(g, "Watch")));
        Assert.True(g.OnceSpawn);
        Assert.Equal(AdFormat.RewardedVideo, run.House!.Stage.Showing?.Format);
        // Just past the video's length. The reward comes when the video ends, so the clock already
        // reads 00:20 while the advert waits for its cross to be clicked.
        run.T.RunSeconds(FullScreenAdvert.VideoSeconds + 0.1f);
        Assert.False(g.RevivePanel.ActiveSelf);
        Assert.Equal("00:20", g.TimeDisplay.Content);
        Assert.True(UiEvents.Click(run.House.Stage.CloseButton));
        // A little over one second after closing, so the clock has ticked exactly once, from 00:20
        // to 00:19.
        run.T.RunSeconds(1.05f);
        Assert.Equal("00:19", g.TimeDisplay.Content);
        Assert.Empty(run.Events("level_fail"));

        // The revive is spent: the next time-out fails the level even with a video loaded again.
        run.Await(run.Ads.IsRewardedVideoReady, "the next rewarded video loading");
        // A video is ready again at this point, so its absence cannot be why no second offer
        // appears.
        run.T.RunUntil(() => g.Fail_Panel.ActiveSelf, 1500, "the second time-out");
        Assert.False(g.RevivePanel.ActiveSelf);
        Assert.Equal([2], run.Events("level_fail"));
    }

    [Fact]
    public void TheCountdownStandsClearOfTheCloseButtonWhichEndsUpUnderTheWatchButtonsMiddle()
    {
        using var run = ShortLevelWithVideo(3);
        var g = run.G;
        run.T.RunUntil(() => g.RevivePanel.ActiveSelf, 600, "the revive offer");
        run.T.Step();
        var counter = CounterLabel(g).RectTransform.GetScreenRect();
        var close = PanelButton(g, LevelNames.Objects.Close).RectTransform.GetScreenRect();
        var watch = PanelButton(g, "Watch").RectTransform.GetScreenRect();
        // Measured while the countdown is showing; the button moves later, so this has to come
        // before the wait.
        Assert.True(counter.XMax <= close.XMin, $"the countdown at {counter} runs into the close button at {close}");
        run.T.RunUntil(() => PanelButton(g, LevelNames.Objects.Close).Interactable, 600, "the countdown running out");
        Assert.False(CounterLabel(g).Enabled);
        // Compares the centres to one decimal place, as layout arithmetic is not exact.
        Assert.Equal(watch.Center.X, close.Center.X, 1);
    }

    [Fact]
    public void TheRewardedVideosCloseHintKeepsAGapFromTheCross()
    {
        using var run = ShortLevelWithVideo(3);
        var g = run.G;
        run.T.RunUntil(() => g.RevivePanel.ActiveSelf, 600, "the revive offer");
        Assert.True(UiEvents.Click(PanelButton(g, "Watch")));
        var stage = run.House!.Stage;
        run.T.RunUntil(() => stage.CloseButton.IsActiveAndEnabled, 600, "the cross");
        var hint = stage.GameObject.GetComponentsInChildren<Text>().Single(t => t.Name == "Close Hint");
        Assert.True(hint.IsActiveAndEnabled);
        var cross = stage.CloseButton.RectTransform.GetScreenRect();
        var box = hint.RectTransform.GetScreenRect();
        // The two boxes must overlap vertically, otherwise the horizontal gap checked next would
        // mean nothing.
        Assert.True(box.YMin < cross.YMax && cross.YMin < box.YMax, "the hint is meant to stand beside the cross");
        // The gap is at least a quarter of the cross's width: for a cross 40 wide, the hint must
        // end 10 or more before it.
        Assert.True(box.XMax <= cross.XMin - cross.Width / 4, $"the hint ending at {box.XMax} runs up to the cross starting at {cross.XMin}");
    }

    [Fact]
    public void TheCrashAfterTheAllowanceOffersTheReviveAndAVideoGivesACrashBack()
    {
        using var run = new LevelRun(8, ads: Prompt);
        var g = run.G;
        run.Await(run.Ads.IsRewardedVideoReady, "the rewarded video loading");
        Assert.Equal(2, g.CollisionAmountAllowed);
        // Puts the count at the allowance of 2 directly, so the single hit on the wall below is
        // the crash too many.
        g.CollisionAmountDone = 2;
        g.CrashOccur();
        var start = run.Bus.Transform.Position;
        CrashTests.Wall(run);
        CrashTests.Hit(run, start, run.Bus.Transform.Rotation);
        Assert.True(g.RevivePanel.ActiveSelf);
        Assert.False(g.Fail_Panel.ActiveSelf);
        Assert.True(run.Bus.ControlEnabled);

        GoogleMobileAdsManagerTests.WatchRewardedToTheEnd(run);
        Assert.False(g.RevivePanel.ActiveSelf);
        // The count goes from 2 back to 1, leaving room for another crash within the allowance.
        Assert.Equal("1/2", g.Crash.Content);
    }

    [Fact]
    public void TheCounterShowsFourAtOnceStepsEachSecondAndThenLetsThePlayerCloseTheOffer()
    {
        using var run = ShortLevelWithVideo(4);
        var g = run.G;
        run.T.RunUntil(() => g.RevivePanel.ActiveSelf, 600, "the revive offer");
        var label = CounterLabel(g);
        var close = PanelButton(g, LevelNames.Objects.Close);
        Assert.Equal("4", label.Content);
        Assert.False(close.IsInteractable());

        var shown = new List<string>();
        var frames = 0;
        // Reads the label once per frame and keeps changes alone, so the list shows the order of
        // numbers without their repeats. The limit of 600 ends the loop if the countdown hangs.
        while (label.Enabled && frames++ < 600)
        {
            if (shown.Count == 0 || shown[^1] != label.Content) shown.Add(label.Content);
            run.T.Step();
        }
        Assert.Equal(["4", "3", "2", "1"], shown);
        // Four numbers of one second each make about 240 frames at 1/60 s; 3.9 to 4.1 s allows 234
        // to 246.
        Assert.InRange(frames * (1 / 60f), 3.9f, 4.1f);
        Assert.True(close.IsInteractable());
    }

    [Fact]
    public void ClosingTheOfferFailsTheLevelWithAnAdvert()
    {
        using var run = ShortLevelWithVideo(4);
        var g = run.G;
        // The advert shown on closing comes from a different placement than the rewarded video, so
        // it needs its own wait.
        run.Await(() => run.House!.Video.IsReady(AdsNames.Placements.Video), "the video placement filling");
        run.T.RunUntil(() => g.RevivePanel.ActiveSelf, 600, "the revive offer");
        // The close button does not respond until the four-second countdown is over.
        run.T.RunSeconds(4.1f);
        Assert.True(UiEvents.Click(PanelButton(g, LevelNames.Objects.Close)));
        Assert.False(g.RevivePanel.ActiveSelf);
        Assert.True(g.Fail_Panel.ActiveSelf);
        // OnceSpawn turns true when Watch is pressed; declining leaves it false.
        Assert.False(g.OnceSpawn);
        Assert.Null(GameObject.FindWithTag(LevelNames.Tags.Controls));
        Assert.NotNull(run.House!.Stage.Showing);
        Assert.Equal([2], run.Events("level_fail"));
    }

    [Fact]
    public void AfterAnAdvertThePlayerGetsSoundControlsAndTheBusBack()
    {
        using var run = new LevelRun(3, prefs: p => p.SetInt("SoundEnabled", 1));
        var g = run.G;
        // Takes away bus control, the HUD objects, the control canvas and sound one by one, so the
        // single AdResumeEvent call has to restore each of them.
        run.Bus.CarPauseEvent();
        g.PauseEvent();
        g.ControlCanvas.SetActive(false);
        AudioListener.Pause = true;
        g.AdResumeEvent();
        Assert.False(AudioListener.Pause);
        Assert.True(g.ControlCanvas.ActiveSelf);
        Assert.True(run.Bus.ControlEnabled);
        Assert.All(g.PauseOn, o => Assert.True(o.ActiveSelf));
    }
}
