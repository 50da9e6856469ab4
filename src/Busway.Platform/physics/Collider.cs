using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A collision shape on a scene object; a trigger reports overlaps and has no response. A collider
/// belongs to the nearest rigidbody on its object or above it, as one of that body's shapes; with
/// no rigidbody above it, it is a static body of its own. Shapes are (re)built before the next
/// physics step or query, so values set right after AddComponent count.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The friction of a collider nobody has set: every body's own.</summary>
    public const float DefaultFriction = 0.5f;

    private bool _isTrigger;
    private float _friction = DefaultFriction;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// How much this collider grips what slides along it (0 is frictionless). A contact between two
    /// colliders takes the lower of their two values, so a frictionless collider lets anything slide
    /// off it. Read when a contact begins.
    /// </summary>
    public float Friction
    {
        get => _friction;
        set => _friction = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(Friction), $"{this}: friction must be a number of at least 0, got {value}");
    }

    /// <summary>The rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Rigidbody;

    internal PhysicsBody? Body { get; set; }
    internal PhysicsWorld? World { get; private set; }
    internal bool Queued { get; set; }

    /// <summary>Registration order in its world; callbacks are ordered by it so runs repeat exactly.</summary>
    internal int Id { get; set; }

    /// <summary>The object's origin and rotation in its body's frame, and the transform version they were read at.</summary>
    internal Vector3 RelativePosition { get; private set; }
    internal Quaternion RelativeRotation { get; private set; } = Quaternion.Identity;
    internal Vector3 CapturedScale { get; private set; } = Vector3.One;
    internal int PoseVersion { get; set; }
    internal int CachedLayer { get; set; }

    /// <summary>Adds this collider's shapes; throws an ArgumentException naming the object when its scaled size is unusable.</summary>
    internal abstract void AddShapes(ShapeBuilder builder);

    /// <summary>Reads this object's pose and scale relative to the body's object; true when they changed since the last reading.</summary>
    internal bool CapturePose(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var inverse = Quaternion.Inverse(bodyRotation);
        var position = Vector3.Transform(Transform.Position - bodyPosition, inverse);
        var rotation = Quaternion.Normalize(inverse * Transform.Rotation);
        var scale = Transform.LossyScale;
        PoseVersion = Transform.Version;
        var moved = Vector3.DistanceSquared(position, RelativePosition) > 1e-10f || MathF.Abs(Quaternion.Dot(rotation, RelativeRotation)) < 1f - 1e-7f || scale != CapturedScale;
        RelativePosition = position;
        RelativeRotation = rotation;
        CapturedScale = scale;
        return moved;
    }

    protected void ShapeChanged()
    {
        if (Body != null) World?.MarkShapesDirty(Body);
    }

    protected internal override void OnEnable()
    {
        World ??= PhysicsWorld.For(GameObject.Engine);
        World.ColliderChanged(this);
    }

    protected internal override void OnDisable() => World?.ColliderChanged(this);

    internal override void OnCloned()
    {
        Body = null;
        World = null;
        Queued = false;
        Id = 0;
    }

    internal static float Positive(Collider c, string what, float value) =>
        float.IsFinite(value) && value > 0 ? value : throw new ArgumentOutOfRangeException(what, $"{c}: {what} must be a positive number, got {value}");
}
