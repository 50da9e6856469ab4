using Busway.Platform;
using Busway.Progress;

namespace Busway.Tests.Level;

/// <summary>The countdown shows minutes and seconds, takes a second off per second of game time and fails the level when it runs out.</summary>
public class CountdownTests
{
    private static Settings WithTimeLimit(int seconds)
    {
        var shipped = GameResources.Load("Settings") as Settings;
        shipped!.LevelsTime = Enumerable.Repeat(seconds, 15).ToList();
        return shipped;
    }

    [Theory]
    [InlineData(61, "01:00")]
    [InlineData(60, "00:59")]
    [InlineData(120, "01:59")]
    [InlineData(66, "01:05")]
    [InlineData(10, "00:09")]
    [InlineData(601, "010:00")]
    [InlineData(1, "00:00")]
    public void ShowsTheLimitLessOneSecondFirst(int limit, string first)
    {
        using var run = new LevelRun(3, settings: WithTimeLimit(limit));
        Assert.Equal(first, run.G.TimeDisplay.Content);
        // Below two seconds there is nothing to count down: the level fails straight away.
        Assert.Equal(limit < 2, run.G.Fail_Panel.ActiveSelf);
    }

    [Fact]
    public void TimesOutOneSecondShortOfTheLimitAndStandsStillWhilePaused()
    {
        using var run = new LevelRun(5, settings: WithTimeLimit(4));
        var g = run.G;
        run.T.RunSeconds(1.5f);
        Assert.Equal("00:02", g.TimeDisplay.Content);

        g.Pause();
        run.T.RunSeconds(5);
        Assert.Equal("00:02", g.TimeDisplay.Content);
        g.Resume();

        run.T.RunSeconds(1.45f);
        Assert.Equal("00:01", g.TimeDisplay.Content);
        Assert.False(g.Fail_Panel.ActiveSelf);
        run.T.RunSeconds(0.1f);
        Assert.Equal("00:00", g.TimeDisplay.Content);
        Assert.True(g.Fail_Panel.ActiveSelf);
        Assert.Equal("Time ran out.", g.FailReason.Content);
        Assert.Null(GameObject.FindWithTag("Controls"));
        Assert.All(g.PauseOn, o => Assert.False(o.ActiveSelf));
        Assert.Equal([4], run.Events("level_fail"));
        Assert.Equal(2, run.Ads.FullScreenRequests); // the pause asked for one too
        // The time-out leaves the bus to the player.
        Assert.True(run.Bus.ControlEnabled);
    }

    [Fact]
    public void OnTheFuelLevelTheTimeRunningOutIsTheFuelRunningOut()
    {
        using var run = new LevelRun(2, settings: WithTimeLimit(3));
        run.T.RunUntil(() => run.G.Fail_Panel.ActiveSelf, 60 * 5, "the time-out");
        Assert.Equal("The fuel ran out before the bus reached the station.", run.G.FailReason.Content);
    }

    [Fact]
    public void AFinishedLevelDoesNotTimeOutBehindItsPanel()
    {
        using var run = new LevelRun(3, settings: WithTimeLimit(3));
        run.G.FinishLevel();
        run.T.RunSeconds(5);
        Assert.False(run.G.Fail_Panel.ActiveSelf);
        Assert.Empty(run.Events("level_fail"));
    }
}
