using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Busway.Platform;

/// <summary>A box, sphere or capsule placed in its body's frame.</summary>
internal sealed class ConvexColliderShape : TransformedShape, IColliderShape
{
    public ConvexColliderShape(RigidBodyShape inner, in JVector translation, in JMatrix rotation, Collider collider, PhysicsBody body)
        : base(inner, translation, rotation)
    {
        Collider = collider;
        Body = body;
        IsTrigger = collider.IsTrigger;
    }

    public Collider Collider { get; }
    public PhysicsBody Body { get; }
    public bool IsTrigger { get; }
    public RigidBodyShape Shape => this;
}
