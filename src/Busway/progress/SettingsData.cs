namespace Busway.Progress;

/// <summary>The tuning asset "Settings", under its own field names; <see cref="sprite"/> and <see cref="font"/> name resources.</summary>
public sealed record SettingsData(
    bool UseCarSelection,
    bool UseModeSelection,
    bool LockLevels,
    int TotalLevels,
    string? sprite,
    string? font,
    bool SingleSpriteMode,
    bool SingleFontMode,
    IReadOnlyList<int> LevelsTime,
    IReadOnlyList<int> UnlockLevel,
    bool UseTime,
    bool StartLocation);
