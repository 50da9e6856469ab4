/*
 * Finishes a level in a LevelRun and checks what one further step leaves behind: the coin balance,
 * the unlock count, the licence, the event, the advertisement request and the panels. The first
 * test seeds the saved preferences so that each change shows as a difference from a known start.
 * Where a licence card appears, both tests also check that it blocks the button beneath until its
 * own button has been clicked and another step has run.
 */
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>Completing a level pays its reward, unlocks the next one when it was the newest, and raises the licence at most levels.</summary>
public class CompletionTests
{
    /// <summary>
    /// Saved before the run, so a row that expects this same text back stands for a level that
    /// leaves the licence alone.
    /// </summary>
    private const string OldStatus = "Standard DRIVING LICENSE";
    private const string OldClass = "C";

    /// <summary>
    /// Level 3 is the newest of 3, so 4 become unlocked; level 11 with 14 unlocked changes nothing;
    /// level 15 still raises the count to 16.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, "LEARNER DRIVING LICENSE", "B")]
    [InlineData(11, 14, 14, OldStatus, OldClass)]
    [InlineData(15, 15, 16, OldStatus, OldClass)]
    public void PaysUnlocksAndGradesTheLicence(int level, int unlockedBefore, int unlockedAfter, string status, string cls)
    {
        using var run = new LevelRun(level, prefs: p =>
        {
            p.SetInt("Coins", 50);
            p.SetInt("LevelsUnlocked_s", unlockedBefore);
            p.SetString("Status", OldStatus);
            p.SetString("Class", OldClass);
        });
        var g = run.G;
        g.FinishLevel();
        run.T.Step();

        var reward = g.LevelsReward[level - 1];
        Assert.True(g.CompletePanel.ActiveSelf);
        Assert.True(g._TextMore.ActiveSelf);
        Assert.Equal($"You Have Earned {reward} Coins", g._TextMore.GetComponent<Text>()!.Content);
        Assert.Equal(50 + reward, PlayerPrefs.GetInt("Coins"));
        Assert.Equal(unlockedAfter, PlayerPrefs.GetInt("LevelsUnlocked_s"));
        Assert.Equal(status, PlayerPrefs.GetString("Status"));
        Assert.Equal(cls, PlayerPrefs.GetString("Class"));
        // The event carries the zero-based level index, so finishing level 3 reports 2.
        Assert.Equal([level - 1], run.Events("level_complete"));
        Assert.False(run.Bus.ControlEnabled);
        Assert.Null(GameObject.FindWithTag("Controls"));
        Assert.Equal(1, run.Ads.FullScreenRequests);

        var card = g.LicenseObject.Transform;
        var graded = status != OldStatus;
        Assert.Equal(graded, card.GameObject.ActiveSelf);
        if (!graded) return;
        Assert.Equal(cls, g._Class.Content);
        Assert.Equal(status, g._Heading.Content);
        Assert.False(card.GetChild(1).GameObject.ActiveSelf);
        // The card sits over the completion panel until it is closed.
        var next = g.CompletePanel.Transform.GetChild(1).GameObject.GetComponent<Button>()!;
        // Click returns false here because the card covers the button; the same click succeeds
        // once the card is closed.
        Assert.False(UiEvents.Click(next));
        Assert.True(UiEvents.Click(card.GetChild(2).GameObject.GetComponent<Button>()!));
        run.T.Step();
        Assert.False(card.GameObject.ActiveSelf);
        Assert.True(UiEvents.Click(next));
    }

    [Fact]
    public void Level4AsksForARatingBehindItsLicenceCard()
    {
        using var run = new LevelRun(4);
        var g = run.G;
        g.FinishLevel();
        run.T.Step();
        Assert.True(g.RateUSPanel.ActiveSelf);
        var rate = g.RateUSPanel.Transform.GetChild(1).GameObject.GetComponent<Button>()!;
        Assert.False(UiEvents.Click(rate));
        UiEvents.Click(g.LicenseObject.Transform.GetChild(2).GameObject.GetComponent<Button>()!);
        run.T.Step();
        Assert.True(UiEvents.Click(rate));
        run.T.Step();
        // No coins are seeded in this run, so the balance is just the level 4 reward, at index 3,
        // plus 500 for the rating click.
        Assert.Equal(g.LevelsReward[3] + 500, PlayerPrefs.GetInt("Coins"));
        Assert.Single(run.T.Engine.OpenedUrls, u => u.Contains("/store/apps/details?id="));
        Assert.False(g.RateUSPanel.ActiveSelf);
    }
}
