namespace Busway.Platform;

/// <summary>The analytics service for components: level events with a 0-based level index, and custom events by name.</summary>
public static class Analytics
{
    public static void LevelStart(int levelIndex) => Engine.Require().Analytics.LevelStart(levelIndex);
    public static void LevelComplete(int levelIndex) => Engine.Require().Analytics.LevelComplete(levelIndex);
    public static void LevelFail(int levelIndex) => Engine.Require().Analytics.LevelFail(levelIndex);
    public static void CustomEvent(string name) => Engine.Require().Analytics.Custom(name);
}
