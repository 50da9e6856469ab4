using Busway.Platform;

namespace Busway.Progress;

/// <summary>
/// The buses the player owns, as the garage keeps them, and the bus that is driven: the stored
/// selection when the player owns it, the first bus otherwise, so a bus that has not been paid for
/// is never handed out.
/// </summary>
public static class OwnedBuses
{
    /// <summary>True when the bus at this index is owned: only the stored "Unlocked" counts.</summary>
    public static bool Owns(int index) =>
        PlayerPrefs.GetString(ProgressKeys.VehicleOwned(index), ProgressKeys.Values.Locked) == ProgressKeys.Values.Unlocked;

    /// <summary>The stored selection if it is one of <paramref name="count"/> buses and owned, else the first bus.</summary>
    public static int Driven(int count)
    {
        var s = PlayerPrefs.GetInt(ProgressKeys.SelectedVehicle, 0);
        return s > 0 && s < count && Owns(s) ? s : 0;
    }
}
