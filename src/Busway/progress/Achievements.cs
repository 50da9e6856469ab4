using Busway.Platform;
using Ids = Busway.Progress.GameIds.Achievements;

namespace Busway.Progress;

/// <summary>
/// The achievements, unlocked on this machine at the moments their names suggest and kept in the
/// preference store under keys of their own. An achievement once unlocked stays unlocked.
/// </summary>
public static class Achievements
{
    public const int RegularPassengers = 10;

    /// <summary>Buses owned for each garage achievement: the first bought makes two.</summary>
    private static readonly (int Owned, string Id)[] Fleet =
    [
        (2, Ids.achievement_unlock_bus_2),
        (3, Ids.achievement_unlock_bus_3),
        (4, Ids.achievement_unlock_bus_4),
        (5, Ids.achievement_unlock_bus_5),
    ];

    /// <summary>Every achievement, in the order the achievements screen lists them.</summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        new(Ids.achievement_first_drive, "First Drive", "Drive the bus for the first time"),
        new(Ids.achievement_picked_first_passenger, "All Aboard", "Pick up your first passenger"),
        new(Ids.achievement_dropped_first_passenger, "Next Stop", "Drop off your first passenger"),
        new(Ids.achievement_pick_10_passenger, "Regular Route", $"Pick up {RegularPassengers} passengers"),
        new(Ids.achievement_first_earning, "First Fare", "Earn your first coins"),
        new(Ids.achievement_liscense_acquiring, "Licensed", "Get your driving licence"),
        new(Ids.achievement_unlock_bus_2, "Second Bus", "Have two buses in the garage"),
        new(Ids.achievement_unlock_bus_3, "Third Bus", "Have three buses in the garage"),
        new(Ids.achievement_unlock_bus_4, "Fourth Bus", "Have four buses in the garage"),
        new(Ids.achievement_unlock_bus_5, "Fifth Bus", "Have five buses in the garage"),
        new(Ids.achievement_unlock_all_buses, "Full Fleet", "Have every bus in the garage"),
    ];

    /// <summary>Unlocked since the interface last asked, for its note; one queue per running engine.</summary>
    private static FreshQueue? Fresh => Registry.GetOrAdd(() => new FreshQueue());

    public static bool IsUnlocked(string id) => PlayerPrefs.GetInt(AchievementKeys.Unlocked(id), 0) == 1;

    public static int UnlockedCount => All.Count(a => IsUnlocked(a.Id));

    /// <summary>Unlocks the achievement; true when it was not unlocked before.</summary>
    public static bool Unlock(string id)
    {
        if (IsUnlocked(id)) return false;
        PlayerPrefs.SetInt(AchievementKeys.Unlocked(id), 1);
        if (All.FirstOrDefault(a => a.Id == id) is { } achievement) Fresh?.Enqueue(achievement);
        return true;
    }

    /// <summary>The next achievement unlocked since the last call, for the note that says so.</summary>
    public static Achievement? TakeFresh() => Fresh is { Count: > 0 } q ? q.Dequeue() : null;

    private sealed class FreshQueue : Queue<Achievement>;

    public static void Drove() => Unlock(Ids.achievement_first_drive);

    /// <summary>Passengers have boarded: one, or a group at once.</summary>
    public static void PassengersPicked(int count)
    {
        if (count <= 0) return;
        var picked = CoinBalance.Add(PlayerPrefs.GetInt(AchievementKeys.PassengersPicked, 0), count);
        PlayerPrefs.SetInt(AchievementKeys.PassengersPicked, picked);
        Unlock(Ids.achievement_picked_first_passenger);
        if (picked >= RegularPassengers) Unlock(Ids.achievement_pick_10_passenger);
    }

    public static void PassengerDropped() => Unlock(Ids.achievement_dropped_first_passenger);

    public static void LicenseIssued() => Unlock(Ids.achievement_liscense_acquiring);

    /// <summary>Coins earned (not bought or given back): the first ones unlock an achievement and all count on the career board.</summary>
    public static void Earned(int coins)
    {
        if (coins <= 0) return;
        PlayerPrefs.SetInt(AchievementKeys.CareerCoins, CoinBalance.Add(PlayerPrefs.GetInt(AchievementKeys.CareerCoins, 0), coins));
        Unlock(Ids.achievement_first_earning);
    }

    /// <summary>Coins earned over the career, the local career board's score.</summary>
    public static int CareerCoins => PlayerPrefs.GetInt(AchievementKeys.CareerCoins, 0);

    /// <summary>The garage achievements for the buses owned now: after a purchase, and as the menu opens.</summary>
    public static void FleetChanged(int owned, int garageSize)
    {
        foreach (var (needed, id) in Fleet)
            if (owned >= needed) Unlock(id);
        if (owned >= garageSize) Unlock(Ids.achievement_unlock_all_buses);
    }
}
