namespace Busway.Platform;

/// <summary>Orders bodies by when they joined the world, the order every per-step pass keeps.</summary>
internal sealed class BodyOrderComparer : IComparer<PhysicsBody>
{
    public static readonly BodyOrderComparer Instance = new();

    public int Compare(PhysicsBody? a, PhysicsBody? b) => (a?.Order ?? -1).CompareTo(b?.Order ?? -1);
}
