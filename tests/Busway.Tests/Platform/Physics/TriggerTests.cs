/*
 * Moves bodies and trigger zones into and out of each other and compares the enter, stay and exit
 * counts that PhysicsEvents components hold afterwards. Callbacks come from physics steps, so a
 * test changes the scene, runs fixed steps, and only then reads the counters. The cases cover a
 * moving body, zones moved by code, sleeping bodies, and deactivation. The last test uses
 * SpawnOnEnter to create and destroy bodies from within a callback.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void DynamicBodyDrivenThroughStaticZoneEntersStaysAndExitsOnBothSides()
    {
        using var t = new PhysicsTestWorld();
        // Without gravity the crate keeps its height and its speed of 5, so it crosses the zone in
        // a straight line.
        t.World.Gravity = Vector3.Zero;
        var zone = t.StaticBox("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneEvents = zone.AddComponent<PhysicsEvents>();
        var body = t.DynamicBox("Crate", new Vector3(-5, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var bodyEvents = body.GameObject.AddComponent<PhysicsEvents>();
        body.Velocity = new Vector3(5, 0, 0);

        var overlapping = 0;
        for (var i = 0; i < 150; i++)
        {
            t.FixedSteps(1);
            // The zone reaches 1 from its centre and the crate 0.25, so they overlap while the
            // centres are less than 1.25 apart.
            if (MathF.Abs(body.Transform.Position.X) < 1.25f) overlapping++;
        }

        Assert.True(body.Transform.Position.X > 5, "the crate kept moving through the zone");
        foreach (var events in new[] { zoneEvents, bodyEvents })
        {
            Assert.Equal(1, events.Enters);
            Assert.Equal(1, events.Exits);
            // One step of slack either way covers the steps at the zone's edges, where an enter or
            // exit is reported.
            Assert.InRange(events.Stays, overlapping - 1, overlapping + 1);
        }
        // Single also fails if a side recorded more than one other collider.
        Assert.Same(body.GetComponent<BoxCollider>(), zoneEvents.Others.Single());
        Assert.Same(zone.GetComponent<BoxCollider>(), bodyEvents.Others.Single());
    }

    [Fact]
    public void KinematicZoneMovedByCodeFindsABodyAtRest()
    {
        using var t = new PhysicsTestWorld();
        t.Floor();
        var crate = t.DynamicBox("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var crateEvents = crate.GameObject.AddComponent<PhysicsEvents>();
        t.FixedSteps(100);
        Assert.True(crate.IsSleeping, "the crate settled and fell asleep");

        var zone = new GameObject("Sweeper");
        zone.Transform.Position = new Vector3(-6, 1, 0);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var rb = zone.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var zoneEvents = zone.AddComponent<PhysicsEvents>();
        for (var i = 0; i < 120; i++)
        {
            // The zone moves through its transform, 0.1 a step from x = -6 to x = 6. Two unit
            // boxes overlap while their centres are less than 1 apart, about 20 steps, hence the
            // range of 15 to 25 stays.
            zone.Transform.Position += new Vector3(0.1f, 0, 0);
            t.FixedSteps(1);
        }

        Assert.Equal((1, 1), (zoneEvents.Enters, zoneEvents.Exits));
        Assert.Equal((1, 1), (crateEvents.Enters, crateEvents.Exits));
        Assert.InRange(zoneEvents.Stays, 15, 25);
        Assert.True(crate.IsSleeping, "a trigger does not push or wake what it passes");
    }

    /// <summary>
    /// This zone has no rigidbody, and the crate is asleep, so neither side is being simulated when
    /// they meet. Moving the parent changes the zone's world position without touching its own
    /// transform, and that must be noticed too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StaticZoneMovedByCodeFindsABodyAtRest(bool moveParent)
    {
        using var t = new PhysicsTestWorld();
        t.Floor();
        var crate = t.DynamicBox("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var zone = t.StaticBox("Zone", new Vector3(20, 1, 0), Vector3.One, trigger: true);
        var carrier = new GameObject("Carrier");
        // The carrier stands at the origin, so parenting leaves the zone at x = 20, and moving
        // either object by -20 brings it onto the crate.
        zone.Transform.SetParent(carrier.Transform);
        var zoneEvents = zone.AddComponent<PhysicsEvents>();
        t.FixedSteps(100);
        Assert.True(crate.IsSleeping, "the crate settled and fell asleep");
        Assert.Equal(0, zoneEvents.Enters);

        var moved = moveParent ? carrier.Transform : zone.Transform;
        moved.Position -= new Vector3(20, 0, 0);
        t.FixedSteps(2);
        Assert.Equal((1, 0), (zoneEvents.Enters, zoneEvents.Exits));

        moved.Position += new Vector3(20, 0, 0);
        t.FixedSteps(2);
        Assert.Equal((1, 1), (zoneEvents.Enters, zoneEvents.Exits));
    }

    [Fact]
    public void BodyFallingAsleepInsideAZoneStaysInsideIt()
    {
        using var t = new PhysicsTestWorld();
        t.Floor();
        var zone = t.StaticBox("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var events = zone.AddComponent<PhysicsEvents>();
        // The crate starts inside the zone, its bottom at y = 1, and drops onto the floor without
        // leaving it.
        var crate = t.DynamicBox("Crate", new Vector3(0, 1.5f, 0), Vector3.One);

        Assert.True(t.RunUntil(() => crate.IsSleeping, 300), "the crate fell asleep");
        var staysWhenAsleep = events.Stays;
        t.FixedSteps(50);

        Assert.Equal(1, events.Enters);
        Assert.Equal(0, events.Exits);
        // Stays go on at one per step for a sleeping body, so game code can rely on them for as
        // long as the overlap lasts.
        Assert.Equal(staysWhenAsleep + 50, events.Stays);
    }

    [Fact]
    public void DeactivatingAnOverlappingBodyExitsAndReactivatingEntersAgain()
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var zone = t.StaticBox("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var events = zone.AddComponent<PhysicsEvents>();
        var crate = t.DynamicBox("Crate", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        t.FixedSteps(3);

        // Deactivation must end the overlap with one exit even though the crate never moved out;
        // the crate is still in place, so reactivating it counts as a second enter.
        crate.GameObject.SetActive(false);
        t.FixedSteps(3);
        Assert.Equal((1, 1), (events.Enters, events.Exits));

        crate.GameObject.SetActive(true);
        t.FixedSteps(3);
        Assert.Equal((2, 1), (events.Enters, events.Exits));
    }

    [Fact]
    public void BodiesMadeAndDestroyedInsideACallbackTakeEffectAfterIt()
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var zone = t.StaticBox("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var spawner = zone.AddComponent<SpawnOnEnter>();
        // The crate is created inside the zone, so the first steps trigger the callback.
        var crate = t.DynamicBox("Crate", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        t.FixedSteps(2);

        Assert.NotNull(spawner.Spawned);
        Assert.True(crate.GameObject.IsDestroyed);
        // The full name is needed because plain Physics would resolve to this test's own
        // namespace. Gravity is off, so the spawned box is still at its starting height under the
        // ray.
        Assert.True(Busway.Platform.Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(spawner.Spawned!.GetComponent<Collider>(), hit.Collider);
    }

    private sealed class SpawnOnEnter : Component
    {
        public GameObject? Spawned;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Spawned = new GameObject("Spawned");
            // Ten units away is clear of the zone, so the new body does not set off another enter.
            Spawned.Transform.Position = new Vector3(10, 0, 0);
            Spawned.AddComponent<BoxCollider>();
            Spawned.AddComponent<Rigidbody>();
            // This destroys the very body whose overlap is being reported, while the callback is
            // still running.
            GameObject.DestroyImmediate(other.GameObject);
        }
    }
}
