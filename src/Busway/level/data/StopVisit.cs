using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>A stop visit from a level file with its site found and its first passenger counted.</summary>
internal sealed record StopVisit(StopVisitFile File, BusStopSite Site, int PassengerIndex, int Group);
