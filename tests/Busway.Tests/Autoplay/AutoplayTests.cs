/*
 * Runs levels under the autopilot from scene load to a reported result. The test sets the level in
 * the prefs, loads the gameplay scene, attaches a pilot with a time limit, then steps the engine
 * until the pilot's Result is set and checks it.
 */
using Busway.Autoplay;
using Busway.Level;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Autoplay;

public class AutoplayTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheAutopilotPlaysAShortLevelToCompletion(int level)
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.PrefsSetLevel(level);
        // Starting with the played level as the highest unlocked makes the later check for level +
        // 1 prove that completion raised it.
        t.Engine.Prefs.SetInt("LevelsUnlocked_s", level);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        var pilot = Autopilot.Attach(300)!;
        t.RunUntil(() => pilot.Result != null, 60 * 300, $"level {level} played through");
        Assert.Equal(AutoplayOutcome.Completed, pilot.Result!.Outcome);
        Assert.StartsWith($"result: completed level={level} game_s=", pilot.Result.SummaryLine);
        Assert.EndsWith(" seated=0", pilot.Result.SummaryLine);
        Assert.Equal(level + 1, t.Engine.Prefs.GetInt("LevelsUnlocked_s"));
    }

    [Fact]
    public void ALevelThatRunsOutOfTimeIsReportedAsAFailure()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.PrefsSetLevel(4);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        // A limit of 20 is too short for this level, so the pilot itself ends the run, before
        // RunUntil's larger budget is spent.
        var pilot = Autopilot.Attach(20)!;
        t.RunUntil(() => pilot.Result != null, 60 * 60, "the run to end");
        Assert.Equal("result: failed level=4 reason=timeout", pilot.Result!.SummaryLine);
    }
}
