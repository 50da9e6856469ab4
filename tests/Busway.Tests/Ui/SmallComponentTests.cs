/*
 * Steps a test engine and watches whether a panel and a flash are active. The flash tests run to
 * just under and just over 0.3 s, and count from the moment the object is switched on.
 */
using Busway.Platform;
using Busway.Tests.Support;
using Busway.Ui;

namespace Busway.Tests.Ui;

/// <summary>The close button's panel hiding, and the flash that shows for 0.3 s of game time each time it is shown.</summary>
public class SmallComponentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ExitLeavesThePanelHiddenWhetherItWasShownOrNot(bool shown)
    {
        using var t = new TestEngine();
        var panel = new GameObject("Panel");
        var close = panel.AddComponent<PanelDeactive>();
        panel.SetActive(shown);
        t.Step();
        close.Exit();
        t.Step();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void AFlashShownWhilePausedWaitsForPlayThenHidesAfterAThirdOfASecond()
    {
        using var t = new TestEngine();
        var flash = new GameObject("Flash");
        // Hidden before the component is added, so its first showing falls within the pause.
        flash.SetActive(false);
        flash.AddComponent<DisableAfter>();
        t.Step();
        Time.TimeScale = 0;
        flash.SetActive(true);
        t.RunSeconds(2);
        Assert.True(flash.ActiveSelf);

        Time.TimeScale = 1;
        // The paused seconds count for nothing: 0.25 s is still too short, and 0.35 s is enough.
        t.RunSeconds(0.25f);
        Assert.True(flash.ActiveSelf);
        t.RunSeconds(0.1f);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void AFlashShownAgainCountsItsThirdOfASecondFromTheNewShowing()
    {
        using var t = new TestEngine();
        var flash = new GameObject("Flash");
        flash.AddComponent<DisableAfter>();
        t.RunSeconds(0.2f);
        flash.SetActive(false);
        flash.SetActive(true);
        // A count kept from the first showing would stand at 0.4 s here and have hidden the flash;
        // the new one stands at 0.2 s.
        t.RunSeconds(0.2f);
        Assert.True(flash.ActiveSelf);
        t.RunSeconds(0.15f);
        Assert.False(flash.ActiveSelf);
    }
}
