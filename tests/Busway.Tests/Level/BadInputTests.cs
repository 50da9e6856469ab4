using Busway.Level.Hud;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Tests.Level;

/// <summary>Damaged progress or tuning never crashes a level: odd level numbers play on, missing tuning stops the level with a message.</summary>
public class BadInputTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("16")]
    [InlineData("-3")]
    [InlineData("not a number")]
    public void AStoredLevelOutsideTheLevelsKeepsTheGameRunning(string stored)
    {
        var number = int.TryParse(stored, out var n);
        using var run = new LevelRun(1, prefs: p =>
        {
            if (number) p.SetInt("CurrentLevel", n);
            else p.SetString("CurrentLevel", stored);
        });
        run.T.RunSeconds(2);
        // A number without a level has no time limit and times out at once; a text reads as the default, level 1.
        Assert.Equal(number, run.G.Fail_Panel.ActiveSelf);
        Assert.Equal(!number, run.G.Levels[0].ActiveSelf);

        run.G.FinishLevel();
        run.T.Step();
        Assert.Equal("You Have Earned 0 Coins", run.G._TextMore.GetComponent<Busway.Platform.Text>()!.Content);
        run.G.Next();
        run.T.RunSeconds(1);
        Assert.Equal(0, run.T.Engine.CallbackErrorCount);
    }

    [Fact]
    public void TooFewTimeLimitsStopTheLevelWithAMessage()
    {
        var shipped = (Settings)GameResources.Load("Settings")!;
        shipped.LevelsTime = [60, 60, 60];
        using var run = new LevelRun(3, settings: shipped);
        run.T.RunSeconds(1);
        Assert.Contains(run.T.Log.Errors, e => e.Contains("Settings.LevelsTime has 3 entries"));
        Assert.False(run.G.Enabled);
        Assert.Equal(0, Time.TimeScale);
        Assert.False(run.G.Levels[2].ActiveSelf);
        var banner = GameObject.FindObjectOfType<LevelHud>()!.FaultBanner;
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.Contains("Settings.LevelsTime", banner.Content);
    }
}
