namespace Busway.Platform;

/// <summary>
/// The device's clock as a calendar: today's local date and time, for what the player reads as a date. Game
/// logic never times anything with it (that is <see cref="Time"/>). An engine made with
/// <see cref="EngineOptions.LocalClock"/> reads that clock instead, so tests see a fixed day.
/// </summary>
public static class LocalClock
{
    public static DateTime Now => Engine.Current?.Options.LocalClock?.Invoke() ?? DateTime.Now;
}
