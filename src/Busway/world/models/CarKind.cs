namespace Busway.World.Models;

/// <summary>The traffic car shapes.</summary>
public enum CarKind
{
    Hatchback,
    Sedan,
    Van,
    Taxi,
}
