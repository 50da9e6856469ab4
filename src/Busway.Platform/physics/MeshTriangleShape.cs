using Jitter2.Collision.Shapes;

namespace Busway.Platform;

/// <summary>One triangle of a mesh collider; stays a TriangleShape so Jitter keeps treating it as one-sided.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(TriangleMesh mesh, int index, Collider collider, PhysicsBody body) : base(mesh, index)
    {
        Collider = collider;
        Body = body;
        IsTrigger = collider.IsTrigger;
    }

    public Collider Collider { get; }
    public PhysicsBody Body { get; }
    public bool IsTrigger { get; }
    public RigidBodyShape Shape => this;
    public int RaySlot { get; set; }
}
