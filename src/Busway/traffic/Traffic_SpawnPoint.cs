using Busway.Platform;

namespace Busway.Traffic;

/// <summary>Where a traffic vehicle starts (the object's own pose) and the node it heads for first.</summary>
public sealed class Traffic_SpawnPoint : Component
{
    public GameObject? FirstNode;
}
