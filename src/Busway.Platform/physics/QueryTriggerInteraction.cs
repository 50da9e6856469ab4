namespace Busway.Platform;

/// <summary>Whether a query such as a ray cast sees trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    Ignore,
    Collide,
}
