/*
 * Drives real scene changes in a test engine and checks the scene reached, the stored keys and the
 * adverts shown on the way. One theory takes a transition by name and picks its steps in a switch;
 * two further tests follow the interstitial raised by a loading overlay. Scenes, preferences and
 * the running level are read through statics such as SceneManager, PlayerPrefs and
 * GamePlay.instance, so a case sets up its own engine or LevelRun and disposes it before the next
 * one starts. Steps must be pumped by the test, since nothing moves between calls.
 */
using Busway.Ads;
using Busway.Ads.House;
using Busway.Level;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Level;

/// <summary>
/// Every way between the scenes: where each lands and what it writes to the store. The loading
/// screens on the way ask for an interstitial each time they show.
/// </summary>
public class TransitionTests
{
    /// <summary>
    /// These strings must match the switch labels below exactly. A name added here without a case
    /// ends in the default branch and throws.
    /// </summary>
    public static TheoryData<string> Transitions() =>
    [
        "start-up to the menu",
        "menu play button to a level",
        "menu to the test drive",
        "next level",
        "restart",
        "level to the menu",
        "test drive back to the menu",
    ];

    [Theory]
    [MemberData(nameof(Transitions))]
    public void LandsWhereItShouldAndWritesItsKeys(string transition)
    {
        switch (transition)
        {
            case "start-up to the menu":
            {
                using var t = new TestEngine(GameScenes.All());
                // Only the start-up scene is loaded by hand. The menu has to follow by itself
                // within the limit of 300, and GameStarted must have been written on the way.
                t.Engine.LoadSceneNow(SceneNames.Startup);
                t.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.MainMenuIndex, 300, "the menu");
                Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().Name);
                Assert.Equal(1, PlayerPrefs.GetInt("GameStarted"));
                break;
            }
            case "menu play button to a level":
            {
                using var t = new TestEngine(GameScenes.All());
                // Level buttons above the unlocked count do not respond, so level 4 can only be
                // pressed with at least 4 stored here before the menu scene loads.
                t.Engine.Prefs.SetInt("LevelsUnlocked_s", 4);
                t.Engine.LoadSceneNow(SceneNames.MainMenuIndex);
                t.Step();
                Press(t, "Start", "Play", "Level 4");
                // Press does not step after its last click, so the panel and the pending load must
                // both come from the click itself.
                Assert.NotNull(GameObject.Find("LoadingPanel"));
                Assert.True(t.Engine.IsLoadingScene);
                t.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.Gameplay, 600, "the level");
                Assert.Equal("LevelMode", PlayerPrefs.GetString("Mode"));
                Assert.Equal(4, PlayerPrefs.GetInt("CurrentLevel"));
                t.Step();
                // Levels counts from zero while CurrentLevel counts from one: level 4 is
                // Levels[3].
                Assert.True(GamePlay.instance!.Levels[3].ActiveSelf);
                break;
            }
            case "menu to the test drive":
            {
                using var t = new TestEngine(GameScenes.All());
                t.Engine.LoadSceneNow(SceneNames.MainMenuIndex);
                t.Step();
                Press(t, "Start", "Test Drive");
                Assert.NotNull(GameObject.Find("LoadingPanel"));
                t.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.Extra, 120, "the test drive");
                break;
            }
            case "next level":
            {
                using var run = new LevelRun(6);
                run.G.Next();
                // The next level reloads the gameplay scene, so the build index is the same before
                // and after. A changed GamePlay.instance is what shows that the new level has
                // arrived.
                run.T.RunUntil(() => GamePlay.instance != run.G, 600, "the next level");
                Assert.Equal(SceneManager.GetActiveScene().Name, GameScenes.All()[SceneNames.Gameplay].Name);
                // The run began at level 6, so Next must have stored 6 + 1 = 7, and it also leaves
                // the "Done" mark checked below.
                Assert.Equal(7, PlayerPrefs.GetInt("CurrentLevel"));
                Assert.Equal("Done", PlayerPrefs.GetString("ModeSelectionOn"));
                Assert.True(run.G.Loading.ActiveSelf);     // the next level builds behind the loading overlay
                break;
            }
            case "restart":
            {
                using var run = new LevelRun(6);
                run.G.Restart();
                Assert.True(run.G.Loading.ActiveSelf);
                // Restart lands in the same scene too, so this again waits for a new instance and
                // not for a build index.
                run.T.RunUntil(() => GamePlay.instance != run.G, 600, "the restarted level");
                Assert.Equal(SceneNames.Gameplay, SceneManager.GetActiveScene().BuildIndex);
                Assert.Equal(6, PlayerPrefs.GetInt("CurrentLevel"));
                // Next writes this mark, restarting must not; together with the unchanged 6 this
                // tells the two paths apart.
                Assert.False(PlayerPrefs.HasKey("ModeSelectionOn"));
                break;
            }
            case "level to the menu":
            {
                using var run = new LevelRun(6);
                run.G.MainMenu();
                Assert.True(run.G.Loading.ActiveSelf);
                run.T.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.MainMenuIndex, 600, "the menu");
                // Leaving for the menu keeps the level number at 6, so it neither advances nor
                // clears the player's place.
                Assert.Equal(6, PlayerPrefs.GetInt("CurrentLevel"));
                Assert.False(PlayerPrefs.HasKey("ModeSelectionOn"));
                break;
            }
            case "test drive back to the menu":
            {
                using var t = new TestEngine(GameScenes.All());
                t.Engine.LoadSceneNow(SceneNames.Extra);
                t.Step();
                // Escape is held for one step and then released, which gives a single press. The
                // menu must be active after just two more steps, as there is no longer wait here.
                t.Input.SetKey(Key.Escape, true);
                t.Step();
                t.Input.SetKey(Key.Escape, false);
                t.Step(2);
                Assert.Equal(SceneNames.MainMenuIndex, SceneManager.GetActiveScene().BuildIndex);
                break;
            }
            default:
                // Catches a name in Transitions that has no case, which would otherwise pass
                // without checking anything.
                throw new ArgumentOutOfRangeException(nameof(transition), transition, "no such transition");
        }
    }

    /// <summary>
    /// Shows the overlay twice and counts the adverts: the one there at the start plus a
    /// replacement for each of the two showings makes three.
    /// </summary>
    [Fact]
    public void EveryShowingOfALoadingScreenAsksForTheInterstitial()
    {
        using var run = new LevelRun(3, ads: new AdNetworkSettings(1, 0, 0));
        var house = run.House!;
        foreach (var _ in Enumerable.Range(0, 2))
        {
            // The newest advert is last in the list. It has to be fetched again on each pass
            // because the one from the previous pass has been used up.
            var interstitial = house.Mobile.Interstitials[^1];
            run.Await(interstitial.IsLoaded, "an interstitial loading");
            // Activating the overlay is the only trigger here; the advert must be on the stage as
            // soon as SetActive returns.
            run.G.Loading.SetActive(true);
            Assert.Equal(AdFormat.Interstitial, house.Stage.Showing?.Format);
            Assert.True(UiEvents.Click(house.Stage.CloseButton));
            // The overlay has to go inactive first, because activating an object that is already
            // active would not count as a new showing.
            run.G.Loading.SetActive(false);
            run.T.Step();
        }
        Assert.Equal(3, house.Mobile.Interstitials.Count);
    }

    /// <summary>
    /// Follows one advert from the menu's click into the level: it stays up across the scene
    /// change, and the level's clock is held until it is closed.
    /// </summary>
    [Fact]
    public void TheMenusLoadingPanelAsksForTheInterstitialAndTheLevelWaitsBehindIt()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Network.IsReachable = true;
        var house = AdNetworks.Install(t.Engine, new AdNetworkSettings(1, 0, 0), HouseAdCatalogue.All, seed: 1);
        t.Engine.Prefs.SetInt("LevelsUnlocked_s", 3);
        t.Engine.LoadSceneNow(SceneNames.Startup);
        t.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.MainMenuIndex, 300, "the menu");
        // The wait is bounded by real time, 30,000 ms, and not by a number of steps. On a timeout
        // the loop just ends, and the check for a showing interstitial after the clicks has to
        // report it.
        var deadline = Environment.TickCount64 + 30_000;
        while (!house.Mobile.Interstitials[0].IsLoaded() && Environment.TickCount64 < deadline) t.Step();

        Press(t, "Start", "Play", "Level 3");
        Assert.Equal(AdFormat.Interstitial, house.Stage.Showing?.Format);
        t.RunUntil(() => SceneManager.GetActiveScene().BuildIndex == SceneNames.Gameplay, 600, "the level");
        // The level has started behind the advert but its clock has not moved.
        t.Step(120);
        // The clock text is sampled after 120 steps and compared after 120 more, so any time let
        // through behind the advert would show up as a different text.
        var clock = GamePlay.instance!.TimeDisplay.Content;
        t.Step(120);
        Assert.Equal(clock, GamePlay.instance.TimeDisplay.Content);
        Assert.True(UiEvents.Click(house.Stage.CloseButton));
        Assert.Equal(1, Time.TimeScale);
        // Slightly more than one second, so that a display in whole seconds is bound to change
        // once time runs again.
        t.RunSeconds(1.1f);
        Assert.NotEqual(clock, GamePlay.instance.TimeDisplay.Content);
    }

    /// <summary>Presses the menu's buttons one after another, as a player clicks through the screens.</summary>
    private static void Press(TestEngine t, params string[] buttons)
    {
        // The step before each click lets the screen opened by the previous button settle, so that
        // its own buttons can be found. The name doubles as the failure message, which tells which
        // click in the chain was refused.
        foreach (var name in buttons)
        {
            t.Step();
            Assert.True(UiEvents.Click(GameObject.Find(name)!.GetComponent<Button>()!), name);
        }
    }
}
