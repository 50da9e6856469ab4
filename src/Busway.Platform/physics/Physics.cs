using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Scene queries against the running engine's physics world, and the layer collision switches.
/// Ray casts skip layers 2 and 15 unless their mask names them.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 2;

    /// <summary>
    /// For shapes only some rays are meant to see, such as boxes round what a camera must not look
    /// through: ray casts with the default mask pass them, a mask that names the layer hits them.
    /// </summary>
    public const int SightOnlyLayer = 15;

    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~((1 << IgnoreRaycastLayer) | (1 << SightOnlyLayer));

    /// <summary>Makes two layers pass through each other (or collide again) in the running engine's world, for as long as the engine runs.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.Layers.Set(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        if (layer1 is < 0 or >= 32 || layer2 is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer1), $"layers {layer1} and {layer2} must be in 0..31");
        return World.Layers.Ignores(layer1, layer2);
    }

    /// <summary>True when the ray hits a collider on a layer in the mask within the distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.Raycast(origin, direction, maxDistance, layerMask, triggers, out _);

    /// <summary>The nearest hit of the ray on a collider on a layer in the mask within the distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.Raycast(origin, direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>
    /// Whether a collider on a layer in the mask may reach into the bounds: true when its broad-phase
    /// box (a little larger than the shape) overlaps them. A quick, generous test for settling many
    /// short ray casts at once: when it is false, no ray cast with the same mask whose whole length
    /// lies within the bounds can hit anything.
    /// </summary>
    public static bool CheckBounds(Bounds bounds, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        World.CheckBounds(bounds.Min, bounds.Max, layerMask, triggers);

    private static PhysicsWorld World => PhysicsWorld.For(Engine.Require());
}
