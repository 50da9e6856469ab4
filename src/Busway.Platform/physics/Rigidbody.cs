using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Puts the object under physics: gravity, forces, contacts. Colliders on the object and its
/// descendants are its shapes. Forces and impulses collect until the next physics step; drag is
/// a rate per second (each step scales the velocity by max(0, 1 - drag * dt)). Moving the
/// transform by code teleports a dynamic body and sweeps a kinematic one, so contacts react.
/// Non-finite input never reaches the solver: the object is put back to its last good pose.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private RigidbodyConstraints _constraints;
    private Vector3 _centerOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _impulse, _velocityChange, _angularImpulse, _angularVelocityChange;

    internal PhysicsBody? Body { get; set; }
    internal PhysicsWorld? World { get; private set; }
    internal bool Queued { get; set; }
    internal bool HasPendingForces { get; private set; }
    internal bool ResetRequested { get; set; }
    internal bool HasExplicitCenterOfMass { get; private set; }
    internal Vector3? MoveTargetPosition { get; set; }
    internal Quaternion? MoveTargetRotation { get; set; }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(float.IsFinite(value) && value > 0)) throw new ArgumentOutOfRangeException(nameof(Mass), $"{this}: mass must be a positive number, got {value}");
            _mass = value;
            Body?.UpdateMass();
        }
    }

    /// <summary>Linear drag per second.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(Drag), $"{this}: drag must be zero or more, got {value}");
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(AngularDrag), $"{this}: angular drag must be zero or more, got {value}");
    }

    /// <summary>A kinematic body is moved by code only; it pushes dynamic bodies but feels nothing.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body != null) World!.MarkShapesDirty(Body);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Body?.ApplySettings();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            Body?.ApplySettings();
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>The centre of mass in the object's local space; computed from the solid colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get => HasExplicitCenterOfMass || Body == null ? _centerOfMass : Body.ComOffset / NonZero(Transform.LossyScale);
        set
        {
            if (!MathX.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(CenterOfMass), $"{this}: centre of mass must be finite, got {value}");
            _centerOfMass = value;
            HasExplicitCenterOfMass = true;
            if (Body != null) World!.MarkShapesDirty(Body);
        }
    }

    public void ResetCenterOfMass()
    {
        HasExplicitCenterOfMass = false;
        if (Body != null) World!.MarkShapesDirty(Body);
    }

    public Vector3 WorldCenterOfMass => Body != null ? Body.Jitter.Position : Transform.TransformPoint(CenterOfMass);

    /// <summary>World velocity; zero while the body sleeps.</summary>
    public Vector3 Velocity
    {
        get => Body == null ? _velocity : Body.Jitter.IsActive ? Body.Jitter.Velocity : Vector3.Zero;
        set
        {
            if (!MathX.IsFinite(value)) { Reject("velocity"); return; }
            if (Body != null && !Body.IsStatic) Body.Jitter.Velocity = value;
            else _velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body == null ? _angularVelocity : Body.Jitter.IsActive ? Body.Jitter.AngularVelocity : Vector3.Zero;
        set
        {
            if (!MathX.IsFinite(value)) { Reject("angular velocity"); return; }
            if (Body != null && !Body.IsStatic) Body.Jitter.AngularVelocity = value;
            else _angularVelocity = value;
        }
    }

    public bool IsSleeping => Body != null && !Body.Jitter.IsActive;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!MathX.IsFinite(force)) { Reject("force"); return; }
        switch (mode)
        {
            case ForceMode.Force: _impulse += force * EngineTime.FixedStep; break;
            case ForceMode.Impulse: _impulse += force; break;
            case ForceMode.Acceleration: _velocityChange += force * EngineTime.FixedStep; break;
            default: _velocityChange += force; break;
        }
        HasPendingForces = true;
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!MathX.IsFinite(force) || !MathX.IsFinite(position)) { Reject("force"); return; }
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>A torque about world axes (newton-metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!MathX.IsFinite(torque)) { Reject("torque"); return; }
        switch (mode)
        {
            case ForceMode.Force: _angularImpulse += torque * EngineTime.FixedStep; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.Acceleration: _angularVelocityChange += torque * EngineTime.FixedStep; break;
            default: _angularVelocityChange += torque; break;
        }
        HasPendingForces = true;
    }

    /// <summary>Moves the body to a world position in the next step: swept for a kinematic body, teleported for a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!MathX.IsFinite(position)) { Reject("position"); return; }
        MoveTargetPosition = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) || rotation.LengthSquared() < 1e-12f) { Reject("rotation"); return; }
        MoveTargetRotation = Quaternion.Normalize(rotation);
    }

    public void WakeUp() => Body?.WakeUp();

    /// <summary>The world velocity of a point moving with the body, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Hands over the forces collected since the last step as impulses and velocity changes, and clears them.</summary>
    internal void TakePendingForces(out Vector3 impulse, out Vector3 velocityChange, out Vector3 angularImpulse, out Vector3 angularVelocityChange)
    {
        impulse = _impulse;
        velocityChange = _velocityChange;
        angularImpulse = _angularImpulse;
        angularVelocityChange = _angularVelocityChange;
        ClearPendingForces();
    }

    internal void ClearPendingForces()
    {
        _impulse = _velocityChange = _angularImpulse = _angularVelocityChange = Vector3.Zero;
        HasPendingForces = false;
    }

    /// <summary>The velocities set before the body existed, handed over once.</summary>
    internal (Vector3 Linear, Vector3 Angular) TakeInitialVelocity()
    {
        var v = (_velocity, _angularVelocity);
        _velocity = _angularVelocity = Vector3.Zero;
        return v;
    }

    protected internal override void OnEnable()
    {
        World ??= PhysicsWorld.For(GameObject.Engine);
        World.RigidbodyChanged(this);
    }

    protected internal override void OnDisable() => World?.RigidbodyChanged(this);

    internal override void OnCloned()
    {
        Body = null;
        World = null;
        Queued = false;
        ResetRequested = false;
        MoveTargetPosition = null;
        MoveTargetRotation = null;
        ClearPendingForces();
    }

    private void Reject(string what)
    {
        ResetRequested = true;
        (World ?? PhysicsWorld.For(GameObject.Engine)).Warn($"{this}: ignored a non-finite {what}; the object goes back to its last good pose");
    }

    private static Vector3 NonZero(Vector3 v) => new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y, v.Z == 0 ? 1 : v.Z);
}
