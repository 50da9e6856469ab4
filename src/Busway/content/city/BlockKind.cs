/*
 * Selects how a block is built on and where people may walk.
 */
namespace Busway.Content.City;

public enum BlockKind
{
    Buildings,
    Park,
    FuelStation,
}
