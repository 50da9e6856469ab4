using Jitter2.Collision.Shapes;

namespace Busway.Platform;

/// <summary>A Jitter shape that knows which collider and body it was built for (read by filters on worker threads).</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
    PhysicsBody Body { get; }
    bool IsTrigger { get; }
    RigidBodyShape Shape { get; }

    /// <summary>Where the world's ray targets keep the shape.</summary>
    int RaySlot { get; set; }
}
