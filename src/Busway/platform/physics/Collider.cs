namespace Busway.Platform;

/// <summary>A collision shape on a scene object; a trigger reports overlaps and has no response.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
