using System.Numerics;

namespace Busway.Platform;

/// <summary>A contact as the receiving component sees it: the other collider, the speed of impact and the contact points.</summary>
public sealed class Collision
{
    public Collision(Collider other, Vector3 relativeVelocity, IReadOnlyList<ContactPoint> contacts)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector3 RelativeVelocity { get; }
    public IReadOnlyList<ContactPoint> Contacts { get; }
}
