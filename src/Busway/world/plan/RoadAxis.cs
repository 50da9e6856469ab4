namespace Busway.World.Plan;

/// <summary>Avenues run north–south, streets east–west.</summary>
public enum RoadAxis
{
    NorthSouth,
    EastWest,
}
