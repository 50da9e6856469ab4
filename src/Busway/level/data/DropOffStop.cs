using System.Numerics;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>
/// One drop-off visit. <see cref="PassengerIndex"/> is the first passenger leaving here (the drop-off
/// marker's index); a group's <see cref="Extras"/> are passengers PassengerIndex + 1 onward, leaving one a second after the lead.
/// </summary>
public sealed record DropOffStop(BusStopSite Site, int PassengerIndex, Walker Lead, IReadOnlyList<Walker> Extras)
{
    public Vector2 Target => Site.Target;
}
