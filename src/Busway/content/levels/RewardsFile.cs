/*
 * Holds rewards as read, null when absent, until SettingsResolver.Rewards checks them.
 */
namespace Busway.Content.Levels;

internal sealed class RewardsFile
{
    public List<int>? LevelsReward { get; set; }
}
