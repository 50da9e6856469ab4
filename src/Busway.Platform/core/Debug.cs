namespace Busway.Platform;

/// <summary>The game's own log lines (the error log the game writes to for missing scene objects, and debug notes).</summary>
public static class Debug
{
    public static void Log(string message) => Engine.Require().Log.Info(message);
    public static void LogWarning(string message) => Engine.Require().Log.Warn(message);
    public static void LogError(string message) => Engine.Require().Log.Error(message);
}
