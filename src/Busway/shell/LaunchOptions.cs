namespace Busway.Shell;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? DataDirectory { get; set; }
    public bool ShowHelp { get; set; }

    /// <summary>Start straight in this level (1 to 15), as the main menu's level button would.</summary>
    public int? Level { get; set; }
}
