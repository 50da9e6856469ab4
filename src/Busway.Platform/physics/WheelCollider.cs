using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A ray-cast wheel on a child object of a car's rigidbody. The suspension hangs from the
/// object's position (plus <see cref="Center"/>) along its down axis: the wheel centre travels
/// from there (fully compressed) to <see cref="SuspensionDistance"/> below it. The spring carries
/// the car's share of weight at <see cref="TargetPosition"/> (0 fully extended, 1 fully
/// compressed) and pushes harder the more it is compressed. The tyre drives with
/// MotorTorque / Radius, brakes with up to BrakeTorque / Radius (holding the car still on a
/// slope), resists rolling a little, grips sideways, and slides once the combined force leaves
/// the friction circle. Steer angle in degrees: positive turns right.
/// </summary>
public sealed class WheelCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;
    private float _spring = 35000f;
    private float _damper = 4500f;
    private float _targetPosition = 0.5f;
    private float _mass = 20f;
    private float _motorTorque;
    private float _brakeTorque;
    private float _steerAngle;
    private float _forwardFriction = 1f;
    private float _sidewaysFriction = 1f;
    private float _slidingGrip = 1f;
    private float _rollingResistance = 0.015f;
    private float _forceAppPointDistance;

    public Vector3 Center
    {
        get => _center;
        set => _center = MathX.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Center), $"{this}: centre must be finite, got {value}");
    }

    public float Radius { get => _radius; set => _radius = Positive(this, nameof(Radius), value); }

    public float SuspensionDistance { get => _suspensionDistance; set => _suspensionDistance = NonNegative(nameof(SuspensionDistance), value); }

    /// <summary>Spring rate in newtons per metre of compression.</summary>
    public float Spring { get => _spring; set => _spring = NonNegative(nameof(Spring), value); }

    /// <summary>Damper rate in newtons per metre per second of compression speed.</summary>
    public float Damper { get => _damper; set => _damper = NonNegative(nameof(Damper), value); }

    public float TargetPosition
    {
        get => _targetPosition;
        set => _targetPosition = value is >= 0 and <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(TargetPosition), $"{this}: target position must be in 0..1, got {value}");
    }

    /// <summary>The wheel's own mass, which sets how quickly it spins up or locks.</summary>
    public float Mass { get => _mass; set => _mass = Positive(this, nameof(Mass), value); }

    /// <summary>Drive torque in newton-metres; negative drives backwards.</summary>
    public float MotorTorque
    {
        get => _motorTorque;
        set => SetControl(ref _motorTorque, value, "motor torque", allowNegative: true);
    }

    /// <summary>Brake torque in newton-metres (zero or more).</summary>
    public float BrakeTorque
    {
        get => _brakeTorque;
        set => SetControl(ref _brakeTorque, value, "brake torque", allowNegative: false);
    }

    /// <summary>Steer angle in degrees about the wheel's up axis; positive turns right.</summary>
    public float SteerAngle
    {
        get => _steerAngle;
        set
        {
            if (SetControl(ref _steerAngle, value, "steer angle", allowNegative: true))
                SteerTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * MathX.Deg2Rad);
        }
    }

    /// <summary>The steer angle as a turn about the wheel's up axis, made when the angle changes rather than in every substep.</summary>
    internal Quaternion SteerTurn { get; private set; } = Quaternion.Identity;

    /// <summary>Tyre grip along the rolling direction, as a friction coefficient (1 is dry asphalt).</summary>
    public float ForwardFriction { get => _forwardFriction; set => _forwardFriction = NonNegative(nameof(ForwardFriction), value); }

    /// <summary>Tyre grip across the rolling direction, as a friction coefficient.</summary>
    public float SidewaysFriction { get => _sidewaysFriction; set => _sidewaysFriction = NonNegative(nameof(SidewaysFriction), value); }

    /// <summary>
    /// The share of its grip a tyre keeps once it slides (1 keeps it all): a skidding or scrubbing
    /// tyre grips less than a rolling one, so a vehicle pushed against something with its wheels
    /// turned scrubs along instead of standing on its tyres.
    /// </summary>
    public float SlidingGrip
    {
        get => _slidingGrip;
        set => _slidingGrip = value is > 0 and <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(SlidingGrip), $"{this}: sliding grip must be in (0, 1], got {value}");
    }

    /// <summary>Rolling resistance as a fraction of the load.</summary>
    public float RollingResistance { get => _rollingResistance; set => _rollingResistance = NonNegative(nameof(RollingResistance), value); }

    /// <summary>How far above the contact point the tyre forces act; raising it toward the centre of mass reduces body roll.</summary>
    public float ForceAppPointDistance
    {
        get => _forceAppPointDistance;
        set => _forceAppPointDistance = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(ForceAppPointDistance), $"{this}: must be finite, got {value}");
    }

    /// <summary>Revolutions per minute from the wheel's spin; positive rolling forward.</summary>
    public float Rpm => Omega * 60f / (2 * MathF.PI);

    public bool IsGrounded => Grounded;

    /// <summary>The mass the suspension carried in the last step.</summary>
    public float SprungMass { get; internal set; }

    public bool GetGroundHit(out WheelHit hit)
    {
        if (!Grounded || GroundCollider == null)
        {
            hit = default;
            return false;
        }
        hit = new WheelHit(GroundCollider, ContactPoint, ContactNormal, ForwardDir, SidewaysDir, Load, ForwardSlip, SidewaysSlip);
        return true;
    }

    /// <summary>Where a visual wheel should be: the centre moved down by the suspension travel, turned by steer and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var up = Transform.Up;
        var mount = Transform.TransformPoint(_center);
        var travel = Grounded ? Math.Clamp(RayLength - _radius, 0f, _suspensionDistance) : _suspensionDistance;
        position = mount - up * travel;
        rotation = Transform.Rotation * SteerTurn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
    }

    /// <summary>
    /// Rolls the wheel on by code, for a vehicle moved without the physics world: it turns as it would
    /// rolling at <paramref name="groundSpeed"/> metres a second for <paramref name="dt"/> seconds,
    /// and its spin (<see cref="Rpm"/>) is that speed's.
    /// </summary>
    public void Roll(float groundSpeed, float dt)
    {
        if (!float.IsFinite(groundSpeed) || !float.IsFinite(dt)) return;
        Omega = groundSpeed / _radius;
        SpinAngle = (SpinAngle + Omega * dt) % (2 * MathF.PI);
    }

    // State kept by the wheel solver.
    internal float Omega { get; set; }
    internal float SpinAngle { get; set; }
    internal bool RayHit { get; set; }
    internal Vector3 RayPoint { get; set; }
    internal Vector3 RayNormal { get; set; }
    internal Vector3 GroundVelocity { get; set; }
    internal Vector3 GroundAngularVelocity { get; set; }
    internal Vector3 GroundCenter { get; set; }
    internal PhysicsBody? GroundBody { get; set; }
    internal Collider? GroundCollider { get; set; }
    internal bool Grounded { get; set; }
    internal float RayLength { get; set; }
    internal Vector3 ContactPoint { get; set; }
    internal Vector3 ContactNormal { get; set; }
    internal Vector3 ForwardDir { get; set; }
    internal Vector3 SidewaysDir { get; set; }
    internal float Load { get; set; }
    internal float ForwardSlip { get; set; }
    internal float SidewaysSlip { get; set; }
    internal Vector3 GroundImpulse { get; set; }
    internal Vector3 Mount { get; set; }
    internal Vector3 RayOrigin { get; set; }
    internal Vector3 RayDirection { get; set; }
    internal Vector3 Up { get; set; }
    internal Vector3 Lever { get; set; }
    internal float ForwardMass { get; set; }
    internal float SidewaysMass { get; set; }
    internal float AccumulatedForward { get; set; }
    internal float AccumulatedSideways { get; set; }
    internal bool Sliding { get; set; }
    internal RayQuery Query { get; private set; } = new();

    /// <summary>The suspension's mount in the body's frame (relative to the centre of mass) and the wheel's rotation relative to the body.</summary>
    internal Vector3 MountLocal(PhysicsBody body) => RelativePosition + Vector3.Transform(_center * Transform.LossyScale, RelativeRotation) - body.ComOffset;

    /// <summary>Wheels have no shape of their own; they work through their rigidbody.</summary>
    internal override void AddShapes(ShapeBuilder builder) { }

    internal override void OnCloned()
    {
        base.OnCloned();
        Query = new RayQuery();
        Omega = SpinAngle = 0;
        Grounded = RayHit = false;
        GroundBody = null;
        GroundCollider = null;
    }

    /// <summary>Sets a control and wakes the car; false when the value was ignored or unchanged.</summary>
    private bool SetControl(ref float field, float value, string what, bool allowNegative)
    {
        if (!float.IsFinite(value) || (!allowNegative && value < 0))
        {
            (World ?? PhysicsWorld.For(GameObject.Engine)).Warn($"{this}: ignored {what} {value}");
            return false;
        }
        if (field == value) return false;
        field = value;
        Body?.WakeUp();
        return true;
    }

    private float NonNegative(string what, float value) =>
        float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(what, $"{this}: {what} must be zero or more, got {value}");
}
