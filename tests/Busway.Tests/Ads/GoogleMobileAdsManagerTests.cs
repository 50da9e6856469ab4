/*
 * Drives the ads manager through a real level and checks what it asks of the two house networks
 * and what reaches the stage. Most scenarios are named cases of one theory: each starts its own
 * LevelRun with chosen fill, latency and failure settings, calls the manager as the game would,
 * then reads the networks, the stage and the level's state. Two helpers clear away an earlier
 * advert and watch a rewarded video to its end. The facts at the end cover scene reloads, playing
 * offline and a second engine on the same thread.
 */
using Busway.Ads;
using Busway.Level;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Level;
using Busway.Tests.Support;

namespace Busway.Tests.Ads;

/// <summary>
/// The ads manager over the game's own networks in the real gameplay scene (level 3): set-up once
/// online, the banner asked for until one loads, the video network preferred, rewards paid once
/// per video, time held still under an advert, and one manager for the whole run.
/// </summary>
public class GoogleMobileAdsManagerTests
{
    /// <summary>Loads that answer at once and always bring an advert.</summary>
    private static readonly AdNetworkSettings Prompt = new(1, 0, 0);

    /// <summary>
    /// Each name must match a case label in EdgeCase letter for letter; one without a match ends in
    /// the default branch and fails.
    /// </summary>
    public static TheoryData<string> Cases() =>
    [
        "no internet at first, then internet",
        "start-up requests before a banner loads",
        "video ready while an interstitial is loaded",
        "nothing ready",
        "two rewarded videos give two rewards",
        "a skipped rewarded placement pays nothing",
        "readiness while the rewarded video reloads",
        "time stands still under an advert",
        "a network that always fails",
        "test mode",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void EdgeCase(string name)
    {
        switch (name)
        {
            case "no internet at first, then internet":
            {
                using var run = new LevelRun(3, ads: Prompt, start: false);
                // Reachability is cut before the first step, so the manager's first frames already
                // find no internet.
                run.T.Network.IsReachable = false;
                run.T.Step(30);
                var house = run.House!;
                Assert.Equal(0, house.Mobile.Initializations);
                Assert.False(house.Video.IsInitialized);
                Assert.Empty(house.Mobile.Banners);
                Assert.False(run.Ads.IsRewardedVideoReady());

                run.T.Network.IsReachable = true;
                // The checks that follow come without a step in between, so this one call must
                // start both networks and place the first requests itself.
                run.Ads.CheckInternetAndRequestForBannersIfNotRequestedBefore();
                Assert.True(house.Mobile.IsInitialized);
                Assert.Equal(AdsNames.Deployment.App, house.Mobile.AppId);
                Assert.Equal(AdsNames.Deployment.VideoGame, house.Video.GameId);
                Assert.False(house.Video.TestMode);
                Assert.Single(house.Mobile.Interstitials);
                Assert.Equal(1, house.Mobile.Rewarded.Loads);
                Assert.Single(house.Mobile.Banners);
                // The adverts have only been asked for so far; they need further frames to arrive.
                run.Await(() => run.Ads.IsRewardedVideoReady() && house.Mobile.Interstitials[0].IsLoaded(), "the first adverts loading");
                break;
            }
            case "start-up requests before a banner loads":
            {
                // Loads that take far longer than the test: no banner ever arrives.
                using (var slow = new LevelRun(3, ads: new AdNetworkSettings(1, 500, 0)))
                {
                    // The manager's first frame and the level start asked once each already.
                    Assert.Equal(2, slow.House!.Mobile.Banners.Count);
                    for (var i = 0; i < 10; i++) slow.Ads.CheckInternetAndRequestForBannersIfNotRequestedBefore();
                    // While no banner has loaded, each call makes a new one: 2 + 10 = 12. The
                    // interstitial is not asked for again.
                    Assert.Equal(12, slow.House.Mobile.Banners.Count);
                    Assert.Single(slow.House.Mobile.Interstitials);
                    slow.Ads.ShowSmallAdmobBanner();
                    slow.T.Step();
                    // Asking to show a banner that has not loaded puts nothing on the stage.
                    Assert.Null(slow.House.Stage.Banner);
                }
                // The slow run has been disposed by the end of its block, so the two levels never
                // run together.
                using var run = new LevelRun(3, ads: Prompt);
                var stage = run.House!.Stage;
                // The show request is repeated at every check, because one made before the banner
                // has loaded shows nothing.
                run.Await(() =>
                {
                    run.Ads.ShowSmallAdmobBanner();
                    return stage.BannerVisible;
                }, "the banner showing once it has loaded");
                // How many banners it took does not matter here, only that the number stops
                // growing once one has loaded.
                var banners = run.House.Mobile.Banners.Count;
                for (var i = 0; i < 3; i++) run.Ads.CheckInternetAndRequestForBannersIfNotRequestedBefore();
                Assert.Equal(banners, run.House.Mobile.Banners.Count);
                break;
            }
            case "video ready while an interstitial is loaded":
            {
                using var run = new LevelRun(3, ads: Prompt);
                var house = run.House!;
                var interstitial = house.Mobile.Interstitials[0];
                // Both must be ready, or the video would win merely by being the only advert
                // available.
                run.Await(() => interstitial.IsLoaded() && house.Video.IsReady(AdsNames.Placements.Video), "both networks ready");
                run.Ads.Show_Vidnet_Admob();
                Assert.Equal(AdFormat.Video, house.Stage.Showing?.Format);
                // The interstitial must be left unspent, since the next request uses it.
                Assert.True(interstitial.IsLoaded());

                // The video may be skipped after a few seconds; the interstitial then serves the next moment.
                run.T.RunSeconds(FullScreenAdvert.SkipAfterSeconds + 0.1f);
                Assert.True(UiEvents.Click(house.Stage.CloseButton));
                run.Ads.ShowInterstitial();
                Assert.Equal(AdFormat.Interstitial, house.Stage.Showing?.Format);
                // Showing the interstitial uses it up; after it closes, the manager has a second
                // one made, which the count of 2 confirms.
                Assert.False(interstitial.IsLoaded());
                Assert.True(UiEvents.Click(house.Stage.CloseButton));
                run.T.Step();
                Assert.Equal(2, house.Mobile.Interstitials.Count);
                break;
            }
            case "nothing ready":
            {
                // Fill 0 with failure 0: requests are answered, but without an advert.
                using var run = new LevelRun(3, ads: new AdNetworkSettings(0, 0, 0));
                run.T.Step(30);
                run.Ads.Show_Vidnet_Admob();
                run.Ads.ShowInterstitial();
                run.Ads.ShowAdmobRewardedVideo();
                Assert.Null(run.House!.Stage.Showing);
                // A request that shows nothing must not leave the game's time stopped.
                Assert.Equal(1, Time.TimeScale);
                Assert.False(run.Ads.IsRewardedVideoReady());
                break;
            }
            case "two rewarded videos give two rewards":
            {
                using var run = new LevelRun(3, ads: Prompt);
                // Each reward takes one collision off the count, so two videos bring it from 3 to
                // 2 and then to 1.
                run.G.CollisionAmountDone = 3;
                foreach (var after in new[] { 2, 1 })
                {
                    WatchRewardedToTheEnd(run);
                    Assert.Equal(after, run.G.CollisionAmountDone);
                }
                break;
            }
            case "a skipped rewarded placement pays nothing":
            {
                using var run = new LevelRun(3, ads: Prompt);
                var placement = run.House!.Video.Placement(AdsNames.Placements.RewardedVideo)!;
                run.G.CollisionAmountDone = 2;
                run.Await(() => placement.IsReady, "the rewarded placement filling");
                run.Ads.Show_RewardedVideo_Vidnet_Admob();
                Assert.Equal(AdFormat.RewardedVideo, run.House.Stage.Showing?.Format);
                // Two seconds in, the video is closed before its end, so the count must stay at 2.
                run.T.RunSeconds(2);
                Assert.True(UiEvents.Click(run.House.Stage.CloseButton));
                run.T.Step();
                Assert.Equal(2, run.G.CollisionAmountDone);

                run.Await(() => placement.IsReady, "the placement filling again");
                // The same placement, this time watched past its full length, pays: 2 becomes 1.
                // This shows that the missing reward came from skipping.
                run.Ads.Show_RewardedVideo_Vidnet_Admob();
                run.T.RunSeconds(FullScreenAdvert.VideoSeconds + 0.1f);
                Assert.True(UiEvents.Click(run.House.Stage.CloseButton));
                run.T.Step();
                Assert.Equal(1, run.G.CollisionAmountDone);
                break;
            }
            case "readiness while the rewarded video reloads":
            {
                // Half a second of latency opens a gap in which the next video is still loading
                // and readiness must be false.
                using var run = new LevelRun(3, ads: new AdNetworkSettings(1, 0.5f, 0));
                run.Await(run.Ads.IsRewardedVideoReady, "the rewarded video loading");
                CloseEarlierAdvert(run);
                run.Ads.ShowAdmobRewardedVideo();
                // Readiness ends as soon as the video is shown, not when it is closed.
                Assert.False(run.Ads.IsRewardedVideoReady());
                // One second is longer than the latency, yet 0.2 s after closing the next video is
                // still not ready: time under the advert does not count toward the reload.
                run.T.RunSeconds(1);
                Assert.True(UiEvents.Click(run.House!.Stage.CloseButton));
                run.T.RunSeconds(0.2f);
                Assert.False(run.Ads.IsRewardedVideoReady());
                run.Await(run.Ads.IsRewardedVideoReady, "the next rewarded video loading");
                // The first load and one reload; asking about readiness starts no further loads.
                Assert.Equal(2, run.House.Mobile.Rewarded.Loads);
                break;
            }
            case "time stands still under an advert":
            {
                using var run = new LevelRun(3, ads: Prompt);
                var interstitial = run.House!.Mobile.Interstitials[0];
                run.Await(interstitial.IsLoaded, "the interstitial loading");
                // Taken before the advert opens, to be compared after three seconds under it.
                var clock = run.G.TimeDisplay.Content;
                run.Ads.ShowInterstitial();
                Assert.Equal(0, Time.TimeScale);
                Assert.True(AudioListener.Pause);
                // A scene that sets time running under the advert gets its wish only once the advert is closed.
                Time.TimeScale = 1;
                AudioListener.Pause = false;
                run.T.RunSeconds(3);
                Assert.Equal(0, Time.TimeScale);
                Assert.True(AudioListener.Pause);
                Assert.Equal(clock, run.G.TimeDisplay.Content);
                // No step follows the click, so closing must itself set time and sound running
                // again.
                Assert.True(UiEvents.Click(run.House.Stage.CloseButton));
                Assert.Equal(1, Time.TimeScale);
                Assert.False(AudioListener.Pause);
                break;
            }
            case "a network that always fails":
            {
                // Fill is 1, so adverts would be there to give; failure 1 alone keeps everything
                // from working.
                using var run = new LevelRun(3, ads: new AdNetworkSettings(1, 0, 1));
                run.T.Step(30);
                run.Ads.CheckInternetAndRequestForBannersIfNotRequestedBefore();
                run.Ads.Show_Vidnet_Admob();
                run.Ads.Show_RewardedVideo_Vidnet_Admob();
                run.Ads.ShowAdmobRewardedVideo();
                Assert.Null(run.House!.Stage.Showing);
                Assert.False(run.Ads.IsRewardedVideoReady());
                // Initialising fails as well, even though the internet is reachable and the
                // manager has been asked again.
                Assert.False(run.House.Mobile.IsInitialized);
                break;
            }
            case "test mode":
            {
                // The identifiers below must come from the test set; the first case checks the
                // deployment set for the app and the video game.
                using var run = new LevelRun(3, ads: Prompt, testAds: true);
                var house = run.House!;
                Assert.Equal(AdsNames.TestIdentifiers.App, house.Mobile.AppId);
                Assert.Equal(AdsNames.TestIdentifiers.Banner, house.Mobile.Banners[0].AdUnitId);
                Assert.Equal(AdsNames.TestIdentifiers.Interstitial, house.Mobile.Interstitials[0].AdUnitId);
                Assert.Equal(AdsNames.TestIdentifiers.RewardedVideo, house.Mobile.Rewarded.AdUnitId);
                Assert.Equal(AdsNames.TestIdentifiers.VideoGame, house.Video.GameId);
                run.Await(house.Mobile.Interstitials[0].IsLoaded, "the interstitial loading");
                // The stage may still hold the loading screen's advert, which would be mistaken
                // for the one under test.
                CloseEarlierAdvert(run);
                run.Ads.ShowInterstitial();
                Assert.Equal(AdFormat.Interstitial, house.Stage.Showing!.Format);
                // The advert itself must be marked as a test, beyond having been requested with a
                // test identifier.
                Assert.True(house.Stage.Showing.Advert.IsTest);
                break;
            }
            default:
                // Makes a name added to Cases without a branch here fail loudly instead of passing
                // untested.
                throw new ArgumentOutOfRangeException(nameof(name), name, "no such case");
        }
    }

    /// <summary>
    /// Closes the advert the level's loading screen put up, if one was ready in time (the art is painted on a
    /// worker, so that depends on the machine), so the advert a case shows next is the one it asked for.
    /// </summary>
    internal static void CloseEarlierAdvert(LevelRun run)
    {
        var stage = run.House!.Stage;
        if (stage.Showing == null) return;
        // An advert cannot be closed straight away, so this steps on until it allows it.
        run.Await(() => stage.Showing!.CanClose, "the earlier advert's close button");
        // Closes through the stage and not through a click; the step after it gives the game a
        // frame to react.
        stage.CloseShowing();
        run.T.Step();
    }

    /// <summary>Shows the mobile network's rewarded video, lets it run to its end and closes it.</summary>
    internal static void WatchRewardedToTheEnd(LevelRun run)
    {
        // Readiness is awaited first, then any earlier advert is closed, so the request below
        // finds a loaded video and an empty stage.
        run.Await(run.Ads.IsRewardedVideoReady, "a rewarded video loading");
        CloseEarlierAdvert(run);
        run.Ads.ShowAdmobRewardedVideo();
        Assert.Equal(AdFormat.RewardedVideo, run.House!.Stage.Showing?.Format);
        // A tenth of a second beyond the full length makes sure the video has ended before it is
        // closed. Callers can read the reward after the final step.
        run.T.RunSeconds(FullScreenAdvert.VideoSeconds + 0.1f);
        Assert.True(UiEvents.Click(run.House.Stage.CloseButton));
        run.T.Step();
    }

    [Fact]
    public void TheFirstManagerSurvivesReloadsAndLaterCopiesRemoveThemselves()
    {
        // Uses the engine directly, because the test loads the gameplay scene twice itself.
        using var t = new TestEngine(GameScenes.All());
        t.Engine.PrefsSetLevel(3);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        // Held on to so that the later check compares the very same object, not just some manager.
        var first = GoogleMobileAdsManager.Instance!;
        first.isTestAds = true;
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        t.Step();
        Assert.Same(first, GoogleMobileAdsManager.Instance);
        Assert.False(first.IsDestroyed);
        // The surviving manager lives in the kept scene, outside the one being reloaded, and must
        // be there exactly once.
        Assert.Equal(1, t.Engine.KeptScene.Roots.Count(r => r.GetComponent<GoogleMobileAdsManager>() != null));
        // The copy in the reloaded scene is gone by the end of its first frame.
        Assert.DoesNotContain(t.Engine.ActiveScene.Roots, r => r.GetComponent<GoogleMobileAdsManager>() is { IsDestroyed: false });
    }

    [Fact]
    public void OfflineNothingIsSetUpAndShowRequestsShowNothing()
    {
        using var run = new LevelRun(3, ads: Prompt, start: false);
        // Set before the first step, and left that way for the whole test.
        run.T.Network.IsReachable = false;
        run.T.Step(60);
        run.Ads.Show_Vidnet_Admob();
        run.Ads.ShowInterstitial();
        Assert.False(run.Ads.IsRewardedVideoReady());
        // Two show requests were made but the counter stands at 1, so it does not count every kind
        // of request.
        Assert.Equal(1, run.Ads.FullScreenRequests);
        Assert.Empty(run.House!.Mobile.Interstitials);
    }

    [Fact]
    public void AManagerFromAnEarlierEngineOnTheSameThreadIsNotTakenForThisOnes()
    {
        // The block disposes the first engine before the second is created.
        using (var earlier = new TestEngine(GameScenes.All()))
        {
            earlier.Engine.PrefsSetLevel(3);
            earlier.Engine.LoadSceneNow(SceneNames.Gameplay);
            // Proves there was a manager to leave behind; without this the null check at the end
            // could pass for no reason.
            Assert.NotNull(GoogleMobileAdsManager.Instance);
        }
        using var t = new TestEngine(GameScenes.All());
        // No scene has been loaded in this engine, so a manager found here could only be the
        // earlier one's.
        Assert.Null(GoogleMobileAdsManager.Instance);
    }
}
