/*
 * Names the three stages of a trigger overlap.
 */
namespace Busway.Platform;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
