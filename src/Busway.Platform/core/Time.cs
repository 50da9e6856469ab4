/*
 * Gives components static access to the running engine's clock. DeltaTime and GameTime switch to
 * fixed-step values while the clock is in a fixed step, so the same code works in Update and
 * FixedUpdate; the unscaled values do not switch.
 */
namespace Busway.Platform;

/// <summary>Game-time access for components. Inside a physics step DeltaTime is the fixed step.</summary>
public static class Time
{
    private static EngineTime Clock => Engine.Require().Time;

    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static float DeltaTime => Clock.InFixedStep ? EngineTime.FixedStep : Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>
    /// Needs no running engine, unlike the members that go through Clock.
    /// </summary>
    public static float FixedDeltaTime => EngineTime.FixedStep;
    public static float GameTime => Clock.InFixedStep ? Clock.FixedTime : Clock.Time;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;
}
