namespace Busway.Shell;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? DataDirectory { get; set; }
    public bool ShowHelp { get; set; }

    /// <summary>The bus drives itself through the level's missions.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Game seconds an autoplayed level may take before it counts as timed out.</summary>
    public float MaxSeconds { get; set; } = 900f;

    /// <summary>The --ads list ("fill=0.8,latency=1.5,fail=0"), laid over ads.json; already checked.</summary>
    public string? Ads { get; set; }

    /// <summary>The internet counts as out of reach, whatever the system says.</summary>
    public bool Offline { get; set; }

    /// <summary>Leave the city without traffic.</summary>
    public bool NoTraffic { get; set; }

    /// <summary>Every traffic vehicle stays fully physical, however far from the bus.</summary>
    public bool PhysicalTraffic { get; set; }

    /// <summary>The traffic network's designer view is on from the start.</summary>
    public bool ShowNetwork { get; set; }

    /// <summary>Start straight in this level (1 to 15), as the main menu's level button would.</summary>
    public int? Level { get; set; }

    /// <summary>Start straight in endless mode, as the main menu's endless button would.</summary>
    public bool Endless { get; set; }

    /// <summary>The seed of the engine's chance; null picks one at random, except in a headless run.</summary>
    public int? Seed { get; set; }

    /// <summary>Print when the process reached its first frame, the main menu and a drivable level, and its peak memory at exit.</summary>
    public bool Timings { get; set; }
}
