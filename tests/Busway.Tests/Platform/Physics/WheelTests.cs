/*
 * Drives a small or a heavy TestCar over floors, a ramp and a kerb, and compares the motion with
 * textbook formulas for top speed, stopping distance, turning rate and wheel speed. Place sets the
 * car on a surface at its ride height; a test then applies torque, brake or steering, or sets
 * speeds directly, and runs fixed steps. Steps run before most measurements so that the suspension
 * can settle first. In the wheel array, index 0 is a front wheel and the rear ones start at index
 * 2.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Physics;

public sealed class WheelTests
{
    private const float SmallTorque = 630f, HeavyTorque = 6000f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SettlesAtItsTargetTravelAndReachesATopSpeedUnderConstantTorque(bool heavy)
    {
        using var t = new PhysicsTestWorld();
        t.Floor(3000);
        // Starting 0.3 above ride height makes the suspension catch a drop before it settles.
        var car = Place(heavy, Vector3.Zero, Quaternion.Identity, drop: 0.3f);
        car.Body.Drag = 0.15f;
        t.FixedSteps(150);
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.Equal(TestCar.RideHeight(heavy), car.Body.Transform.Position.Y, 1);
        Assert.True(car.Body.AngularVelocity.Length() < 0.01f, "no rocking once settled");

        var torque = heavy ? HeavyTorque : SmallTorque;
        car.Drive(torque);
        var speeds = new List<float>();
        for (var s = 0; s < 40; s++)
        {
            t.FixedSteps(50);
            speeds.Add(car.Speed);
        }

        for (var s = 1; s < 10; s++) Assert.True(speeds[s] > speeds[s - 1], "it keeps accelerating at first");
        // Compares the last sample with the one five samples earlier: a gain under 2% counts as
        // top speed.
        Assert.True(speeds[^1] - speeds[^6] < 0.02f * speeds[^1], "and levels off");
        var wheel = car.Wheels[0];
        // Top speed is where the forces balance. The torque counts twice, for two driven wheels,
        // and is divided by the radius to give a force; rolling resistance takes its share of the
        // weight. Drag slows the body in proportion to its speed, so the remaining push equals
        // mass * drag * speed, which the next line solves for speed.
        var push = 2 * torque / wheel.Radius - wheel.RollingResistance * car.Body.Mass * 9.81f;
        var expected = push / (car.Body.Mass * car.Body.Drag);
        Assert.InRange(speeds[^1], 0.9f * expected, 1.02f * expected);
        Assert.True(car.Body.Transform.Up.Y > 0.999f, "it drives level");
        Assert.True(MathF.Abs(car.Body.Transform.Position.X) < 0.05f, "and straight");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BrakesToAStopAndStaysStill(bool heavy)
    {
        using var t = new PhysicsTestWorld();
        t.Floor(3000);
        var car = Place(heavy, Vector3.Zero, Quaternion.Identity);
        car.Body.Velocity = new Vector3(0, 0, 15);
        t.FixedSteps(5);

        var start = car.Body.Transform.Position.Z;
        car.Brake(heavy ? 20000 : 1500);
        Assert.True(t.RunUntil(() => MathF.Abs(car.Speed) < 0.01f, 200), "it stops");
        // The stopping distance v² / 2g for a friction coefficient of 1: 225 / 19.62 is about 11.5
        // m, so the accepted range is roughly 9.2 to 18.4 m.
        var shortest = 15f * 15f / (2 * 9.81f);
        Assert.InRange(car.Body.Transform.Position.Z - start, 0.8f * shortest, 1.6f * shortest);
        // The body may still rock on its springs after stopping, so these steps pass before the
        // position is taken as the reference for creeping.
        t.FixedSteps(50);
        var settled = car.Body.Transform.Position;
        t.FixedSteps(150);

        Assert.True(Vector3.Distance(settled, car.Body.Transform.Position) < 0.001f, "no creeping once stopped");
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm, 1));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void BrakeHoldsTheCarOnASlope(bool heavy, bool braked)
    {
        using var t = new PhysicsTestWorld();
        var slope = MathX.FromEuler(-12, 0, 0);
        var ramp = t.StaticBox("Ramp", Vector3.Zero, new Vector3(60, 1, 200));
        ramp.Transform.Rotation = slope;
        // The ramp is centred on the origin and 1 thick, so turning (0, 0.5, 0) with it gives the
        // middle of its top face.
        var surface = Vector3.Transform(new Vector3(0, 0.5f, 0), slope);
        var car = Place(heavy, surface, slope);
        if (braked) car.Brake(heavy ? 20000 : 1500);
        t.FixedSteps(100);

        var settled = car.Body.Transform.Position;
        t.FixedSteps(250);
        var moved = Vector3.Distance(settled, car.Body.Transform.Position);

        // The unbraked row is the control: it shows that this slope does move a free car, so
        // holding still is the brake's doing. The car faces uphill, so rolling down gives a
        // negative speed.
        if (braked) Assert.True(moved < 0.005f, $"held still, moved {moved} m");
        else Assert.True(moved > 1f && car.Speed < 0, $"rolled down the hill, moved {moved} m");
    }

    [Fact]
    public void PositiveSteerTurnsRightWithoutSliding()
    {
        using var t = new PhysicsTestWorld();
        t.Floor(3000);
        var car = Place(false, Vector3.Zero, Quaternion.Identity);
        car.Body.Velocity = new Vector3(0, 0, 6);
        car.Drive(150);
        car.Steer(15);
        // The turn builds up first; slip is measured only over the 50 steps that follow.
        t.FixedSteps(50);
        var worstSlide = 0f;
        for (var i = 0; i < 50; i++)
        {
            t.FixedSteps(1);
            foreach (var rear in car.Wheels[2..])
            {
                Assert.True(rear.GetGroundHit(out var hit));
                worstSlide = MathF.Max(worstSlide, MathF.Abs(hit.SidewaysSlip));
            }
        }

        Assert.True(car.Body.Transform.Forward.X > 0.5f, $"heading turned toward +X, now {car.Body.Transform.Forward}");
        var wheelBase = car.Wheels[0].Transform.LocalPosition.Z - car.Wheels[2].Transform.LocalPosition.Z;
        // The turning rate of a car whose wheels roll without slipping: speed * tan(steer) /
        // wheelbase. At 6 m/s and 15 degrees, a 2.5 m wheelbase would give about 0.64 rad/s.
        var yawRate = car.Speed * MathF.Tan(15 * MathX.Deg2Rad) / wheelBase;
        Assert.Equal(yawRate, car.Body.AngularVelocity.Y, yawRate * 0.15f);
        Assert.True(worstSlide < 0.2f, $"the rear tyres held, worst sideways slip {worstSlide} m/s");
        Assert.True(car.Body.Transform.Up.Y > 0.98f, "and it stayed upright");
    }

    [Fact]
    public void WorldPoseAndRpmFollowTheRollingWheel()
    {
        using var t = new PhysicsTestWorld();
        t.Floor(3000);
        var car = Place(false, Vector3.Zero, Quaternion.Identity);
        t.FixedSteps(100);
        var front = car.Wheels[0];
        front.GetWorldPose(out var atRest, out _);
        // On a floor at y = 0, the centre of a resting wheel is one radius up.
        Assert.Equal(front.Radius, atRest.Y, 2);
        Assert.True(front.GetGroundHit(out var ground));
        Assert.Equal("Floor", ground.Collider.Name);
        // Each of the four wheels carries about a quarter of the weight; the tolerance is about 8%
        // of that share.
        Assert.Equal(car.Body.Mass * 9.81f / 4, ground.Force, car.Body.Mass * 0.2f);

        car.Drive(300);
        front.SteerAngle = 10;
        t.FixedSteps(100);
        // Straightening the wheel makes it roll along the car's heading, so its rpm can be
        // compared with the car's speed: metres per second over the circumference, times 60.
        front.SteerAngle = 0;
        t.FixedSteps(1);
        var speed = car.Speed;
        Assert.Equal(speed / (2 * MathF.PI * front.Radius) * 60, front.Rpm, speed * 0.5f);

        front.SteerAngle = 30;
        // No step runs after the angle is set, so the pose must reflect the new steering at once.
        front.GetWorldPose(out _, out var turned);
        // The axle is used because rolling turns the wheel about it and leaves its direction
        // alone. Steering right by 30 degrees swings the axle's right end backward, which the
        // angle below measures as -30.
        var axle = Vector3.Transform(Vector3.UnitX, turned);
        var carForward = car.Body.Transform.Forward;
        var yaw = MathF.Atan2(Vector3.Dot(axle, carForward), Vector3.Dot(axle, car.Body.Transform.Right)) * MathX.Rad2Deg;
        Assert.Equal(-30f, yaw, 1);
    }

    [Fact]
    public void SuspensionIgnoresTriggersAndTheCarsOwnColliders()
    {
        using var t = new PhysicsTestWorld();
        t.Floor(3000);
        // The trigger reaches 0.4 above the floor under the car. If the suspension took it for
        // ground, the car would ride higher than the height checked at the end.
        t.StaticBox("Stop zone", new Vector3(0, 0.2f, 0), new Vector3(10, 0.4f, 10), trigger: true);
        var car = Place(false, Vector3.Zero, Quaternion.Identity);
        var skirt = new GameObject("Skirt", car.Body.Transform);
        skirt.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        // The skirt hangs below the body's origin; counting it as ground would also upset the ride
        // height.
        skirt.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 0.1f, 4.1f);
        t.FixedSteps(100);

        Assert.Equal(TestCar.RideHeight(false), car.Body.Transform.Position.Y, 1);
    }

    [Fact]
    public void AWheelKeepsNoSpinItsBodyDoesNotHave()
    {
        using var t = new PhysicsTestWorld();
        t.StaticBox("Kerb", new Vector3(0, -0.5f, 20), new Vector3(10, 1, 10));
        var hanging = Place(false, new Vector3(-30, 3, 20), Quaternion.Identity);
        // Without gravity the car stays in the air beside the kerb, so no ground contact can slow
        // its wheels.
        hanging.Body.UseGravity = false;
        hanging.Drive(300);
        t.FixedSteps(30);
        var spun = hanging.Wheels[2].Rpm;
        Assert.True(spun > 100, $"the drive spins a wheel in the air, {spun} rpm");
        hanging.Drive(0);
        t.FixedSteps(300);
        Assert.True(hanging.Wheels[2].Rpm < 0.02f * spun, $"and it spins down once the drive stops, {hanging.Wheels[2].Rpm} rpm left");

        var skidding = Place(false, new Vector3(0, 0, 20), Quaternion.Identity);
        t.FixedSteps(30);
        // The car faces +Z, so a velocity along X is a pure sideways skid.
        skidding.Body.Velocity = new Vector3(10, 0, 0);
        skidding.Wheels[2].Omega = 150;
        t.FixedSteps(30);
        Assert.True(skidding.Wheels[2].Sliding, "the car still skids sideways");
        Assert.True(MathF.Abs(skidding.Wheels[2].Rpm) < 50, $"an undriven wheel skidding sideways loses its spin, {skidding.Wheels[2].Rpm} rpm left");
        // Moves the skidding car away, because the next one is placed on the same spot.
        skidding.Body.Transform.Position = new Vector3(0, 50, 60);

        var parked = Place(false, new Vector3(0, 0, 20), Quaternion.Identity);
        Assert.True(t.RunUntil(() => parked.Body.IsSleeping, 600), "the parked car fell asleep");
        // Spin forced onto a wheel of a sleeping body must be cleared within one step, without
        // waking the body.
        parked.Wheels[2].Omega = 80;
        t.FixedSteps(1);
        Assert.True(parked.Body.IsSleeping);
        Assert.Equal(0f, parked.Wheels[2].Rpm);
    }

    /// <summary>
    /// The offset follows the surface's own up direction, so the car sits squarely on a slope as
    /// well as on a flat floor. The ground argument is a point on the surface, and drop adds extra
    /// height above the ride height.
    /// </summary>
    private static TestCar Place(bool heavy, Vector3 ground, Quaternion rotation, float drop = 0f)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var at = ground + up * (TestCar.RideHeight(heavy) + drop);
        return heavy ? TestCar.Heavy(at, rotation) : TestCar.Small(at, rotation);
    }
}
