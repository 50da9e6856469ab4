using Busway.Level.Data;
using Busway.Platform;

namespace Busway.Progress;

/// <summary>The game's packaged resources by name; "Settings" comes from the level folder's settings file.</summary>
public static class GameResources
{
    public static object? Load(string name)
    {
        if (name != "Settings") return null;
        try
        {
            var data = LevelCatalog.Levels.Settings;
            return new Settings
            {
                UseCarSelection = data.UseCarSelection,
                UseModeSelection = data.UseModeSelection,
                LockLevels = data.LockLevels,
                TotalLevels = data.TotalLevels,
                font = data.font,
                SingleSpriteMode = data.SingleSpriteMode,
                SingleFontMode = data.SingleFontMode,
                LevelsTime = data.LevelsTime.ToList(),
                UnlockLevel = data.UnlockLevel.ToList(),
                UseTime = data.UseTime,
                StartLocation = data.StartLocation,
            };
        }
        catch (LevelDataException e)
        {
            Engine.Current?.Log.Error($"the Settings resource could not be loaded: {e.Message}");
            return null;
        }
    }
}
