namespace Busway.Traffic;

/// <summary>
/// Drives one traffic bike through the network like a car (<see cref="TrafficDriver"/>), except that
/// its rays know the bus only by its tag, it keeps no steer value between steps, and a bike that
/// falls over stays down.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The type's name in the game's design.")]
public sealed class Bike_TrafficHandler : TrafficDriver
{
    protected override bool KnowsBusByName => false;
}
