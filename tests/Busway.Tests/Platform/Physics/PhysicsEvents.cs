/*
 * Counts and records what physics reports to its object: a test adds it beside a collider, runs
 * steps, then compares the totals.
 */
using Busway.Platform;

namespace Busway.Tests.Platform.Physics;

/// <summary>Counts the trigger and collision callbacks its object receives.</summary>
internal sealed class PhysicsEvents : Component
{
    public int Enters, Stays, Exits;
    public readonly List<Collider> Others = new();
    public readonly List<Collision> Collisions = new();

    protected internal override void OnTriggerEnter(Collider other)
    {
        Enters++;
        // Exits remove nothing, so this keeps one entry per enter.
        Others.Add(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Stays++;

    protected internal override void OnTriggerExit(Collider other) => Exits++;

    protected internal override void OnCollisionEnter(Collision collision) => Collisions.Add(collision);
}
