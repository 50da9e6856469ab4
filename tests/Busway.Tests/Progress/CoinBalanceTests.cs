/*
 * Runs level 3 with a chosen starting balance, pays coins by finishing the level or through the
 * rating reward, then compares the stored balance with the expected one.
 */
using Busway.Platform;
using Busway.Progress;
using Busway.Tests.Level;

namespace Busway.Tests.Progress;

/// <summary>Every way coins are paid saturates at the largest storable balance instead of wrapping round to a negative one.</summary>
public sealed class CoinBalanceTests
{
    /// <summary>
    /// Level 3 pays 200: 2,147,483,600 + 200 would pass int.MaxValue by 153, while int.MaxValue -
    /// 200 lands on it exactly. A null leaves the key unset, and the balance then counts from 0.
    /// </summary>
    [Theory]
    [InlineData("level 3's reward", 2_147_483_600, int.MaxValue)]
    [InlineData("level 3's reward", int.MaxValue, int.MaxValue)]
    [InlineData("level 3's reward", int.MaxValue - 200, int.MaxValue)]
    [InlineData("level 3's reward", 50, 250)]
    [InlineData("level 3's reward", null, 200)]
    [InlineData("the rating reward", 2_147_483_600, int.MaxValue)]
    [InlineData("the rating reward", null, 501)]
    public void TheBalanceStopsAtTheLargestValue(string paid, int? stored, int expected)
    {
        using var run = new LevelRun(3, prefs: p =>
        {
            if (stored is { } coins) p.SetInt(ProgressKeys.Coins, coins);
        });
        if (paid.StartsWith("level", StringComparison.Ordinal)) run.G.FinishLevel();
        else run.G.RateUsFtn(500);
        run.T.Step();

        Assert.Equal(expected, PlayerPrefs.GetInt(ProgressKeys.Coins));
        // A second store reads the same folder, so the balance must already be on disk while the
        // run is still open.
        Assert.Equal(expected, new PrefsStore(run.T.DataDirectory, new Log(TextWriter.Null)).GetInt(ProgressKeys.Coins));
    }
}
