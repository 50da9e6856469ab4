/*
 * Tells BuildingPlanner whether to fill, skip or trim a block.
 */
namespace Busway.World.Plan;

public enum BlockKind
{
    Buildings,
    Park,
    FuelStation,
}
