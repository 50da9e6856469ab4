namespace Busway.Platform;

/// <summary>The engine's clocks: scaled game time, unscaled time and the fixed physics step.</summary>
public sealed class EngineTime
{
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame fed into the fixed-step accumulator, so a stall does not cause a spiral of catch-up steps.</summary>
    public const float MaxFrameDelta = 0.1f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "time scale must be a finite value of 0 or more");
    }

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float Time { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float FixedTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public int FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Wall-clock milliseconds the last fixed step took: the components' FixedUpdate and the physics world's step.</summary>
    public double LastFixedStepMilliseconds { get; internal set; }

    internal float Accumulator { get; set; }
}
