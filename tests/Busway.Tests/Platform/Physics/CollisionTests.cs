/*
 * Checks contacts between bodies and static colliders in a small physics world: what collision
 * events report, which layers collide, what wakes a sleeping body, how kinematic bodies push and
 * how friction combines. Each test builds its own PhysicsTestWorld, places shapes and advances it
 * with FixedSteps, or with RunUntil, which gives up after a set number of steps. PhysicsEvents
 * components collect the collisions their object hears. Layer pairs are process-wide rather than
 * part of a world, so the two tests that ignore a pair use different layer numbers.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void HeadOnContactReportsTheImpactVelocityToBothSides()
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var left = t.DynamicSphere("Left", new Vector3(-3, 0, 0), 0.5f);
        var right = t.DynamicSphere("Right", new Vector3(3, 0, 0), 0.5f);
        // The spheres approach at 4 + 2 = 6 along X, and without gravity nothing else changes
        // their velocity before they touch.
        left.Velocity = new Vector3(4, 0, 0);
        right.Velocity = new Vector3(-2, 0, 0);
        var leftEvents = left.GameObject.AddComponent<PhysicsEvents>();
        var rightEvents = right.GameObject.AddComponent<PhysicsEvents>();

        Assert.True(t.RunUntil(() => leftEvents.Collisions.Count > 0, 100));
        // Extra steps after the first contact would expose a collision reported twice; Single
        // below relies on them.
        t.FixedSteps(5);

        var atLeft = Assert.Single(leftEvents.Collisions);
        var atRight = Assert.Single(rightEvents.Collisions);
        Assert.Same(right.GetComponent<Collider>(), atLeft.Collider);
        Assert.Same(left.GetComponent<Collider>(), atRight.Collider);
        // The other body's velocity relative to the receiver, before the solver acted.
        AssertNear(new Vector3(-6, 0, 0), atLeft.RelativeVelocity, 0.05f);
        // Other minus receiver: the left sphere hears -2 - 4 = -6, the right one 4 - (-2) = 6.
        AssertNear(new Vector3(6, 0, 0), atRight.RelativeVelocity, 0.05f);
        var point = Assert.Single(atLeft.Contacts);
        // Normals point from the other body toward the receiver, so the two sides get opposite
        // signs.
        AssertNear(new Vector3(-1, 0, 0), point.Normal, 1e-3f);
        AssertNear(new Vector3(1, 0, 0), atRight.Contacts[0].Normal, 1e-3f);
        Assert.InRange(point.Point.X, left.Transform.Position.X, right.Transform.Position.X);
    }

    [Fact]
    public void StaticColliderHearsTheBodyThatLandsOnIt()
    {
        using var t = new PhysicsTestWorld();
        var floor = t.Floor();
        var floorEvents = floor.AddComponent<PhysicsEvents>();
        var ball = t.DynamicSphere("Ball", new Vector3(0, 5.5f, 0), 0.5f);

        Assert.True(t.RunUntil(() => floorEvents.Collisions.Count > 0, 200));
        t.FixedSteps(50);

        var hit = Assert.Single(floorEvents.Collisions);
        Assert.Same(ball.GetComponent<Collider>(), hit.Collider);
        // The ball's centre starts at 5.5 with radius 0.5, so it falls 5 to the floor's top at 0:
        // sqrt(2 * 9.81 * 5) is about 9.9. The floor is at rest, so it hears this speed as a
        // negative Y; the 0.5 margin absorbs the fixed steps.
        var impact = MathF.Sqrt(2 * 9.81f * 5f);
        Assert.InRange(hit.RelativeVelocity.Y, -impact - 0.5f, -impact + 0.5f);
        Assert.True(hit.Contacts[0].Normal.Y < -0.99f, "the normal points from the ball toward the floor");
    }

    [Fact]
    public void IgnoredLayersPassThroughEachOtherEvenAfterTouching()
    {
        const int ghost = 20, wall = 21;
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var a = t.DynamicBox("A", new Vector3(-2, 0, 0), Vector3.One);
        var b = t.DynamicBox("B", new Vector3(2, 0, 0), Vector3.One);
        a.GameObject.Layer = ghost;
        b.GameObject.Layer = wall;
        a.Velocity = new Vector3(3, 0, 0);
        b.Velocity = new Vector3(-3, 0, 0);
        var events = a.GameObject.AddComponent<PhysicsEvents>();

        // A real contact must exist first, so that ignoring the layers is tested on a pair that is
        // already touching.
        Assert.True(t.RunUntil(() => events.Collisions.Count > 0, 100), "they collide while the layers collide");
        Busway.Platform.Physics.IgnoreLayerCollision(ghost, wall);
        // Asked with the layers swapped, because the setting holds for the pair in either order.
        Assert.True(Busway.Platform.Physics.GetIgnoreLayerCollision(wall, ghost));
        // The collision changed both velocities, so they are set again to drive the boxes at each
        // other.
        a.Velocity = new Vector3(3, 0, 0);
        b.Velocity = new Vector3(-3, 0, 0);
        t.FixedSteps(100);
        Assert.True(a.Transform.Position.X > 2 && b.Transform.Position.X < -2, "they passed through each other");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovingAnObjectToAnIgnoredLayerDropsItThroughTheFloor(bool relayerFloor)
    {
        const int floorLayer = 22, fallLayer = 23;
        using var t = new PhysicsTestWorld();
        var floor = t.Floor();
        floor.Layer = floorLayer;
        var crate = t.DynamicBox("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        // This stays set when the theory runs a second time, which is harmless to the setup: the
        // crate begins on its default layer, not on the ignored one.
        Busway.Platform.Physics.IgnoreLayerCollision(floorLayer, fallLayer);
        t.FixedSteps(100);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);

        if (relayerFloor)
        {
            // Reaches the same ignored pair from the static side. The crate first joins the
            // floor's layer, where they still collide, and then the floor itself moves to the
            // other layer.
            crate.GameObject.Layer = floorLayer;
            t.FixedSteps(5);
            floor.Layer = fallLayer;
        }
        else
        {
            crate.GameObject.Layer = fallLayer;
        }
        // After 100 steps at rest the crate may be asleep, and a sleeping body would not start to
        // fall.
        crate.WakeUp();
        t.FixedSteps(50);

        Assert.True(crate.Transform.Position.Y < -1, "the crate fell through once on the ignored layer");
    }

    [Fact]
    public void StaticColliderMovedByCodeWakesWhatRestsOnIt()
    {
        using var t = new PhysicsTestWorld();
        var slab = t.StaticBox("Slab", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var crate = t.DynamicBox("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        // The crate must really be asleep; an awake one would fall by gravity alone and prove
        // nothing about waking.
        Assert.True(t.RunUntil(() => crate.IsSleeping, 300), "the crate fell asleep on the slab");

        slab.Transform.Position = new Vector3(0, -3.5f, 0);
        t.FixedSteps(100);

        // The slab is 1 high, so its top moves from 0 to -3.5 + 0.5 = -3, and the crate's centre
        // comes to rest half a unit above, at -2.5.
        Assert.InRange(crate.Transform.Position.Y, -2.55f, -2.45f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KinematicBodyMovedByCodePushesADynamicOne(bool movePosition)
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var pusher = t.DynamicBox("Pusher", new Vector3(-2, 0, 0), Vector3.One);
        pusher.IsKinematic = true;
        var crate = t.DynamicBox("Crate", Vector3.Zero, Vector3.One);
        for (var i = 0; i < 50; i++)
        {
            // MovePosition takes an absolute target, hence i + 1; the other branch adds the same
            // 0.05 to the pose. Fifty steps give -2 + 2.5 = 0.5 either way.
            if (movePosition) pusher.MovePosition(new Vector3(-2 + 0.05f * (i + 1), 0, 0));
            else pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            t.FixedSteps(1);
        }

        Assert.InRange(pusher.Transform.Position.X, 0.49f, 0.51f);
        // The pusher ends with its front face at 0.5 + 0.5 = 1, so a crate of half width 0.5
        // belongs at 1.5 or beyond; 1.4 leaves room for slight overlap.
        Assert.True(crate.Transform.Position.X > 1.4f, $"the crate was pushed ahead, at {crate.Transform.Position.X}");
        Assert.Equal(Vector3.Zero, pusher.Velocity);
    }

    [Theory]
    [InlineData(Collider.DefaultFriction, Collider.DefaultFriction, false)]
    [InlineData(0f, Collider.DefaultFriction, true)]   // either side without grip is enough
    [InlineData(Collider.DefaultFriction, 0f, true)]
    public void AContactGripsWithTheLowerFrictionOfItsTwoColliders(float floorFriction, float crateFriction, bool slides)
    {
        using var t = new PhysicsTestWorld();
        t.Floor().GetComponent<BoxCollider>()!.Friction = floorFriction;
        var crate = t.DynamicBox("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.GetComponent<BoxCollider>()!.Friction = crateFriction;
        // Lets the crate settle into contact before it is pushed, so friction acts from the start
        // of the slide.
        t.FixedSteps(10);
        crate.Velocity = new Vector3(5, 0, 0);
        t.FixedSteps(75);

        // The crate starts at 5: without grip it must keep nearly all of that, and with the
        // default friction on both sides it must have almost stopped.
        if (slides) Assert.True(crate.Velocity.X > 4.9f, $"slowed to {crate.Velocity.X} m/s on a contact without grip");
        else Assert.True(crate.Velocity.X < 0.5f, $"still sliding at {crate.Velocity.X} m/s");
    }

    /// <summary>
    /// The tolerance bounds the length of the difference vector, not each axis on its own.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
