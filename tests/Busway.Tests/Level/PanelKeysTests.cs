/*
 * Simulates key and pad presses and reads the result from Navigation's focus and from the panels'
 * active state. Key and Pad each hold a button for one step and release it for another, so
 * consecutive calls count as separate presses. The tests go from pausing and resuming a drive,
 * through a table of panels with their expected focus, to an advert lying over the pause panel.
 */
using Busway.Ads;
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>The level's panels worked with the keyboard or a gamepad alone, and the driving keys left to driving.</summary>
public class PanelKeysTests
{
    private static void Key(LevelRun run, Key key)
    {
        run.T.Input.SetKey(key, true);
        run.T.Step();
        run.T.Input.SetKey(key, false);
        run.T.Step();
    }

    private static void Pad(LevelRun run, GamepadButton button)
    {
        run.T.Input.SetGamepadButton(button, true);
        run.T.Step();
        run.T.Input.SetGamepadButton(button, false);
        run.T.Step();
    }

    /// <summary>
    /// Null while nothing has the focus, as during driving.
    /// </summary>
    private static string? Focused => Navigation.Focused?.GameObject.Name;

    [Fact]
    public void TheGamepadPausesWithStartMovesThroughThePanelAndResumesWithStartOrEast()
    {
        using var run = new LevelRun(3);
        var g = run.G;
        // Driving: the d-pad and the arrows have no focus to move, and the arrows drive.
        Pad(run, GamepadButton.DpadDown);
        // The full name is needed because the helper method Key hides the enum of the same name in
        // expressions.
        run.T.Input.SetKey(Busway.Platform.Key.Up, true);
        run.T.RunSeconds(2);
        run.T.Input.SetKey(Busway.Platform.Key.Up, false);
        Assert.Null(Navigation.Focused);
        Assert.True(run.Bus.Speed > 5f, $"the up arrow drove the bus to only {run.Bus.Speed:0.0} km/h");

        Pad(run, GamepadButton.Start);
        Assert.True(g.Pause_Panel.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal("Resume", Focused);
        Pad(run, GamepadButton.DpadDown);
        // Two moves from Resume pass Restart and reach Main Menu, so East below is pressed with
        // another button focused and must still resume.
        Pad(run, GamepadButton.DpadDown);
        Assert.Equal("Main Menu", Focused);
        Pad(run, GamepadButton.East);
        Assert.False(g.Pause_Panel.ActiveSelf);
        Assert.Equal(1, Time.TimeScale);

        // The pause button is back a tenth of a second after resuming.
        run.T.RunSeconds(0.2f);
        Pad(run, GamepadButton.Start);
        Assert.True(g.Pause_Panel.ActiveSelf);
        Pad(run, GamepadButton.Start);
        Assert.False(g.Pause_Panel.ActiveSelf);
        Assert.Equal(1, Time.TimeScale);

        // Esc pauses without the same press resuming at once; South picks the focused button.
        run.T.RunSeconds(0.2f);
        Key(run, Busway.Platform.Key.Escape);
        Assert.True(g.Pause_Panel.ActiveSelf);
        Assert.Equal("Resume", Focused);
        Pad(run, GamepadButton.DpadDown);
        Assert.Equal("Restart", Focused);
        Pad(run, GamepadButton.South);
        // The loading object shows that Restart was really pressed, not merely focused.
        Assert.True(g.Loading.ActiveSelf, "South on RESTART started the reload");
    }

    public static TheoryData<string, string, string?> Panels() => new()
    {
        // panel shown, the button focused first, what Esc presses (none: nothing to go back to yet)
        { "failure", "Restart", "Main Menu" },
        { "completion", "Next", "Main Menu" },
        { "revive", "Watch", null },
        { "level 6", "Continue", "Continue" },
        { "rating", "Rate", "Later" },
        { "licence", "Continue", "Continue" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void EachPanelFocusesItsMainButtonAndEscPressesItsWayBack(string panel, string first, string? back)
    {
        // The level 6 notice and the licence are tried in levels 6 and 1; the other panels use
        // level 3.
        using var run = new LevelRun(panel == "level 6" ? 6 : panel == "licence" ? 1 : 3);
        var g = run.G;
        var shown = panel switch
        {
            "failure" => g.Fail_Panel,
            "completion" => g.CompletePanel,
            "revive" => g.RevivePanel,
            "level 6" => g.Level6Info,
            "rating" => g.RateUSPanel,
            _ => g.LicenseObject,
        };
        // The licence is made before its object is shown; the other panels need no preparation
        // here.
        if (panel == "licence") g.MakeLicense();
        shown.SetActive(true);
        run.T.Step(2);
        Assert.Equal(first, Focused);
        // Comparing names is not enough, as "Continue" exists on two panels; the focused button
        // must belong to the one shown.
        Assert.Contains(Navigation.Focused, shown.GetComponentsInChildren<Button>());

        var pressed = new List<string>();
        // Listeners go on after the focus check and record names in order, so a double press or a
        // press on the wrong button shows in the list.
        foreach (var b in shown.GetComponentsInChildren<Button>()) b.OnClick.AddListener(() => pressed.Add(b.GameObject.Name));
        Key(run, Busway.Platform.Key.Escape);
        // The revive panel expects an empty list: Esc must press nothing there.
        Assert.Equal(back == null ? [] : [back], pressed);
    }

    [Fact]
    public void AnAdvertOverThePausePanelTakesTheFocusAndClosesWithEscThenEscResumes()
    {
        using var run = new LevelRun(3, ads: new AdNetworkSettings(1, 0, 0));
        var g = run.G;
        // Waits for a loaded advert before pausing; otherwise the pause would have none to show.
        run.Await(run.House!.Mobile.Interstitials[^1].IsLoaded, "an advert loading");
        Key(run, Busway.Platform.Key.Escape);
        run.Await(() => run.House!.Stage.Showing != null && run.House.Stage.CloseButton.IsActiveAndEnabled, "the pause's advert with its cross");
        run.T.Step();
        Assert.Equal("Close", Focused);
        // One press must close the advert alone. The pause panel stays until the second press,
        // which shows that a single Esc does not act on both layers.
        Key(run, Busway.Platform.Key.Escape);
        Assert.Null(run.House!.Stage.Showing);
        Assert.True(g.Pause_Panel.ActiveSelf);
        Key(run, Busway.Platform.Key.Escape);
        Assert.False(g.Pause_Panel.ActiveSelf);
    }
}
