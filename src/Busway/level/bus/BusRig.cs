using System.Numerics;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Level.Bus;

/// <summary>
/// The bus's physical set-up: a 12 t body with a low centre of mass, a solid hull, a trigger that
/// senses stop zones and finish lines, four raycast wheels (front steer, rear drive) and the
/// driving controller. The visible model is added separately.
/// </summary>
public static class BusRig
{
    /// <summary>The body's linear drag while it drives; holding the bus at a stop raises it.</summary>
    public const float DrivingDrag = 0.05f;

    /// <summary>The whole bus, ground to roof, in its own axes: what a camera following it keeps in sight.</summary>
    public static Bounds Body { get; } = new(new Vector3(0, BusDimensions.Height / 2, 0), new Vector3(BusDimensions.Width / 2, BusDimensions.Height / 2, BusDimensions.Length / 2));

    public static T Build<T>(GameObject root) where T : VehicleController, new()
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = BusDimensions.Mass;
        body.Drag = DrivingDrag;
        body.AngularDrag = 0.6f;
        body.CenterOfMass = new Vector3(0, 0.85f, 0.3f);

        var hullHeight = BusDimensions.Height - BusDimensions.GroundClearance;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(BusDimensions.Width, hullHeight, BusDimensions.Length);
        hull.Center = new Vector3(0, BusDimensions.GroundClearance + hullHeight / 2, 0);

        var sensor = root.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        sensor.Size = new Vector3(BusDimensions.Width - 0.3f, 1.2f, BusDimensions.Length - 1f);
        sensor.Center = new Vector3(0, 1.0f, 0);

        var wheels = new[]
        {
            Wheel(root, "Wheel FL", -BusDimensions.TrackHalf, BusDimensions.FrontAxle),
            Wheel(root, "Wheel FR", BusDimensions.TrackHalf, BusDimensions.FrontAxle),
            Wheel(root, "Wheel RL", -BusDimensions.TrackHalf, BusDimensions.RearAxle),
            Wheel(root, "Wheel RR", BusDimensions.TrackHalf, BusDimensions.RearAxle),
        };

        var controller = root.AddComponent<T>();
        controller.Wheels = wheels;
        controller.MaxMotorTorque = 5000f;
        controller.EnginePower = 300_000f;
        controller.MaxBrakeTorque = 9000f;
        controller.TopSpeed = 70f;
        controller.ReverseTopSpeed = 15f;
        controller.MaxSteerAngle = 38f;
        controller.MinimumCollisionForce = 2.5f;
        return controller;
    }

    private static WheelCollider Wheel(GameObject root, string name, float x, float z)
    {
        var go = new GameObject(name, root.Transform);
        // The mount sits half the travel above the resting wheel centre.
        go.Transform.LocalPosition = new Vector3(x, BusDimensions.WheelRadius + 0.15f, z);
        var w = go.AddComponent<WheelCollider>();
        w.Radius = BusDimensions.WheelRadius;
        w.SuspensionDistance = 0.3f;
        w.TargetPosition = 0.5f;
        w.Spring = 260_000f;
        w.Damper = 24_000f;
        w.Mass = 90f;
        w.SlidingGrip = 0.7f;
        return w;
    }
}
