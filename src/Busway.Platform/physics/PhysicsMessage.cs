namespace Busway.Platform;

/// <summary>The physics callbacks a component can receive.</summary>
internal enum PhysicsMessage
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}
