using Busway.Level;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>A pedestrian the player's bus knocks down above 30 km/h: it falls, and the hit sound plays.</summary>
public sealed class HumanCollider : Component
{
    public const int RunOverLayer = 13;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!PlayerBus.Owns(collision.GameObject)) return;
        if (GamePlay.instance!._currentCar is not { } bus || bus.Speed <= 30f) return;
        GameObject.Layer = RunOverLayer;
        GetComponentInChildren<Animator>()!.SetTrigger("Death");
        GamePlay.instance.HumanKill();
    }
}
