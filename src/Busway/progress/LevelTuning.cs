namespace Busway.Progress;

/// <summary>
/// The per-level values fixed in the game itself: how many counted crashes each level tolerates
/// and the two levels that start with a nearly empty tank. Time limits live in <see cref="Settings"/>.
/// </summary>
public static class LevelTuning
{
    /// <summary>The numbered levels, 1 to 15; every per-level list has one entry each.</summary>
    public const int LevelCount = 15;

    private static readonly int[] Allowances = [10, 5, 5, 5, 5, 3, 3, 2, 2, 2, 1, 3, 3, 2, 2];

    public const int TestTimeLimit = 60;
    public const int TestAllowance = 2;
    public const int EndlessAllowance = 5;

    /// <summary>True for the numbered levels 1 to 15.</summary>
    public static bool IsLevel(int level) => level is >= 1 and <= LevelCount;

    /// <summary>The crashes level L tolerates, or null for a number outside the levels (the scene's value stays).</summary>
    public static int? Allowance(int level) => IsLevel(level) ? Allowances[level - 1] : null;

    /// <summary>The fuel level L starts with, or null where the scene's gauge value stays.</summary>
    public static float? StartingFuel(int level) => level switch
    {
        2 => 5f,
        6 => 15f,
        _ => null,
    };
}
