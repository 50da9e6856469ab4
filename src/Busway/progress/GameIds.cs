/*
 * Constant identifiers that tie an unlock to its stored record: Achievements passes them to
 * AchievementKeys.Unlocked, which appends them to a prefix to form the preference key. Changing a
 * value therefore makes an achievement already unlocked read as locked, and two equal values would
 * unlock together.
 */
namespace Busway.Progress;

/// <summary>The game-services console's identifiers of the game's leaderboard and achievements.</summary>
public static class GameIds
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The identifiers' names in the game's design.")]
    public static class Achievements
    {
        /// <summary>
        /// Achievements.All leaves this one out, so it is neither listed nor counted among the
        /// unlocked.
        /// </summary>
        public const string leaderboard_career_board = "CgkIq5bW8qYREAIQAA";
        public const string achievement_unlock_bus_5 = "CgkIq5bW8qYREAIQAQ";
        public const string achievement_unlock_all_buses = "CgkIq5bW8qYREAIQAg";
        public const string achievement_liscense_acquiring = "CgkIq5bW8qYREAIQAw";
        public const string achievement_dropped_first_passenger = "CgkIq5bW8qYREAIQBA";
        public const string achievement_picked_first_passenger = "CgkIq5bW8qYREAIQBQ";
        public const string achievement_first_earning = "CgkIq5bW8qYREAIQBg";
        public const string achievement_unlock_bus_4 = "CgkIq5bW8qYREAIQBw";
        public const string achievement_unlock_bus_3 = "CgkIq5bW8qYREAIQCA";
        public const string achievement_pick_10_passenger = "CgkIq5bW8qYREAIQCQ";
        public const string achievement_first_drive = "CgkIq5bW8qYREAIQCg";
        public const string achievement_unlock_bus_2 = "CgkIq5bW8qYREAIQCw";
    }
}
