namespace Busway.World.Plan;

/// <summary>A block of the grid: column from the west, row from the south.</summary>
public readonly record struct BlockCell(int Column, int Row);
