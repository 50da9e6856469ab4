namespace Busway.Platform;

/// <summary>How the game window opens. Multisampling is off by default: without a GPU it costs more than it gives.</summary>
public sealed class WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Busway";
    public bool Resizable { get; init; } = true;

    /// <summary>Frames per second the window waits for; 0 runs as fast as it can (for benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    public bool Msaa { get; init; }

    /// <summary>Opens the window unseen, to be shown with <see cref="WindowDevices.Show"/> once the game knows it can run.</summary>
    public bool Hidden { get; init; }
    public bool Audio { get; init; } = true;
}
