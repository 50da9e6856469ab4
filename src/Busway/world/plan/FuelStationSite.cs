using System.Numerics;

namespace Busway.World.Plan;

/// <summary>
/// The fuel station beside the kerb of <see cref="Frontage"/>. Buses leave the road through the gap
/// before <see cref="Island"/>, stop in <see cref="FuelZone"/> on <see cref="DriveLane"/> beside the
/// pumps, and rejoin through the gap after it. <see cref="Lot"/> minus <see cref="Kiosk"/> is the
/// forecourt people may walk on; <see cref="DriveArea"/> minus the island is where buses may drive.
/// </summary>
public sealed record FuelStationSite(
    DirectedSegment Frontage,
    OrientedRect Lot,
    OrientedRect DriveArea,
    OrientedRect DriveLane,
    OrientedRect Island,
    OrientedRect PumpIsland,
    IReadOnlyList<GroundPose> Pumps,
    OrientedRect Canopy,
    float CanopyHeight,
    OrientedRect Kiosk,
    OrientedRect FuelZone,
    GroundPose StopPose)
{
    public Vector2 Target => FuelZone.Centre;
}
