using Busway.Platform;

namespace Busway.Traffic;

/// <summary>Turns off collisions between the two road-prop layers for the rest of the run, in every scene.</summary>
public sealed class IgnoreCollision : Component
{
    protected override void Awake() => Physics.IgnoreLayerCollision(TrafficNames.Layers.Vehicles, TrafficNames.Layers.Cones);
}
