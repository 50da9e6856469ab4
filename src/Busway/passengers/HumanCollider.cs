using Busway.Level;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Passengers;

/// <summary>A pedestrian the player's bus knocks down above 30 km/h: it falls, and the hit sound plays.</summary>
public sealed class HumanCollider : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!PlayerBus.Owns(collision.GameObject)) return;
        // The hit is judged at the bus's speed as it struck (the contact's impact speed), not as it
        // is after the blow was resolved, which a solid pedestrian would already have slowed.
        if (GamePlay.instance!._currentCar is not { } bus) return;
        if (MathF.Max(bus.Speed, collision.RelativeVelocity.Length() * 3.6f) <= 30f) return;
        GameObject.Layer = PassengerNames.Layers.RunOver;
        GetComponentInChildren<Animator>()!.SetTrigger(ModelNames.States.Death);
        GamePlay.instance.HumanKill();
    }
}
