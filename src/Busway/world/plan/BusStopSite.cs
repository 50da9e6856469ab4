using System.Numerics;

namespace Busway.World.Plan;

/// <summary>
/// A kerb-side bus stop. <see cref="Zone"/> is the painted box the bus stops in; <see cref="Berth"/>
/// is the bus centre when it stands squarely in it, which puts the door at <see cref="Door"/>.
/// People wait at <see cref="WaitingSpots"/> (the lead first) and leave toward <see cref="ArrivalSpots"/>,
/// stepping through <see cref="KerbStep"/> on the kerb opposite the door.
/// </summary>
public sealed record BusStopSite(
    string Id,
    string Name,
    DirectedSegment Segment,
    float Along,
    OrientedRect Zone,
    OrientedRect Platform,
    GroundPose Berth,
    Vector2 Door,
    Vector2 KerbStep,
    GroundPose Shelter,
    IReadOnlyList<Vector2> WaitingSpots,
    IReadOnlyList<Vector2> ArrivalSpots)
{
    public const float ZoneLength = 16f;
    public const float ZoneWidth = 4.5f;

    /// <summary>Extras a group may bring beside its lead: there is a waiting and an arrival spot for each.</summary>
    public const int LargestGroup = 4;

    /// <summary>Where the guidance arrow points.</summary>
    public Vector2 Target => Zone.Centre;
}
