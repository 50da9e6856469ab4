/*
 * Tells mission steps apart; LevelTimeEstimator counts all but Finish as stops.
 */
namespace Busway.Content.Levels;

public enum MissionKind
{
    PickUp,
    Fuel,
    DropOff,
    Finish,
}
