/*
 * Checks the lifetime of static instances across scene loads, engine changes and destruction.
 * Gameplay objects must register on load and be gone once the scene is left, while the ads manager
 * survives in the engine's kept scene. Because the instances are reached through statics, the
 * tests also make sure that nothing leaks from one engine into the next.
 */
using Busway.Ads;
using Busway.Level;
using Busway.Passengers;
using Busway.Platform;
using Busway.Progress;
using Busway.Scenes;
using Busway.Tests.Support;

namespace Busway.Tests.Scenes;

/// <summary>The gameplay scene's registered instances live as long as the scene, in its own engine only.</summary>
public class RegisteredInstancesTests
{
    /// <summary>
    /// Builds a new array on each call, so every check sees the statics as they are then; a stored
    /// array would keep old references.
    /// </summary>
    private static object?[] SceneInstances() =>
    [
        GamePlay.instance, PassengerSystem.Instance, DirectionArrowScript.Instance,
        VoiceDialogs.Instance, Bus_Station_Controller.instance, GamePlay.StopPassengers, GamePlay.StopDoors,
        GoogleMobileAdsManager.RewardedLevel,
    ];

    [Fact]
    public void TheGameplaySceneRegistersItsInstancesAndLeavingItDropsAllButTheAdsManager()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.PrefsSetLevel(3);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        t.Step();
        Assert.All(SceneInstances(), Assert.NotNull);
        Assert.NotNull(Settings.instance);
        // Kept for the comparison after the scene change, where the same object must still be
        // registered.
        var ads = GoogleMobileAdsManager.Instance;
        Assert.NotNull(ads);

        t.Engine.LoadSceneNow(SceneNames.MainMenuIndex);
        Assert.All(SceneInstances(), Assert.Null);
        Assert.Same(ads, GoogleMobileAdsManager.Instance);
    }

    [Fact]
    public void ALaterEngineOnTheSameThreadStartsWithNoneOfTheEarlierOnesInstances()
    {
        // The block disposes the first engine before the second is made, and the second loads no
        // scene, so any instance found later would be left over.
        using (var earlier = new TestEngine(GameScenes.All()))
        {
            earlier.Engine.PrefsSetLevel(3);
            earlier.Engine.LoadSceneNow(SceneNames.Gameplay);
            earlier.Step();
            Assert.All(SceneInstances(), Assert.NotNull);
        }
        using var t = new TestEngine(GameScenes.All());
        Assert.All(SceneInstances(), Assert.Null);
        Assert.Null(GoogleMobileAdsManager.Instance);
        Assert.Null(Settings.instance);
    }

    [Fact]
    public void WhenTheKeptAdsManagerIsDestroyedTheNextScenesCopyTakesOver()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.PrefsSetLevel(3);
        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        var first = GoogleMobileAdsManager.Instance!;
        // Destroying the manager has to clear the static at once; the next load can then register
        // its own copy.
        GameObject.DestroyImmediate(first.GameObject);
        Assert.Null(GoogleMobileAdsManager.Instance);

        t.Engine.LoadSceneNow(SceneNames.Gameplay);
        t.Step();
        var next = GoogleMobileAdsManager.Instance;
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        // The replacement must move to the kept scene too, or it would be lost at the next scene
        // change.
        Assert.Same(t.Engine.KeptScene, next.GameObject.Scene);
    }
}
