/*
 * Builds a LevelRun, lets the level start and reads the resulting limits back from the controller,
 * run.G. The theory holds the start back so that a listener can be attached first, then takes one
 * step and compares time, allowance, fuel and labels with its row. The fact uses a level number
 * that matches no level and checks what is left in place.
 */
using Busway.Progress;

namespace Busway.Tests.Level;

/// <summary>Each level starts with its time limit, crash allowance and fuel; the test switch and endless mode override them.</summary>
public class LevelTuningTests
{
    private const int SceneAllowance = 3;
    private const float SceneFuel = 100;

    /// <summary>
    /// Rows with SceneFuel expect the fuel gauge to stay at 100; levels 2 and 6 set their own 5 and
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(1, false, "LevelMode", 10, SceneFuel, false)]
    [InlineData(2, false, "LevelMode", 5, 5f, true)]
    [InlineData(6, false, "LevelMode", 3, 15f, true)]
    [InlineData(11, false, "LevelMode", 1, SceneFuel, true)]
    [InlineData(1, true, "LevelMode", 2, SceneFuel, false)]
    [InlineData(9, true, "LevelMode", 2, SceneFuel, true)]
    [InlineData(4, true, "Endless", 5, SceneFuel, false)]
    public void LevelStartAppliesTheTuningTable(int level, bool testSwitch, string mode, int allowance, float fuel, bool countdown)
    {
        // NaN stands for "not raised", since a real fuel value could be mistaken for a default.
        var fuelWhenLevel1Raised = float.NaN;
        using var run = new LevelRun(level, mode, testAds: testSwitch, start: false);
        run.G.Level1.AddListener(() => fuelWhenLevel1Raised = run.G.FuelBar.Value);
        run.T.Step();
        var g = run.G;

        // Level numbers count from 1 and the list from 0, so level 6 reads LevelsTime[5]; the test
        // switch replaces the setting with 60.
        var time = testSwitch ? 60 : SettingsLoader.Load(DataFileReader.GameFolder).LevelsTime[level - 1];
        if (mode == "LevelMode") Assert.Equal(time, g.LevelTime);
        Assert.Equal(allowance, g.CollisionAmountAllowed);
        Assert.Equal(fuel, g.FuelBar.Value);
        Assert.Equal($"0/{allowance}", g.Crash.Content);
        Assert.EndsWith($" {allowance}.", g.CrashInfo.Content);
        Assert.Equal(level == 1 && mode == "LevelMode", g.Level1Crashes.ActiveSelf);
        Assert.Equal(countdown, g.TimeDisplay.Content.Length > 0);
        Assert.Equal(mode == "LevelMode", g.Levels[level - 1].ActiveSelf);
        // Level 2 raises its event before its own values are set; no other level raises it.
        if (level == 2) Assert.Equal(SceneFuel, fuelWhenLevel1Raised);
        else Assert.True(float.IsNaN(fuelWhenLevel1Raised));
    }

    [Fact]
    public void ANumberOutsideTheLevelsKeepsTheSceneValuesAndTimesOutAtOnce()
    {
        // Zero would index one before the first level.
        using var run = new LevelRun(0);
        Assert.Equal(0, run.G.LevelTime);
        Assert.Equal(SceneAllowance, run.G.CollisionAmountAllowed);
        Assert.Equal("00:00", run.G.TimeDisplay.Content);
        Assert.True(run.G.Fail_Panel.ActiveSelf);
        Assert.All(run.G.Levels, l => Assert.False(l.ActiveSelf));
    }
}
