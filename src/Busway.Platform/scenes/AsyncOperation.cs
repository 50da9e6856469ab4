namespace Busway.Platform;

/// <summary>A background scene load: progress runs 0 to 0.9 while building, holds at 0.9 until activation is allowed, then done.</summary>
public sealed class AsyncOperation
{
    /// <summary>The progress a background load reaches once built, and holds at until activation is allowed.</summary>
    public const float ReadyProgress = 0.9f;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal bool Cancelled { get; set; }
}
