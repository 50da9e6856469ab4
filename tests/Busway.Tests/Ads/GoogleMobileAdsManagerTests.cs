using Busway.Ads;
using Busway.Level;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Ads;

/// <summary>One ads manager lives through scene loads; offline it never has a video ready and shows nothing.</summary>
public class GoogleMobileAdsManagerTests
{
    [Fact]
    public void TheFirstManagerSurvivesReloadsAndLaterCopiesRemoveThemselves()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.PrefsSetLevel(3);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        var first = GoogleMobileAdsManager.Instance!;
        first.isTestAds = true;
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        t.Step();
        Assert.Same(first, GoogleMobileAdsManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, t.Engine.KeptScene.Roots.Count(r => r.GetComponent<GoogleMobileAdsManager>() != null));
        // The copy in the reloaded scene is gone by the end of its first frame.
        Assert.DoesNotContain(t.Engine.ActiveScene.Roots, r => r.GetComponent<GoogleMobileAdsManager>() is { IsDestroyed: false });
    }

    [Fact]
    public void OfflineNoRewardedVideoIsReadyAndShowRequestsShowNothing()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.PrefsSetLevel(3);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        t.Step();
        var ads = GoogleMobileAdsManager.Instance!;
        ads.CheckInternetAndRequestForBannersIfNotRequestedBefore();
        ads.Show_Vidnet_Admob();
        ads.ShowInterstitial();
        Assert.False(ads.IsRewardedVideoReady());
        Assert.Equal(1, ads.FullScreenRequests);
    }

    [Fact]
    public void AManagerFromAnEarlierEngineOnTheSameThreadIsNotTakenForThisOnes()
    {
        using (var earlier = new TestEngine(GameScenes.All()))
        {
            earlier.Engine.PrefsSetLevel(3);
            earlier.Engine.LoadSceneNow(SceneNames.Gameplay);
            Assert.NotNull(GoogleMobileAdsManager.Instance);
        }
        using var t = new TestEngine(GameScenes.All());
        Assert.Null(GoogleMobileAdsManager.Instance);
    }
}
