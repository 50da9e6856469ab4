/*
 * Plays short scenes in a test engine, steps game time and reads objects back to check cones, the
 * layer filter, the environment root and the road works. Two of the tests turn on what outlives a
 * scene load: the collision filter set by one scene still acts in the next, and the first
 * environment root moves to the engine's kept scene. For that reason the component search covers
 * the kept scene as well as the active one. The last tests compare the planned road works with the
 * level list and crash a bus into a barrier.
 */
using System.Numerics;
using Busway.Level;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Scenes;
using Busway.Tests.Level;
using Busway.Tests.Support;
using Busway.Traffic;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.Tests.Traffic;

/// <summary>The road props: the cone's running light, the layer filter, the kept environment root, and the road works' barrier.</summary>
public class RoadPropsTests
{
    private static List<T> All<T>(TestEngine t) where T : class =>
        t.Engine.ActiveScene.Roots.Concat(t.Engine.KeptScene.Roots).SelectMany(r => r.GetComponentsInChildren<T>(true)).ToList();

    /// <summary>
    /// Single throws unless exactly one of the cone's lamps is active, so each reading also proves
    /// that no second lamp is lit.
    /// </summary>
    private static int LitLamp(TallCone_LightControl cone) =>
        Enumerable.Range(0, TallCone_LightControl.LampCount).Single(i => cone.Side_One[i]!.ActiveSelf);

    /// <summary>
    /// Each row gives the starting index, then the lamp expected after one step and after each
    /// further blink period. Starting at 10, one past the last lamp, wraps to lamp 0, and starting
    /// at 7 runs 7, 8, 9 and then 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 1 })]
    [InlineData(10, new[] { 0, 1, 2 })]
    [InlineData(7, new[] { 7, 8, 9, 0, 1 })]
    public void OneLampIsLitAtATimeAndTheLightClimbsEveryHalfSecond(int start, int[] lit)
    {
        using var t = new TestEngine();
        var model = TallConeModel.Build(null);
        var cone = model.AddComponent<TallCone_LightControl>();
        cone.currentIndex = start;
        // Slots past the tenth are left exactly as they were.
        var spare = new[] { new GameObject("Spare A"), new GameObject("Spare B") };
        spare[1].SetActive(false);
        // The ten lamp slots start out null, so the cone has to fill them from its own model
        // during the first step.
        cone.Side_One = [.. new GameObject?[10], .. spare];
        t.Step();
        var seen = new List<int> { LitLamp(cone) };
        for (var i = 1; i < lit.Length; i++)
        {
            t.RunSeconds(TallCone_LightControl.BlinkSeconds);
            seen.Add(LitLamp(cone));
        }
        Assert.Equal(lit, seen);
        Assert.Same(model.Transform.GetChild(0).GetChild(lit[^1]).GetChild(0).GameObject, cone.Side_One[lit[^1]]);
        Assert.True(spare[0].ActiveSelf);
        Assert.False(spare[1].ActiveSelf);

        // Paused, the light stands still.
        t.Engine.Time.TimeScale = 0;
        // Two seconds would move the light on by four lamps if it ran on unscaled time.
        t.RunSeconds(2);
        Assert.Equal(lit[^1], LitLamp(cone));
    }

    /// <summary>A slab on the vehicles' layer with a loose road-works cone standing on it, in a scene with no collision filter of its own.</summary>
    private static void SlabWithCone()
    {
        var slab = new GameObject("Slab") { Layer = TrafficNames.Layers.Vehicles };
        // The box is 1 m high and centred at -0.5, which puts its top at y = 0, the height where a
        // standing cone is expected.
        slab.Transform.Position = new Vector3(0, -0.5f, 0);
        slab.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        RoadWorksBuilder.BuildSite(new GameObject("Level").Transform, new GroundPose(Vector2.Zero, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConesFallThroughTheVehiclesLayerOnceAnEarlierSceneSetTheFilter(bool filterEarlier)
    {
        // Only the first scene can add the filter, so whatever the cones do in the second shows
        // whether the setting outlived the load.
        using var t = new TestEngine(
        [
            LambdaSceneBuilder.Scene(0, "Filter", () => { if (filterEarlier) new GameObject("Environment").AddComponent<IgnoreCollision>(); }),
            LambdaSceneBuilder.Scene(1, "Works", SlabWithCone),
        ]);
        t.Engine.LoadSceneNow(0);
        t.Step();
        t.Engine.LoadSceneNow(1);
        Assert.Equal(filterEarlier, Busway.Platform.Physics.GetIgnoreLayerCollision(12, 8));
        // At 9.81 m/s² a free fall of 1.5 s covers about 11 m, well beyond the 2 m that tells
        // falling from standing.
        t.RunSeconds(1.5f);
        var cones = All<TallCone_LightControl>(t);
        Assert.Equal(4, cones.Count);
        Assert.All(cones, c =>
        {
            if (filterEarlier) Assert.True(c.Transform.Position.Y < -2, "the cone fell through the slab");
            else Assert.InRange(c.Transform.Position.Y, -0.05f, 0.05f);
        });
    }

    [Fact]
    public void TheFirstEnvironmentRootIsKeptAndALaterOneStaysInItsOwnScene()
    {
        using var t = new TestEngine(GameScenes.All());
        t.Engine.LoadSceneNow(SceneNames.Startup);
        var first = EnvironmentSpawner.Instance;
        Assert.NotNull(first);
        Assert.Same(t.Engine.KeptScene, first.GameObject.Scene);

        // Loading the same scene again brings a second root, which must neither replace Instance
        // nor join the kept scene.
        t.Engine.LoadSceneNow(SceneNames.Startup);
        var all = All<EnvironmentSpawner>(t);
        Assert.Equal(2, all.Count);
        var second = Assert.Single(all, s => s != first);
        Assert.Same(first, EnvironmentSpawner.Instance);
        Assert.Same(t.Engine.ActiveScene, second.GameObject.Scene);

        // The second root goes away with its scene, so only the kept one is left to find.
        t.Engine.LoadSceneNow(SceneNames.MainMenuIndex);
        Assert.Same(first, Assert.Single(All<EnvironmentSpawner>(t)));
    }

    /// <summary>
    /// The sequences are compared in order, so the plan must give one site per listed level, in the
    /// list's order.
    /// </summary>
    [Fact]
    public void EveryRoadWorksLevelGetsItsWorks() =>
        Assert.Equal(RoadWorksPlanner.Levels, RoadWorksPlanner.Plan(LevelCatalog.City, LevelCatalog.Levels.Levels).Select(s => s.Level));

    [Fact]
    public void DrivingIntoTheRoadWorksBarrierFailsTheLevelAtOnce()
    {
        using var run = new LevelRun(5);
        // Level 5 sits at index 4, and the failure event below carries that same zero-based
        // number, exactly once.
        var barrier = run.G.Levels[4].Transform.Find(TrafficNames.Objects.RoadWorks)!.Find(TrafficNames.Objects.Barrier)!;
        Assert.Equal(LevelNames.Tags.Enemy, barrier.GameObject.Tag);
        var cones = barrier.Parent!.GameObject.GetComponentsInChildren<TallCone_LightControl>();
        Assert.Equal(4, cones.Count);
        Assert.All(cones, c => Assert.InRange(c.Transform.Position.Y, -0.05f, 0.05f));
        // Along the centre line, through the cones at its end and into it.
        CrashTests.Hit(run, barrier.Position - barrier.Forward * 20f, barrier.Rotation);
        Assert.True(run.G.Fail_Panel.ActiveSelf);
        Assert.Equal("The bus hit an obstacle that ends the level at once.", run.G.FailReason.Content);
        Assert.Equal([4], run.Events("level_fail"));
    }
}
