namespace Busway.Level;

/// <summary>
/// What the stop sequence asks of the passengers: the stop has begun (its marker and the arrow
/// go), where the passengers will walk (for the door camera), the waiting passenger walks to the bus, the passengers whose stop it is walk off to the
/// station, and the missions go on after the fuel stop. The mission controller provides it and
/// registers itself as it wakes.
/// </summary>
public interface IStopPassengers
{
    /// <param name="door">Where the bus's door step is as it stands: the walks meet the bus there, wherever in the zone it stopped.</param>
    void StopStarted(System.Numerics.Vector3 door);

    /// <summary>The waypoints of everyone who walks at the stop under way: the next passenger, and a group with its lead.</summary>
    IReadOnlyList<IReadOnlyList<System.Numerics.Vector3>> StopWalks();

    void GoToBus();

    void GoToStation();

    void FuelMissionComplete();
}
