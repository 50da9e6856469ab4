namespace Busway.Progress;

/// <summary>
/// The preference keys the achievements are kept under. They all begin with a prefix no key of
/// the game's own uses, so they can never clash with the progress keys.
/// </summary>
public static class AchievementKeys
{
    public const string Prefix = "Achievement:";

    /// <summary>Passengers picked up over every level played.</summary>
    public const string PassengersPicked = Prefix + "PassengersPicked";

    /// <summary>Coins earned over the career, for the career board.</summary>
    public const string CareerCoins = Prefix + "CareerCoins";

    /// <summary>Set (to 1) once the achievement with this identifier is unlocked.</summary>
    public static string Unlocked(string id) => Prefix + id;
}
