/*
 * Checks how rigidbodies answer to drag, forces, moves by code and bad numbers, mostly by
 * comparing the state after a fixed number of steps with a value worked out by hand. Forces are
 * queued on the body and show in its velocity after the next step, so a test applies them first
 * and steps afterwards. Gravity is switched off where it would blur the result; the crate tests
 * keep it and let the body fall.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Physics;

public sealed class RigidbodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(60f)]
    public void DragIsARatePerSecond(float drag)
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var body = t.DynamicSphere("Puck", Vector3.Zero, 0.5f);
        body.Drag = drag;
        body.Velocity = new Vector3(10, 0, 0);

        t.FixedSteps(50);

        // Each step multiplies the velocity by 1 - drag * step, floored at zero. With a step of
        // 0.02, drag 0.5 gives 10 * 0.99^50, about 6.05; drag 60 gives 1 - 1.2, which the floor
        // turns into a full stop instead of a reversal.
        var expected = 10 * MathF.Pow(MathF.Max(0, 1 - drag * EngineTime.FixedStep), 50);
        Assert.Equal(expected, body.Velocity.X, 3);
    }

    /// <summary>
    /// For a push of 10 on mass 2 over one 0.02 s step, the modes give 0.1, 0.2, 5 and 10: Force
    /// uses both time and mass, Acceleration only time, Impulse only mass, VelocityChange neither.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * 0.02f / 2f)]
    [InlineData(ForceMode.Acceleration, 10f * 0.02f)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeTheVelocityInTheNextStep(ForceMode mode, float expected)
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var body = t.DynamicSphere("Puck", Vector3.Zero, 0.5f, mass: 2f);
        t.FixedSteps(1);

        body.AddForce(new Vector3(0, 0, 10), mode);
        t.FixedSteps(1);

        Assert.Equal(expected, body.Velocity.Z, 4);
    }

    [Fact]
    public void ForceOffTheCentreOfMassAlsoTurnsTheBody()
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var body = t.DynamicBox("Plank", Vector3.Zero, new Vector3(4, 0.2f, 0.2f));
        t.FixedSteps(1);

        // The turning part is offset x impulse = (2, 0, 0) x (0, 0, 1) = (0, -2, 0), hence a
        // negative yaw. The linear part is 1 / mass = 1, the same as for a central push.
        body.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(2, 0, 0), ForceMode.Impulse);
        t.FixedSteps(1);

        Assert.Equal(1f, body.Velocity.Z, 3);
        Assert.True(body.AngularVelocity.Y < -0.5f, $"pushing the right end forward yaws left, got {body.AngularVelocity}");
        var tip = body.GetPointVelocity(body.Transform.TransformPoint(new Vector3(2, 0, 0)));
        Assert.True(tip.Z > body.Velocity.Z, "the pushed end moves faster than the centre");
    }

    [Fact]
    public void NonFiniteForceResetsTheObjectWithOneWarning()
    {
        using var t = new PhysicsTestWorld();
        t.Floor();
        var crate = t.DynamicBox("Crate", new Vector3(0, 3, 0), Vector3.One);
        crate.Velocity = new Vector3(2, 0, 0);
        t.FixedSteps(10);
        var before = crate.Transform.Position;

        // Two bad forces of different kinds land in the same step, yet must produce a single
        // warning.
        crate.AddForce(new Vector3(float.NaN, 0, 0));
        crate.AddForce(new Vector3(0, float.PositiveInfinity, 0));
        t.FixedSteps(1);

        Assert.Single(t.Log.Warnings, w => w.Contains("'Crate'"));
        Assert.True(MathX.IsFinite(crate.Transform.Position));
        // An ordinary step at 2 m/s would move the crate 0.04 sideways alone, so staying under
        // 0.02 shows that the step was undone.
        Assert.True(Vector3.Distance(before, crate.Transform.Position) < 0.02f, "back at its last good pose");
        t.FixedSteps(100);
        // The crate must still simulate: it falls and rests with its centre half a metre above the
        // floor. The narrow X band shows that its old sideways velocity was dropped too.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(crate.Transform.Position.X, before.X - 0.05f, before.X + 0.05f);
    }

    [Fact]
    public void TransformMovedToNaNIsPutBack()
    {
        using var t = new PhysicsTestWorld();
        var crate = t.DynamicBox("Crate", new Vector3(0, 3, 0), Vector3.One);
        t.FixedSteps(5);

        crate.Transform.Position = new Vector3(float.NaN, 0, 0);
        t.FixedSteps(1);

        Assert.True(MathX.IsFinite(crate.Transform.Position));
        Assert.Single(t.Log.Warnings);
    }

    [Fact]
    public void MovingADynamicBodyByCodeTeleportsItAndKeepsItsVelocity()
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var puck = t.DynamicSphere("Puck", Vector3.Zero, 0.5f);
        puck.Velocity = new Vector3(1, 0, 0);
        t.FixedSteps(5);

        puck.Transform.Position = new Vector3(100, 0, 0);
        t.FixedSteps(1);

        // The body is put at 100 and then moves on within the same step: 100 + 1 * 0.02.
        Assert.Equal(100.02f, puck.Transform.Position.X, 3);
        Assert.Equal(1f, puck.Velocity.X, 4);
    }

    [Fact]
    public void BodyUnderARotatedParentWritesItsWorldPoseBack()
    {
        using var t = new PhysicsTestWorld();
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        holder.Transform.Rotation = MathX.FromEuler(0, 90, 0);
        var crate = t.DynamicBox("Crate", new Vector3(12, 5, 0), Vector3.One);
        crate.Transform.SetParent(holder.Transform, true);
        t.Floor();

        t.FixedSteps(150);

        Assert.True(Vector3.Distance(new Vector3(12, 0.5f, 0), crate.Transform.Position) < 0.02f, $"at {crate.Transform.Position}");
        // The holder's yaw of 90 turns its local +Z to world +X, so the crate's world offset of 2
        // along X is 2 along local Z. Writing the world pose straight into the local one would
        // fail here.
        Assert.True(Vector3.Distance(new Vector3(0, 0.5f, 2), crate.Transform.LocalPosition) < 0.02f, $"local {crate.Transform.LocalPosition}");
    }

    [Fact]
    public void FrozenRotationKeepsABodyUpright()
    {
        using var t = new PhysicsTestWorld();
        t.World.Gravity = Vector3.Zero;
        var body = t.DynamicBox("Pillar", Vector3.Zero, Vector3.One);
        body.FreezeRotation = true;
        t.FixedSteps(1);

        body.AddTorque(new Vector3(0, 50, 0), ForceMode.Impulse);
        body.AddForceAtPosition(new Vector3(0, 0, 5), new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        t.FixedSteps(20);

        // The comparison is exact, so neither the torque nor the off-centre push may leave even a
        // tiny spin.
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Transform.Rotation) > 0.99999f);
        Assert.True(body.Velocity.Z > 4, "it still moves");
    }

    [Fact]
    public void CentreOfMassComesFromTheCollidersUntilSet()
    {
        using var t = new PhysicsTestWorld();
        var go = new GameObject("Hammer");
        go.AddComponent<BoxCollider>().Center = new Vector3(0, 0, 1);
        var rb = go.AddComponent<Rigidbody>();
        t.FixedSteps(1);
        Assert.Equal(new Vector3(0, 0, 1), rb.CenterOfMass);

        // Once assigned, this value must outlast the step, which would otherwise work the centre
        // out from the box again.
        rb.CenterOfMass = new Vector3(0, -0.5f, 0);
        t.FixedSteps(1);
        Assert.Equal(new Vector3(0, -0.5f, 0), rb.CenterOfMass);
        Assert.True(Vector3.Distance(rb.WorldCenterOfMass, go.Transform.TransformPoint(new Vector3(0, -0.5f, 0))) < 1e-4f);
    }
}
