using Busway.Platform;

namespace Busway.Passengers;

/// <summary>A parking zone at a stop that asks the stop's doors to open when the player's bus drives in.</summary>
public sealed class PreciseParking : Component
{
    /// <summary>The latest one woken in the running engine, until it is destroyed.</summary>
    public static PreciseParking? instance => Registry.Get<PreciseParking>();

    public bool EnterZone;
    public bool EndZone;

    protected override void Awake() => Registry.Register(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBus.Owns(other.GameObject)) Bus_Station_Controller.instance!.OpenDoor();
    }
}
