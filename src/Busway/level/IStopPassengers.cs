namespace Busway.Level;

/// <summary>
/// What the stop sequence asks of the passengers: the stop has begun (its marker and the arrow
/// go), the waiting passenger walks to the bus, the passengers whose stop it is walk off to the
/// station, and the missions go on after the fuel stop. The mission controller provides it and
/// registers itself as it wakes.
/// </summary>
public interface IStopPassengers
{
    void StopStarted();

    void GoToBus();

    void GoToStation();

    void FuelMissionComplete();
}
