/*
 * Kinds of mission step; the time estimate counts all but Finish as stops.
 */
namespace Busway.Level.Data;

public enum MissionKind
{
    PickUp,
    Fuel,
    DropOff,
    Finish,
}
