using System.Numerics;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>
/// One pick-up visit. <see cref="PassengerIndex"/> is the passenger count aboard when the bus arrives
/// (the pick-up group's index in the level); a group's <see cref="Extras"/> board one a second after the lead.
/// </summary>
public sealed record PickUpStop(BusStopSite Site, int PassengerIndex, Walker Lead, IReadOnlyList<Walker> Extras)
{
    public Vector2 Target => Site.Target;
}
