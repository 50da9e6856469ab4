using System.Numerics;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>The level's fuel stop, offered once <see cref="AfterMission"/> passengers are aboard.</summary>
public sealed record FuelStop(FuelStationSite Station, int AfterMission)
{
    public Vector2 Target => Station.Target;
}
