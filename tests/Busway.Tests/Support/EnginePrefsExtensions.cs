using Busway.Platform;

namespace Busway.Tests.Support;

public static class EnginePrefsExtensions
{
    /// <summary>Sets up the store as the main menu does before a numbered level.</summary>
    public static void PrefsSetLevel(this Engine engine, int level)
    {
        engine.Prefs.SetString("Mode", "LevelMode");
        engine.Prefs.SetInt("CurrentLevel", level);
    }
}
