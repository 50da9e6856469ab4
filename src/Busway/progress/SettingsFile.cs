/*
 * Holds the settings as deserialized, before any check: each property is nullable so that an
 * absent field stays null and can be reported as missing, not mistaken for false or 0.
 */
namespace Busway.Progress;

/// <summary>The tuning asset "Settings" as written, field for field.</summary>
internal sealed class SettingsFile
{
    public bool? UseCarSelection { get; set; }
    public bool? UseModeSelection { get; set; }
    public bool? LockLevels { get; set; }
    public int? TotalLevels { get; set; }
    public string? sprite { get; set; }
    public string? font { get; set; }
    public bool? SingleSpriteMode { get; set; }
    public bool? SingleFontMode { get; set; }
    public List<int>? LevelsTime { get; set; }
    public List<int>? UnlockLevel { get; set; }
    public bool? UseTime { get; set; }
    public bool? StartLocation { get; set; }
}
