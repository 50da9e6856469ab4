using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Busway.Platform;

/// <summary>
/// One Jitter body and the scene objects it stands for: a rigidbody with its colliders and wheels,
/// or a single static collider. The Jitter body sits at the centre of mass with the object's
/// rotation; <see cref="ComOffset"/> leads from the object's origin to it.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly PhysicsWorld _world;
    private int _version;
    private JVector _goodPosition;
    private JQuaternion _goodOrientation = JQuaternion.Identity;
    private bool _sweeping;
    private JVector _sweepPosition;
    private JQuaternion _sweepOrientation;
    private Vector3 _scale;
    private JSymmetricMatrix _unitInertia;
    private float _unitVolume;

    /// <summary>Some colliders or wheels sit on other objects than the body's own; their poses are watched.</summary>
    private bool _hasChildPoses;

    private readonly Action _touch;

    public PhysicsBody(PhysicsWorld world, Rigidbody? rigidbody, Collider? staticCollider, int order)
    {
        _world = world;
        _touch = () => world.StaticTouched(this);
        Order = order;
        Rigidbody = rigidbody;
        StaticCollider = staticCollider;
        Transform = rigidbody?.Transform ?? staticCollider!.Transform;
        Jitter = world.Jitter.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.Damping = (0f, 0f);
        Jitter.Friction = Collider.DefaultFriction;
        if (rigidbody == null) Jitter.MotionType = MotionType.Static;
    }

    public RigidBody Jitter { get; }
    public Rigidbody? Rigidbody { get; }
    public Collider? StaticCollider { get; }
    public Transform Transform { get; }
    public List<Collider> Colliders { get; } = new();
    public List<WheelCollider> Wheels { get; } = new();
    public List<IColliderShape> Shapes { get; } = new();
    public bool HasTriggers { get; private set; }
    public bool Queued { get; set; }

    /// <summary>When the body joined its world; the per-step passes visit bodies in this order.</summary>
    public int Order { get; }

    /// <summary>A static body waiting in the world's list of objects moved or relayered since the last step.</summary>
    public bool Touched { get; set; }

    public bool ListedForTriggers { get; set; }

    /// <summary>A static body waiting to be sent to sleep after its first steps.</summary>
    public bool Fresh { get; set; }

    /// <summary>Code moved the body since its shapes were last built.</summary>
    public bool MovedSinceRebuild { get; private set; }
    public bool Removed { get; set; }
    public Vector3 ComOffset { get; private set; }
    public bool IsStatic => Rigidbody == null;
    public bool IsDynamic => Rigidbody is { IsKinematic: false };

    /// <summary>Starts or stops hearing of the object's moves and layer changes (static bodies, which are not polled).</summary>
    public void WatchObject(bool on)
    {
        var go = Transform.GameObject;
        if (on)
        {
            Transform.WatchMoves(_touch);
            go.LayerChanged += _touch;
        }
        else
        {
            Transform.UnwatchMoves(_touch);
            go.LayerChanged -= _touch;
        }
    }

    public void Rebuild(ShapeBuilder builder)
    {
        _world.Contacts.Forget(this);
        foreach (var s in Shapes) _world.UnregisterShape(s);
        if (Jitter.Shapes.Count > 0) Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
        Shapes.Clear();
        Wheels.Clear();
        HasTriggers = false;
        _hasChildPoses = false;

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        _scale = Transform.LossyScale;
        builder.Clear();
        foreach (var c in Colliders)
        {
            c.CapturePose(position, rotation);
            c.CachedLayer = c.GameObject.Layer;
            if (c.Transform != Transform) _hasChildPoses = true;
            if (c is WheelCollider wheel)
            {
                Wheels.Add(wheel);
                continue;
            }
            builder.Begin(c, c.RelativePosition, c.RelativeRotation, c.Transform.LossyScale);
            try
            {
                c.AddShapes(builder);
            }
            catch (ArgumentException e)
            {
                _world.Error(e.Message);
            }
        }

        ComOffset = Rigidbody is { HasExplicitCenterOfMass: true } ? Rigidbody.CenterOfMass * Transform.LossyScale : builder.SolidCentroid();
        var created = new List<RigidBodyShape>();
        foreach (var part in builder.Convex)
        {
            var shape = new ConvexColliderShape(part.Inner, part.Center - ComOffset, JMatrix.CreateFromQuaternion(part.Rotation), part.Collider, this);
            Shapes.Add(shape);
            created.Add(shape);
        }
        foreach (var part in builder.Meshes)
        {
            var vertices = new JVector[part.Vertices.Length];
            for (var i = 0; i < vertices.Length; i++) vertices[i] = part.Vertices[i] - ComOffset;
            var mesh = new TriangleMesh(vertices, part.Indices, true);
            for (var i = 0; i < mesh.Indices.Length; i++)
            {
                var shape = new MeshTriangleShape(mesh, i, part.Collider, this);
                Shapes.Add(shape);
                created.Add(shape);
            }
        }
        // Posed before the shapes go in, so each enters the broad phase where it stays.
        Pose(position + Vector3.Transform(ComOffset, rotation), rotation);
        if (created.Count > 0) Jitter.AddShapes(created, MassInertiaUpdateMode.Preserve);
        MovedSinceRebuild = false;
        foreach (var s in Shapes)
        {
            _world.RegisterShape(s);
            HasTriggers |= s.IsTrigger;
        }

        _unitInertia = default;
        _unitVolume = 0;
        foreach (var s in Shapes)
        {
            if (s.IsTrigger || s is not ConvexColliderShape convex) continue;
            convex.CalculateMassInertia(out var inertia, out _, out var volume);
            _unitInertia = Add(_unitInertia, inertia);
            _unitVolume += volume;
        }

        ApplySettings();
        UpdateMass();
        RecordPoses();
        _goodPosition = Jitter.Position;
        _goodOrientation = Jitter.Orientation;
    }

    public void ApplySettings()
    {
        var rb = Rigidbody;
        var type = rb == null ? MotionType.Static : rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Jitter.MotionType != type) Jitter.MotionType = type;
        if (rb == null) return;
        Jitter.AffectedByGravity = rb.UseGravity;
        var allowed = MotionAxes.Linear | MotionAxes.Angular;
        var frozen = rb.Constraints;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        if (Jitter.AllowedMotion != allowed) Jitter.AllowedMotion = allowed;
    }

    /// <summary>Scales the unit-density inertia of the solid shapes to the rigidbody's mass.</summary>
    public void UpdateMass()
    {
        if (Rigidbody == null) return;
        var mass = Rigidbody.Mass;
        var inertia = _unitVolume > 0 ? Scale(_unitInertia, mass / _unitVolume) : Scale(JSymmetricMatrix.Identity, mass / 6f);
        try
        {
            Jitter.SetMassInertia(inertia, mass, false);
        }
        catch (ArgumentException)
        {
            Jitter.SetMassInertia(Scale(JSymmetricMatrix.Identity, mass / 6f), mass, false);
        }
    }

    /// <summary>Before a step: follow code that moved the object, hand over forces, apply drag. True when the shapes must be rebuilt.</summary>
    public bool PreStep(float dt)
    {
        var rb = Rigidbody;
        if (rb != null && rb.ResetRequested) ResetToGoodPose();
        var rebuild = false;
        if (Transform.Version != _version) rebuild = FollowTransform(dt);
        if (_hasChildPoses) rebuild |= ChildPosesMoved();
        if (rb == null) return rebuild;
        if (rb.MoveTargetPosition != null || rb.MoveTargetRotation != null)
        {
            var target = rb.MoveTargetPosition ?? Transform.Position;
            var turn = rb.MoveTargetRotation ?? Transform.Rotation;
            rb.MoveTargetPosition = null;
            rb.MoveTargetRotation = null;
            MoveTo(target, turn, dt);
        }
        if (!IsDynamic) return rebuild;
        if (rb.HasPendingForces) ApplyForces(rb);
        if (rb.Drag > 0 || rb.AngularDrag > 0)
        {
            // Written straight into the body's data: the property setters would count as a
            // nudge and keep a resting body from ever falling asleep.
            if (Jitter.IsActive)
            {
                ref var data = ref Jitter.Data;
                data.Velocity *= MathF.Max(0, 1 - rb.Drag * dt);
                data.AngularVelocity *= MathF.Max(0, 1 - rb.AngularDrag * dt);
            }
        }
        return rebuild;
    }

    /// <summary>After a step: check for non-finite state, end kinematic sweeps, write the pose back to the object.</summary>
    public void PostStep()
    {
        if (IsStatic) return;
        if (_sweeping)
        {
            _sweeping = false;
            Jitter.Velocity = JVector.Zero;
            Jitter.AngularVelocity = JVector.Zero;
            var moved = JVector.Subtract(Jitter.Position, _sweepPosition).LengthSquared() > 1e-8f;
            var turned = MathF.Abs(JQuaternion.Dot(Jitter.Orientation, _sweepOrientation)) < 1f - 1e-7f;
            if (moved || turned) Pose(moved ? _sweepPosition : Jitter.Position, turned ? _sweepOrientation : Jitter.Orientation);
        }
        else if (!Jitter.IsActive) return;
        if (!IsFinite())
        {
            _world.Warn($"{Rigidbody}: the physics state became non-finite; the object goes back to its last good pose");
            ResetToGoodPose();
            return;
        }
        WriteBack();
        _goodPosition = Jitter.Position;
        _goodOrientation = Jitter.Orientation;
    }

    /// <summary>
    /// Sends a static body to sleep unless code has moved it: Jitter wakes every new body for a
    /// second, which for the city's thousands of statics costs a second of slow steps. One that
    /// code moves (a far vehicle's kept hull) is left awake as Jitter has it, so it still finds
    /// and wakes the sleeping bodies it reaches.
    /// </summary>
    public void SettleFresh()
    {
        Fresh = false;
        if (!Removed && IsStatic && !MovedSinceRebuild && Jitter.IsActive) _world.Jitter.ForceSleepIsland(Jitter.Island);
    }

    public void WakeUp()
    {
        if (!IsStatic && !Jitter.IsActive) Jitter.SetActivationState(true);
    }

    /// <summary>The object's pose as the body has it.</summary>
    public (Vector3 Position, Quaternion Rotation) ObjectPose()
    {
        Quaternion rotation = Jitter.Orientation;
        return ((Vector3)Jitter.Position - Vector3.Transform(ComOffset, rotation), rotation);
    }

    private bool FollowTransform(float dt)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (!MathX.IsFinite(position) || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
        {
            _world.Warn($"{(object?)Rigidbody ?? StaticCollider}: the object was moved to a non-finite pose; it goes back to its last good pose");
            ResetToGoodPose();
            return false;
        }
        _version = Transform.Version;
        if (Transform.LossyScale != _scale) return true;
        MoveTo(position, rotation, dt);
        return false;
    }

    /// <summary>A kinematic body sweeps there within the step (so contacts push); others jump there.</summary>
    private void MoveTo(Vector3 position, Quaternion rotation, float dt)
    {
        JVector target = position + Vector3.Transform(ComOffset, rotation);
        JQuaternion turn = rotation;
        if (Jitter.MotionType == MotionType.Kinematic && dt > 0)
        {
            Jitter.Velocity = (Vector3)(target - Jitter.Position) / dt;
            var delta = Quaternion.Normalize(rotation * Quaternion.Inverse(Jitter.Orientation));
            if (delta.W < 0) delta = -delta;
            var sin = new Vector3(delta.X, delta.Y, delta.Z);
            var angle = 2 * MathF.Atan2(sin.Length(), delta.W);
            Jitter.AngularVelocity = sin.LengthSquared() > 1e-16f ? Vector3.Normalize(sin) * (angle / dt) : Vector3.Zero;
            _sweeping = true;
            _sweepPosition = target;
            _sweepOrientation = turn;
            return;
        }
        Pose(target, turn);
        if (IsStatic) _goodPosition = target;
        MovedSinceRebuild = true;
    }

    /// <summary>
    /// Sets position and orientation together: each of Jitter's setters takes the shapes out of
    /// the broad phase and puts them back, so the orientation goes straight into the body's data
    /// and the position's setter does that once for both.
    /// </summary>
    private void Pose(JVector position, JQuaternion orientation)
    {
        Jitter.Data.Orientation = orientation;
        Jitter.Position = position;
    }

    private bool ChildPosesMoved()
    {
        var moved = false;
        Vector3? position = null;
        var rotation = Quaternion.Identity;
        foreach (var c in Colliders)
        {
            if (c.Transform == Transform || c.Transform.Version == c.PoseVersion) continue;
            if (position == null)
            {
                (position, rotation) = ObjectPose();
            }
            if (c.CapturePose(position.Value, rotation) && c is not WheelCollider) moved = true;
        }
        return moved;
    }

    private void ApplyForces(Rigidbody rb)
    {
        rb.TakePendingForces(out var impulse, out var velocityChange, out var angularImpulse, out var angularVelocityChange);
        var dv = impulse / rb.Mass + velocityChange;
        var orientation = Jitter.Orientation;
        var inverseInertia = Jitter.InverseInertia;
        var local = JVector.ConjugatedTransform(angularImpulse, orientation);
        Vector3 dw = (Vector3)JVector.Transform(JVector.Transform(local, inverseInertia), orientation) + angularVelocityChange;
        Jitter.Velocity = (Vector3)Jitter.Velocity + dv;
        Jitter.AngularVelocity = (Vector3)Jitter.AngularVelocity + dw;
        if (!Jitter.IsActive) Jitter.SetActivationState(true);
    }

    private void ResetToGoodPose()
    {
        if (Rigidbody != null)
        {
            Rigidbody.ResetRequested = false;
            Rigidbody.MoveTargetPosition = null;
            Rigidbody.MoveTargetRotation = null;
            Rigidbody.ClearPendingForces();
        }
        _sweeping = false;
        Pose(_goodPosition, _goodOrientation);
        if (!IsStatic)
        {
            Jitter.Velocity = JVector.Zero;
            Jitter.AngularVelocity = JVector.Zero;
        }
        WriteBack();
    }

    private void WriteBack()
    {
        var (position, rotation) = ObjectPose();
        Transform.SetPositionAndRotation(position, rotation);
        RecordPoses();
    }

    private void RecordPoses()
    {
        _version = Transform.Version;
        if (!_hasChildPoses) return;
        foreach (var c in Colliders) c.PoseVersion = c.Transform.Version;
    }

    private bool IsFinite()
    {
        Vector3 p = Jitter.Position, v = Jitter.Velocity, w = Jitter.AngularVelocity;
        Quaternion q = Jitter.Orientation;
        return MathX.IsFinite(p) && MathX.IsFinite(v) && MathX.IsFinite(w) && float.IsFinite(q.X + q.Y + q.Z + q.W);
    }

    private static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);

    private static JSymmetricMatrix Scale(in JSymmetricMatrix a, float s) =>
        new(a.M11 * s, a.M12 * s, a.M13 * s, a.M22 * s, a.M23 * s, a.M33 * s);
}
