/*
 * Pauses a level by key or by calling the controller, then checks time scale, sound, HUD and
 * cameras before and after resuming. Resuming happens in two stages: time and sound return at
 * once, the driving controls a moment later, so the tests run on briefly before checking them. The
 * last two tests cover the sound setting's effect on resuming and failing from a scene event.
 */
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>Pausing stops time and sound and hides the driving interface; resuming brings them back.</summary>
public class PauseTests
{
    [Fact]
    public void EscPausesLevel1AndHidesItsCrashPanelAndEscResumes()
    {
        // Sound is switched on in the preferences because resuming consults them; without the
        // entry the listener would stay paused.
        using var run = new LevelRun(1, prefs: p => p.SetInt("SoundEnabled", 1));
        var g = run.G;
        Assert.True(g.Level1Crashes.ActiveSelf);
        Assert.Equal("0/10", g.Level1CrashesShow.Content);

        run.T.Input.SetKey(Key.Escape, true);
        run.T.Step();
        run.T.Input.SetKey(Key.Escape, false);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.True(g.Pause_Panel.ActiveSelf);
        Assert.False(g.Level1Crashes.ActiveSelf);
        Assert.False(g.ControlCanvas.ActiveSelf);
        Assert.All(g.PauseOn, o => Assert.False(o.ActiveSelf));
        Assert.Equal(1, run.Ads.FullScreenRequests);
        // Steps on while paused, with the key released, so the second Esc is a new press.
        run.T.Step(30);

        run.T.Input.SetKey(Key.Escape, true);
        run.T.Step();
        run.T.Input.SetKey(Key.Escape, false);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(g.Pause_Panel.ActiveSelf);
        Assert.False(AudioListener.Pause);
        // Still hidden straight after resuming; the 0.12 s below is enough for the controls to
        // return.
        Assert.False(g.ControlCanvas.ActiveSelf);
        run.T.RunSeconds(0.12f);
        Assert.True(g.ControlCanvas.ActiveSelf);
        // Everything comes back but the usual crash counter, whose place level 1's own panel takes.
        Assert.All(g.PauseOn.Where(o => o.Name != "Crashes"), o => Assert.True(o.ActiveSelf));
        Assert.False(g.PauseOn.Single(o => o.Name == "Crashes").ActiveSelf);
        Assert.True(g.Level1Crashes.ActiveSelf);
    }

    [Fact]
    public void ThePauseScreenCoversTheWholeHudAndTheSideView()
    {
        using var run = new LevelRun(3);
        var g = run.G;
        var hud = g.TimeDisplay.Transform.Root.GameObject.GetComponent<CanvasGroup>()!;
        var side = GameObject.FindObjectOfType<Busway.Level.LevelInitializer>()!;
        // Opens a side view first, so there is a second camera for the pause to switch off.
        side.ChangeCam();
        run.T.Step(2);
        var view = side.SideCam.Single(c => c.ActiveSelf).GetComponent<Camera>()!;
        Assert.Equal(1, hud.Alpha);
        Assert.True(view.Enabled);

        g.Pause();
        g.Pause_Panel.SetActive(true);
        run.T.Step();
        Assert.Equal(0, hud.Alpha);                  // the timer and the fuel gauge with the rest
        Assert.False(view.Enabled);

        g.Pause_Panel.SetActive(false);
        g.Resume();
        run.T.RunSeconds(0.2f);
        Assert.Equal(1, hud.Alpha);
        Assert.True(view.Enabled);
    }

    [Fact]
    public void WithSoundNeverSetTheLevelPlaysAloudButResumingLeavesItSilent()
    {
        using var run = new LevelRun(3);
        Assert.False(AudioListener.Pause);
        run.G.Pause();
        // With no stored setting, resuming treats sound as off although the level started with it
        // on.
        run.G.Resume();
        Assert.True(AudioListener.Pause);
    }

    [Fact]
    public void FailingFromASceneEventAsksForTwoAdvertisements()
    {
        using var run = new LevelRun(3);
        // Opened beforehand so that the failure has a panel to close.
        run.G.Pause_Panel.SetActive(true);
        run.G.failEvent();
        Assert.Equal(2, run.Ads.FullScreenRequests);
        Assert.True(run.G.Fail_Panel.ActiveSelf);
        Assert.False(run.G.Pause_Panel.ActiveSelf);
        Assert.False(run.Bus.ControlEnabled);
        // Events carry the level counted from 0, so level 3 is logged as 2.
        Assert.Equal([2], run.Events("level_fail"));
    }
}
