using Busway.Level.Hud;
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

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void TheCrashAllowanceSitsOnItsOwnPlateBetweenTheCrashAndFuelBoxes(int level)
    {
        using var run = new LevelRun(level);
        run.T.Step(2);
        var text = run.G.CrashInfo;
        var plate = text.Transform.Parent!.GameObject.GetComponent<Image>()!;
        Assert.True(plate.GameObject.ActiveInHierarchy);
        var box = plate.RectTransform.GetScreenRect();
        var words = text.RectTransform.GetScreenRect();
        Assert.True(words.XMin >= box.XMin && words.XMax <= box.XMax && words.YMin >= box.YMin && words.YMax <= box.YMax, $"the sentence at {words} leaves its plate at {box}");
        var crashes = (level == 1 ? run.G.Level1Crashes : run.G.Crash.Transform.Parent!.GameObject).GetComponent<RectTransform>()!.GetScreenRect();
        var fuel = run.G.FuelBar.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(box.YMin >= crashes.YMax && box.YMax <= fuel.YMin, $"the plate at {box} runs into the crash box at {crashes} or the fuel box at {fuel}");

        run.G.Pause();
        run.T.Step();
        Assert.False(plate.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// In the driver's seat the arrows, the horn, the pedals and the speedometer stand above the
    /// dashboard's top edge wherever they are across the screen, so none of them covers its art.
    /// </summary>
    [Fact]
    public void InTheCabViewTheControlsStandClearOfTheDashboard()
    {
        using var run = new LevelRun(3);
        run.G.ChangeCamera();
        run.T.Step(2);
        Assert.True(run.G.Dashboard.Enabled);
        var cab = run.G.TimeDisplay.Transform.Root.GameObject.GetComponent<CabView>()!;
        var dash = run.G.Dashboard.RectTransform.GetScreenRect();
        float DashTop(float x) => dash.Y + DashboardArt.Edge((x - dash.X) / dash.Width * DashboardArt.W) / DashboardArt.H * dash.Height;
        var shown = cab.Controls.Append(cab.Speedometer!).Where(c => c.GameObject.ActiveInHierarchy).ToList();
        Assert.True(shown.Count >= 5);
        foreach (var control in shown)
        {
            var r = control.GetScreenRect();
            foreach (var x in new[] { r.X, r.X + r.Width / 2, r.X + r.Width })
                Assert.True(r.Y + r.Height <= DashTop(x), $"'{control.GameObject.Name}' reaches down to {r.Y + r.Height:0} over the dashboard, whose top there is {DashTop(x):0}");
        }

        run.G.ChangeCamera();
        run.T.Step();
        Assert.False(run.G.Dashboard.Enabled);
        Assert.All(shown, c => Assert.True(c.GetScreenRect().Y + c.GetScreenRect().Height > DashTop(c.GetScreenRect().X)));   // back down in the chase view
    }
}
