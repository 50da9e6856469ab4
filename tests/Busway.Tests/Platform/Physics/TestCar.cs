/*
 * Builds a drivable vehicle for the wheel tests out of one rigidbody, one box and four child wheel
 * colliders. Small and Heavy feed their dimensions to Build, which creates the objects in the
 * current engine, so a PhysicsTestWorld must exist first. Drive, Brake and Steer only set wheel
 * inputs; these stay in force until changed and act when the physics steps.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Physics;

/// <summary>A four-wheeled test vehicle: a box body on ray-cast wheels, rear-wheel drive, sized as a small car or a heavy bus.</summary>
internal sealed class TestCar
{
    private TestCar(Rigidbody body, WheelCollider[] wheels)
    {
        Body = body;
        Wheels = wheels;
    }

    public Rigidbody Body { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    /// <summary>
    /// Signed: negative when the car rolls backwards.
    /// </summary>
    public float Speed => Vector3.Dot(Body.Velocity, Body.Transform.Forward);

    public static TestCar Small(Vector3 position, Quaternion rotation) =>
        Build("Car", position, rotation, mass: 1200, size: new Vector3(1.8f, 0.7f, 4f), halfTrack: 0.8f, halfBase: 1.3f, radius: 0.35f, spring: 30000, damper: 3000);

    public static TestCar Heavy(Vector3 position, Quaternion rotation) =>
        Build("Bus", position, rotation, mass: 12000, size: new Vector3(2.5f, 2.6f, 12f), halfTrack: 1.05f, halfBase: 3.2f, radius: 0.5f, spring: 300000, damper: 30000);

    /// <summary>The root sits at the suspension mounts; its wheels touch the ground at the target travel when the root is this high.</summary>
    public static float RideHeight(bool heavy) => heavy ? 0.5f + 0.15f : 0.35f + 0.15f;

    public void Drive(float torque)
    {
        // The torque goes to each rear wheel in full, so the car gets twice this value.
        Wheels[2].MotorTorque = torque;
        Wheels[3].MotorTorque = torque;
    }

    public void Brake(float torque)
    {
        foreach (var w in Wheels) w.BrakeTorque = torque;
    }

    public void Steer(float degrees)
    {
        Wheels[0].SteerAngle = degrees;
        Wheels[1].SteerAngle = degrees;
    }

    private static TestCar Build(string name, Vector3 position, Quaternion rotation, float mass, Vector3 size, float halfTrack, float halfBase, float radius, float spring, float damper)
    {
        var root = new GameObject(name);
        root.Transform.SetPositionAndRotation(position, rotation);
        var chassis = root.AddComponent<BoxCollider>();
        chassis.Size = size;
        // Raises the box so that its underside is level with the wheel mounts and the suspension
        // has free space below.
        chassis.Center = new Vector3(0, size.Y / 2, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        // Overrides the centre the box would give, which for the bus lies 1.3 above the root, and
        // so keeps the vehicle hard to tip.
        body.CenterOfMass = Vector3.Zero;
        body.AngularDrag = 0.5f;
        var wheels = new WheelCollider[4];
        var i = 0;
        // Front before rear and left before right: Drive and Steer rely on this order for their
        // indices.
        foreach (var z in new[] { halfBase, -halfBase })
            foreach (var x in new[] { -halfTrack, halfTrack })
            {
                var go = new GameObject($"Wheel {i}", root.Transform);
                go.Transform.LocalPosition = new Vector3(x, 0, z);
                var w = go.AddComponent<WheelCollider>();
                w.Radius = radius;
                // RideHeight adds 0.15, half of this travel, so change both together.
                w.SuspensionDistance = 0.3f;
                w.Spring = spring;
                w.Damper = damper;
                w.Mass = mass / 60f;
                wheels[i++] = w;
            }
        return new TestCar(body, wheels);
    }
}
