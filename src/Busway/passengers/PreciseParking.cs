using Busway.Platform;

namespace Busway.Passengers;

/// <summary>A parking zone at a stop that asks the stop's doors to open when the player's bus drives in.</summary>
public sealed class PreciseParking : Component
{
    // One per engine: each engine runs on its own thread (the tests run several at once).
    [ThreadStatic] public static PreciseParking? instance;

    public bool EnterZone;
    public bool EndZone;

    protected override void Awake() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBus.Owns(other.GameObject)) Bus_Station_Controller.instance!.OpenDoor();
    }
}
