namespace Busway.World.Plan;

/// <summary>
/// A block between four roads. <see cref="Bounds"/> runs along the kerbs (corners rounded by the
/// plan's corner radius); <see cref="Interior"/> is what lies behind the sidewalks.
/// </summary>
public sealed record CityBlock(BlockCell Cell, GroundRect Bounds, GroundRect Interior, BlockKind Kind);
