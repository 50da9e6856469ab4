using System.Numerics;

namespace Busway.Platform;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Collider? Collider { get; internal set; }
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at the hit; facing the ray's origin, or the reversed ray when it starts inside the collider.</summary>
    public Vector3 Normal { get; internal set; }

    public float Distance { get; internal set; }
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the hit rigidbody, or of the collider when it belongs to no rigidbody.</summary>
    public Transform? Transform => Rigidbody?.Transform ?? Collider?.Transform;
}
