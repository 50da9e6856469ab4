namespace Busway.Progress;

/// <summary>Reads the tuning asset's file and checks it: every field present, one usable time limit per level.</summary>
public static class SettingsLoader
{
    public const string FileName = "settings.json";

    /// <summary>Below two seconds the countdown times out at once.</summary>
    private const int ShortestTimeLimit = 2;

    /// <summary>A new <see cref="Settings"/> from the folder's settings file; the first fault is thrown as a <see cref="DataFileException"/> naming the field.</summary>
    public static Settings Load(string folder)
    {
        var f = DataFileReader.Read(folder, FileName, null, ProgressJsonContext.Default.SettingsFile);
        T Need<T>(T? value, string field) where T : struct =>
            value ?? throw new DataFileException(FileName, null, field, "missing");

        var times = f.LevelsTime ?? throw new DataFileException(FileName, null, "LevelsTime", "missing");
        if (times.Count != LevelTuning.LevelCount)
            throw new DataFileException(FileName, null, "LevelsTime", $"has {times.Count} entries, one per level makes {LevelTuning.LevelCount}");
        for (var i = 0; i < times.Count; i++)
        {
            if (times[i] < ShortestTimeLimit)
                throw new DataFileException(FileName, i + 1, $"LevelsTime[{i}]", $"{times[i]} s is not a usable time limit (at least {ShortestTimeLimit} s)");
        }
        var totalLevels = Need(f.TotalLevels, "TotalLevels");
        if (totalLevels != LevelTuning.LevelCount)
            throw new DataFileException(FileName, null, "TotalLevels", $"is {totalLevels}, the game has {LevelTuning.LevelCount} levels");

        return new Settings
        {
            UseCarSelection = Need(f.UseCarSelection, "UseCarSelection"),
            UseModeSelection = Need(f.UseModeSelection, "UseModeSelection"),
            LockLevels = Need(f.LockLevels, "LockLevels"),
            TotalLevels = totalLevels,
            font = f.font,
            SingleSpriteMode = Need(f.SingleSpriteMode, "SingleSpriteMode"),
            SingleFontMode = Need(f.SingleFontMode, "SingleFontMode"),
            LevelsTime = times,
            UnlockLevel = f.UnlockLevel ?? throw new DataFileException(FileName, null, "UnlockLevel", "missing"),
            UseTime = Need(f.UseTime, "UseTime"),
            StartLocation = Need(f.StartLocation, "StartLocation"),
        };
    }
}
