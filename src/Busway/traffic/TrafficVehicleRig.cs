using System.Numerics;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Traffic;

/// <summary>
/// The physical set-up of traffic vehicles on their models: a body with a hull, four ray-cast
/// wheels (front steer, rear drive), the visible wheels following them, sensor points just ahead
/// of the nose and the brake lights, and the driver with its authored values.
/// </summary>
internal static class TrafficVehicleRig
{
    public const float CarMass = 1200f;
    public const float CarTopSpeed = 30f;
    public const float CarSteerAngle = 35f;
    public const float CarSensorLength = 11f;
    public const float BikeMass = 220f;
    public const float BikeTopSpeed = 24f;
    public const float BikeTorque = 160f;
    public const float BikeBrakeTorque = 420f;
    /// <summary>The bike's physical wheels stand this far either side of its centre line, like stabilisers.</summary>
    public const float BikeTrackHalf = 0.3f;
    /// <summary>
    /// The side rays splay out by this much so a car sees what it is about to turn or change lanes
    /// into, such as the flank of a bus a little ahead in the next lane.
    /// </summary>
    private const float SideRayYaw = 8f;
    private const float SensorHeight = 0.6f;
    /// <summary>Coasting loses speed to air and rolling, so a car that lifts off for something ahead slows noticeably.</summary>
    private const float CoastDrag = 0.25f;

    public static GameObject Car(CarKind kind, Color paint)
    {
        var shape = CarShape.For(kind);
        var root = CarModels.Build(kind, paint, null);
        var (wheels, outline) = Chassis(root, shape, CarMass);
        var driver = root.AddComponent<Vehicle_TrafficHandler>();
        driver.WheelColliders = wheels;
        driver.MaxSpeed = CarTopSpeed;
        driver.MaxSteerAngle = CarSteerAngle;
        driver.SensorLength = CarSensorLength;
        driver.BackLights = [Light(root, ModelNames.Parts.BackLightL), Light(root, ModelNames.Parts.BackLightR)];
        (driver.FrontMiddleSensor, driver.FrontLeftSensor, driver.FrontRightSensor) = Sensors(root, outline.Front, outline.HalfWidth - 0.15f);
        return root;
    }

    public static GameObject Overtaker(CarKind kind, Color paint)
    {
        var shape = CarShape.For(kind);
        var root = CarModels.Build(kind, paint, null);
        var (wheels, outline) = Chassis(root, shape, CarMass);
        var driver = root.AddComponent<Vehicle_Traffic_OverTake>();
        driver.WheelColliders = wheels;
        driver.MaxSpeed = CarTopSpeed;
        driver.MaxSteerAngle = CarSteerAngle;
        driver.SensorLength = CarSensorLength;
        driver.BackLights = [Light(root, ModelNames.Parts.BackLightL), Light(root, ModelNames.Parts.BackLightR)];
        driver.FrontMiddleSensor = Sensors(root, outline.Front, 0).Middle;
        return root;
    }

    public static GameObject Bike(Color paint, int riderVariant)
    {
        var root = BikeModel.Build(paint, null, riderVariant);
        root.Tag = TrafficNames.Tags.TrafficVehicle;
        root.Layer = TrafficNames.Layers.Vehicles;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = BikeMass;
        body.Drag = CoastDrag;
        body.AngularDrag = 0.8f;
        // Low and wide enough that a knock or a hard corner leaves it on its wheels: a bike that falls stays down.
        body.CenterOfMass = new Vector3(0, 0.12f, 0);
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(0.7f, 1.35f, 1.9f);
        hull.Center = new Vector3(0, 0.3f + 1.35f / 2, 0);
        var r = BikeModel.WheelRadius;
        var wheels = new[]
        {
            Wheel(root, "Physics Wheel FL", -BikeTrackHalf, BikeModel.Axle, r, BikeMass),
            Wheel(root, "Physics Wheel FR", BikeTrackHalf, BikeModel.Axle, r, BikeMass),
            Wheel(root, "Physics Wheel RL", -BikeTrackHalf, -BikeModel.Axle, r, BikeMass),
            Wheel(root, "Physics Wheel RR", BikeTrackHalf, -BikeModel.Axle, r, BikeMass),
        };
        Follow(root, ModelNames.Parts.WheelFront, wheels[0], BikeTrackHalf);
        Follow(root, ModelNames.Parts.WheelRear, wheels[2], BikeTrackHalf);
        var driver = root.AddComponent<Bike_TrafficHandler>();
        driver.WheelColliders = wheels;
        driver.MaxTorque = BikeTorque;
        driver.MaxBrakeTorque = BikeBrakeTorque;
        driver.MaxSpeed = BikeTopSpeed;
        driver.MaxSteerAngle = CarSteerAngle;
        driver.SensorLength = CarSensorLength;
        driver.BackLights = [Light(root, ModelNames.Parts.BackLight)];
        (driver.FrontMiddleSensor, driver.FrontLeftSensor, driver.FrontRightSensor) = Sensors(root, 1.05f, 0.3f);
        return root;
    }

    /// <summary>How far above the body's lowest edge the hull collider begins, in metres.</summary>
    private const float HullLift = 0.12f;

    private static (WheelCollider[] Wheels, LoftRing Outline) Chassis(GameObject root, CarShape shape, float mass)
    {
        root.Tag = TrafficNames.Tags.TrafficVehicle;
        root.Layer = TrafficNames.Layers.Vehicles;
        var outline = shape.Rings[0];
        var top = shape.Rings[^1].Y;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Drag = CoastDrag;
        body.AngularDrag = 0.6f;
        body.CenterOfMass = new Vector3(0, 0.55f, 0);
        // The hull starts a little above the bumpers' lowest edge, so a car that has run onto a kerb
        // or a sidewalk's edge is not left resting on it by its nose with its wheels spinning.
        var bottom = outline.Y + HullLift;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2 * outline.HalfWidth, top - bottom, outline.Front - outline.Rear);
        hull.Center = new Vector3(0, (top + bottom) / 2, (outline.Front + outline.Rear) / 2);
        var r = shape.WheelRadius;
        var wheels = new[]
        {
            Wheel(root, "Physics Wheel FL", -shape.TrackHalf, shape.Axle, r, mass),
            Wheel(root, "Physics Wheel FR", shape.TrackHalf, shape.Axle, r, mass),
            Wheel(root, "Physics Wheel RL", -shape.TrackHalf, -shape.Axle, r, mass),
            Wheel(root, "Physics Wheel RR", shape.TrackHalf, -shape.Axle, r, mass),
        };
        string[] visible = [ModelNames.Parts.WheelFL, ModelNames.Parts.WheelFR, ModelNames.Parts.WheelRL, ModelNames.Parts.WheelRR];
        for (var i = 0; i < 4; i++) Follow(root, visible[i], wheels[i], 0);
        return (wheels, outline);
    }

    private static WheelCollider Wheel(GameObject root, string name, float x, float z, float radius, float mass)
    {
        var go = new GameObject(name, root.Transform);
        // The mount sits half the travel above the resting wheel centre.
        go.Transform.LocalPosition = new Vector3(x, radius + 0.1f, z);
        var w = go.AddComponent<WheelCollider>();
        w.Radius = radius;
        w.SuspensionDistance = 0.2f;
        w.TargetPosition = 0.5f;
        // Stiff enough that a quarter of the weight settles the wheel near mid-travel.
        w.Spring = mass * 9.81f / 4 / 0.1f * 1.2f;
        w.Damper = w.Spring * 0.12f;
        w.Mass = MathF.Max(mass / 80f, 2f);
        w.SlidingGrip = 0.8f;
        return w;
    }

    /// <summary>
    /// The model's wheel goes under a pivot that copies the physics wheel's pose; an offset puts a
    /// bike's tyre back on the centre line between its stabiliser wheels.
    /// </summary>
    private static void Follow(GameObject root, string wheelName, WheelCollider target, float offsetRight)
    {
        var model = root.Transform.Find(wheelName)!;
        var pivot = new GameObject(wheelName + " Pivot", root.Transform);
        pivot.Transform.LocalPosition = model.LocalPosition;
        model.SetParent(pivot.Transform, worldPositionStays: true);
        model.LocalPosition = new Vector3(offsetRight, 0, 0);
        pivot.AddComponent<Traffic_WheelMovement>().TargetCollider = target;
    }

    private static GameObject Light(GameObject root, string name) => root.Transform.Find(name)!.GameObject;

    private static (Transform Middle, Transform Left, Transform Right) Sensors(GameObject root, float front, float side)
    {
        return (Sensor("Sensor Middle", 0, 0), Sensor("Sensor Left", -side, -SideRayYaw), Sensor("Sensor Right", side, SideRayYaw));

        Transform Sensor(string name, float x, float yaw)
        {
            var s = new GameObject(name, root.Transform).Transform;
            s.LocalPosition = new Vector3(x, SensorHeight, front + 0.15f);
            s.LocalRotation = MathX.FromEuler(0, yaw, 0);
            return s;
        }
    }
}
