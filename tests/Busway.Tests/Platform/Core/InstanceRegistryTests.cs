/*
 * Checks how long an instance stays reachable through Registry, which keeps it under its type for
 * the engine running on the current thread. Register replaces what is there, RegisterFirst refuses
 * when the slot is taken, and GetOrAdd fills an empty slot from a factory. A component's entry
 * goes away with its object or scene, and a new engine starts with none of the earlier one's.
 * Tests therefore create the engine before they register.
 */
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Core;

public class InstanceRegistryTests
{
    /// <summary>
    /// Needs no behaviour of its own, as the registry looks an instance up by its type.
    /// </summary>
    private sealed class Marker : Component;

    private static SceneDefinition[] TwoScenes() =>
    [
        LambdaSceneBuilder.Scene(0, "First", () => _ = new GameObject("first")),
        LambdaSceneBuilder.Scene(1, "Second", () => _ = new GameObject("second")),
    ];

    private static Marker Registered(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        var marker = go.AddComponent<Marker>();
        Registry.Register(marker);
        return marker;
    }

    [Theory]
    [InlineData("object destroyed")]
    [InlineData("component destroyed")]
    [InlineData("parent destroyed")]
    [InlineData("object destroyed now")]
    [InlineData("scene unloaded")]
    public void AnInstanceIsDroppedWithItsObjectOrItsScene(string how)
    {
        using var t = new TestEngine(TwoScenes());
        // Makes the first scene the owner of the objects created below, so that loading the second
        // one takes them away.
        t.Engine.LoadSceneNow(0);
        var parent = new GameObject("parent");
        var marker = Registered("marker", parent);
        switch (how)
        {
            case "object destroyed": GameObject.Destroy(marker.GameObject); break;
            case "component destroyed": GameObject.Destroy(marker); break;
            case "parent destroyed": GameObject.Destroy(parent); break;
            case "object destroyed now": GameObject.DestroyImmediate(marker.GameObject); break;
            case "scene unloaded": t.Engine.LoadSceneNow(1); break;
        }
        // Case names ending in "destroyed" are the deferred ones; "object destroyed now" and
        // "scene unloaded" skip this block and must have cleared the entry already. A new case's
        // name therefore decides which timing is checked.
        if (how.EndsWith("destroyed", StringComparison.Ordinal))
        {
            Assert.Same(marker, Registry.Get<Marker>());    // a destroy waits for the end of the frame
            t.Step();
        }
        Assert.Null(Registry.Get<Marker>());
        // A null from Get could hide a dead entry; the count shows that it was really removed.
        Assert.Equal(0, t.Engine.Instances.Count);
    }

    [Fact]
    public void TheLatestRegistrationWinsAndAnOlderOnesDestroyLeavesIt()
    {
        using var t = new TestEngine();
        var older = Registered("older");
        var newer = Registered("newer");
        Assert.Same(newer, Registry.Get<Marker>());

        // The older marker no longer holds the slot, so its destruction must not empty it.
        GameObject.DestroyImmediate(older.GameObject);
        Assert.Same(newer, Registry.Get<Marker>());
        GameObject.DestroyImmediate(newer.GameObject);
        Assert.Null(Registry.Get<Marker>());
    }

    [Fact]
    public void TheFirstKeptRegistrationStaysThroughSceneLoadsUntilItIsDestroyed()
    {
        using var t = new TestEngine(TwoScenes());
        t.Engine.LoadSceneNow(0);
        var first = new GameObject("first marker").AddComponent<Marker>();
        // Without this the marker would go with the first scene, and its entry with it.
        GameObject.DontDestroyOnLoad(first.GameObject);
        Assert.True(Registry.RegisterFirst(first));
        Assert.False(Registry.RegisterFirst(new GameObject("second marker").AddComponent<Marker>()));

        t.Engine.LoadSceneNow(1);
        Assert.Same(first, Registry.Get<Marker>());

        GameObject.DestroyImmediate(first.GameObject);
        var next = new GameObject("next marker").AddComponent<Marker>();
        Assert.True(Registry.RegisterFirst(next));
        Assert.Same(next, Registry.Get<Marker>());
    }

    [Fact]
    public void GetOrAddMakesTheInstanceOnceAndKeepsNoFailedAttempt()
    {
        using var t = new TestEngine();
        var calls = 0;
        // The null result is not stored, so the second call runs its factory; the third finds
        // "made" and skips its own, leaving calls at 2.
        Assert.Null(Registry.GetOrAdd<string>(() => { calls++; return null; }));
        Assert.Equal("made", Registry.GetOrAdd<string>(() => { calls++; return "made"; }));
        Assert.Equal("made", Registry.GetOrAdd<string>(() => { calls++; return "again"; }));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void AnEngineSeesNoneOfAnEarlierEnginesInstancesSteeringOrLayerSwitches()
    {
        using (var earlier = new TestEngine())
        {
            Registered("marker");
            Registry.Register("settings");
            // Set through static members, yet the next engine must start with these switches off.
            VehicleController.TiltSteering = true;
            VehicleController.SteeringWheel = true;
            Busway.Platform.Physics.IgnoreLayerCollision(20, 21);
        }
        Assert.Null(Registry.Get<Marker>());              // no engine runs on this thread now

        using var t = new TestEngine();
        Assert.Null(Registry.Get<Marker>());
        Assert.Null(Registry.Get<string>());
        Assert.False(VehicleController.TiltSteering);
        Assert.False(VehicleController.SteeringWheel);
        Assert.False(Busway.Platform.Physics.GetIgnoreLayerCollision(20, 21));
    }
}
