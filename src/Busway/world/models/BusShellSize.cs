namespace Busway.World.Models;

/// <summary>The bus shell's key heights and extents in metres, shared by the body, glass, trim and livery.</summary>
public static class BusShellSize
{
    public const float HalfWidth = BusDimensions.Width / 2;
    public const float HalfLength = BusDimensions.Length / 2;
    public const float RoofY = BusDimensions.Height;
    public const float Bottom = BusDimensions.GroundClearance;
    public const float CornerRadius = 0.3f;

    /// <summary>Lower and upper edge of the side windows.</summary>
    public const float BeltLine = 1.28f, WindowTop = 2.72f;

    /// <summary>Top of the wheel arches' panel band; the windscreen starts leaning back above it.</summary>
    public const float ArchBand = 1.14f;

    /// <summary>Where the front face has leaned back to at the top of the windscreen band.</summary>
    public const float RakeTop = 2.92f, RakeDepth = 0.14f;

    /// <summary>Wheel centres sit at this height with the bus at rest; arches clear them all round.</summary>
    public const float WheelCenterY = 0.52f, ArchRadius = 0.6f;

    /// <summary>Front face z at a height, following the windscreen's lean.</summary>
    public static float FrontAt(float y) => y <= ArchBand ? HalfLength : HalfLength - RakeDepth * Math.Clamp((y - ArchBand) / (RakeTop - ArchBand), 0f, 1f);
}
