/*
 * Holds a rewards list that stays null until something sets it.
 */
namespace Busway.Level.Data;

internal sealed class RewardsFile
{
    public List<int>? LevelsReward { get; set; }
}
