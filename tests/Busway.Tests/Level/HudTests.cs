using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>What the driving HUD shows, read off the real interface as a player would see it.</summary>
public class HudTests
{
    /// <summary>Texts on screen now: active in the hierarchy, under a canvas, with something written.</summary>
    private static List<Text> Showing(LevelRun run) => SceneManager.GetActiveScene().Roots
        .SelectMany(r => r.GetComponentsInChildren<Text>())
        .Where(t => t.GameObject.ActiveInHierarchy && t.Content.Length > 0)
        .ToList();

    [Theory]
    [InlineData(1, "0/10")]
    [InlineData(3, "0/5")]
    public void OneCrashCounterAndOneHintAreOnScreen(int level, string counter)
    {
        using var run = new LevelRun(level);
        run.T.RunSeconds(12);               // long enough for the typed hint to be written out
        var shown = Showing(run);
        Assert.Single(shown, t => t.Content == counter);
        Assert.Single(shown, t => t.Content.StartsWith("Drive", StringComparison.Ordinal) || t.Content.StartsWith("Follow", StringComparison.Ordinal));
    }
}
