/*
 * Drives the bus through level 1's "Finish" zone and checks which panel opens, what is stored and
 * which events are logged. Cross does the driving for the tests that need it and stops early when
 * a panel appears, so a test has to clear the licence card and release the bus before crossing
 * again. The last test looks instead at the arch itself, as objects and as an obstacle to a ray.
 */
using Busway.Platform;

namespace Busway.Tests.Level;

/// <summary>Level 1's finish line issues the first licence on the first crossing and completes the level on a later one.</summary>
public class FinishLineTests
{
    /// <summary>
    /// Starts 22 m short of the zone's centre and drives at about 15 km/h until the bus is 22 m
    /// past it or a panel opens. The panel conditions are needed because an open licence card holds
    /// the bus, which would then never cover the distance.
    /// </summary>
    private static void Cross(LevelRun run)
    {
        var finish = run.Zone("Finish");
        run.PlaceBefore(finish, 22);
        run.DriveUntil(() => run.Past(finish) > 22 || run.G.CompletePanel.ActiveSelf || run.G.LicenseObject.ActiveSelf, 15, what: "the bus across the finish line");
    }

    [Fact]
    public void TheFirstCrossingIssuesTheLicenceAndALaterOneCompletesTheLevel()
    {
        using var run = new LevelRun(1);
        var g = run.G;
        Cross(run);
        Assert.True(g.LicenseObject.ActiveSelf);
        Assert.Equal("Ok", PlayerPrefs.GetString("License"));
        // The two outcomes exclude each other: the crossing that issues the card must leave the
        // level unfinished.
        Assert.False(g.CompletePanel.ActiveSelf);
        // A fresh player's first card carries the readers' defaults.
        Assert.Equal("C", g._Class.Content);
        Assert.Equal("LEARNER DRIVING LICENSE", g._Heading.Content);
        Assert.Equal(PlayerPrefs.GetString("Name"), g.Name.Content);
        Assert.Equal(PlayerPrefs.GetString("Gender") == "M" ? "MALE" : "FEMALE", g._Gender.Content);
        // The portrait follows the stored gender: index 0 for "M", index 1 for anything else, as
        // with the word on the card.
        Assert.Same(g.License[PlayerPrefs.GetString("Gender") == "M" ? 0 : 1], g.MainImage.Sprite);

        // The card must be closed and the controls given back by hand here. Otherwise Cross would
        // end at once on the open card, with the bus still held.
        g.LicenseObject.SetActive(false);
        run.Bus.CarResumeEvent();
        Cross(run);
        Assert.True(g.CompletePanel.ActiveSelf);
        // Events carry the level's index counted from 0, so level 1 is logged as 0, and a single
        // entry rules out a second completion.
        Assert.Equal([0], run.Events("level_complete"));
        Assert.Equal(g.LevelsReward[0], PlayerPrefs.GetInt("Coins"));
        Assert.False(g.LicenseObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstCardHoldsTheBusUntilItsContinueButtonCompletesLevel1()
    {
        using var run = new LevelRun(1);
        Cross(run);
        // The player keeps the throttle down: the rest of the crossing neither completes the level nor hides the card.
        var finish = run.Zone("Finish");
        // 240 frames of full throttle, set anew before every step.
        for (var i = 0; i < 60 * 4; i++)
        {
            run.Bus.ExternalInput = new DriveInput(1, 0, 0, false, false);
            run.T.Step();
        }
        Assert.True(run.G.LicenseObject.ActiveSelf);
        Assert.False(run.G.CompletePanel.ActiveSelf);
        Assert.False(run.Bus.ControlEnabled);
        Assert.True(run.Bus.Speed < 3);
        // The distance is signed along the zone, so the absolute value accepts a stop up to 12 m
        // on either side of its centre.
        Assert.True(MathF.Abs(run.Past(finish)) < 12, "the bus stopped at the arch");
        Assert.Empty(run.Events("level_complete"));

        var card = run.G.LicenseObject.Transform;
        Assert.True(UiEvents.Click(card.GetChild(1).GameObject.GetComponent<Button>()!));
        run.T.Step();
        Assert.False(run.G.LicenseObject.ActiveSelf);
        Assert.True(run.G.CompletePanel.ActiveSelf);
        Assert.Single(run.Events("level_complete"));
        // Completing the level through the card asks for one full-screen advert, not one for the
        // card and another for the completion.
        Assert.Equal(1, run.Ads.FullScreenRequests);
    }

    [Fact]
    public void CrossingAfterTheLevelHasFailedDoesNothing()
    {
        using var run = new LevelRun(1);
        run.G.failEvent();
        // The controls are handed back so that the bus can really drive through the zone; a bus
        // left standing would pass the checks below without testing them.
        run.Bus.CarResumeEvent();
        Cross(run);
        Assert.False(run.G.LicenseObject.ActiveSelf);
        Assert.False(PlayerPrefs.HasKey("License"));
        Assert.False(run.G.CompletePanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(12, false)]
    public void TheArchStandsOnlyInALevelThatDrivesToIt(int level, bool stands)
    {
        using var run = new LevelRun(level);
        // Inactive objects are included because in level 12 the pillars exist but are switched
        // off; without them the count of two would fail there.
        var arch = SceneManager.GetActiveScene().Roots.SelectMany(r => r.GetComponentsInChildren<Collider>(includeInactive: true))
            .Where(c => c.GameObject.Name.EndsWith("Pillar", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, arch.Count);
        Assert.All(arch, c => Assert.Equal(stands, c.GameObject.ActiveInHierarchy));
        // A pillar that does not stand is no obstacle either: a ray at it from the road hits it only where it stands.
        var pillar = arch[1].Transform.Position with { Y = 1f };
        // The ray starts 3 m from one pillar on the side of the other, 1 m above the ground, and
        // runs back 3 m, just far enough to reach the pillar's middle.
        var inward = System.Numerics.Vector3.Normalize(arch[0].Transform.Position with { Y = 1f } - pillar);
        var hit = Physics.Raycast(pillar + inward * 3f, -inward, out var info, 3f);
        // A hit on something other than a pillar counts as no hit, so other scenery near the arch
        // cannot upset the result.
        Assert.Equal(stands, hit && info.Collider!.GameObject.Name.EndsWith("Pillar", StringComparison.Ordinal));
    }
}
