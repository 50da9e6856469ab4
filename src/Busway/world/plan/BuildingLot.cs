namespace Busway.World.Plan;

/// <summary>One building: its footprint, height in metres, and palette and window-pattern indices for the mesh builder.</summary>
public sealed record BuildingLot(BlockCell Block, GroundRect Footprint, float Height, int ColourIndex, int WindowPattern)
{
    public const int ColourCount = 8;
    public const int WindowPatternCount = 4;
}
