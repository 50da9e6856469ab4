using Busway.Platform;

namespace Busway.Passengers;

/// <summary>A stop-side sensor noting whether the last thing in it was a bus; nothing in the game reads it.</summary>
public sealed class BusStopCheck : Component
{
    public bool _IsValidDirection;

    protected override void OnTriggerStay(Collider other) =>
        _IsValidDirection = other.GameObject.Name.Contains(PassengerNames.Objects.BusMark, StringComparison.Ordinal);
}
