using Busway.Platform;

namespace Busway.Passengers;

/// <summary>
/// Reports a walker's arrival: a boarding walker (its parent's name contains "Passenger") when
/// its path reaches the bus, a leaving walker when its reversed path reaches the station.
/// </summary>
public sealed class Bus_Passenger_Helper : Component
{
    protected override void Awake()
    {
        var path = GetComponent<PathFollower>()!;
        if (Transform.Parent!.GameObject.Name.Contains(PassengerNames.Objects.PassengerMark, StringComparison.Ordinal))
            path.Events[^1].AddListener(ReachedInBus);
        else
            path.Events[0].AddListener(ReachedStation);
    }

    public void ReachedInBus() => PassengerSystem.Instance!.Sit();

    public void ReachedStation() => PassengerSystem.Instance!.AtStation(GameObject);
}
