using Busway.Platform;

namespace Busway.Progress;

/// <summary>
/// The one place the coin balance changes: sums saturate at the largest storable value instead of
/// wrapping round to a negative balance, and the amounts data files may name are bounded.
/// </summary>
public static class CoinBalance
{
    /// <summary>The largest reward or price a data file may name.</summary>
    public const int MaxAmount = 1_000_000;

    /// <summary><paramref name="balance"/> + <paramref name="amount"/>, held within the range of a stored integer.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>Adds to the stored balance, reading an absent one as <paramref name="absentBalance"/>.</summary>
    public static void Earn(int amount, int absentBalance = 0) =>
        PlayerPrefs.SetInt(ProgressKeys.Coins, Add(PlayerPrefs.GetInt(ProgressKeys.Coins, absentBalance), amount));

    /// <summary>Takes a price off the stored balance and returns what is left.</summary>
    public static int Spend(int price)
    {
        var balance = (int)Math.Clamp((long)PlayerPrefs.GetInt(ProgressKeys.Coins, 0) - price, int.MinValue, int.MaxValue);
        PlayerPrefs.SetInt(ProgressKeys.Coins, balance);
        return balance;
    }
}
