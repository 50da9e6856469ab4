using Busway.Platform;

namespace Busway.Progress;

/// <summary>The game's packaged resources by name; "Settings" comes from the data folder's settings file.</summary>
public static class GameResources
{
    public static object? Load(string name)
    {
        if (name != ProgressKeys.Resources.Settings) return null;
        try
        {
            return SettingsLoader.Load(DataFileReader.GameFolder);
        }
        catch (DataFileException e)
        {
            Engine.Current?.Log.Error($"the Settings resource could not be loaded: {e.Message}");
            return null;
        }
    }
}
