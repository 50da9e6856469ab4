namespace Busway.Platform;

/// <summary>What the window drew in the last frame and what it cost, for the benchmark and the debug overlay.</summary>
public sealed class FrameStats
{
    public int DrawCalls { get; internal set; }
    public int Triangles { get; internal set; }
    public int RenderersDrawn { get; internal set; }
    public int RenderersCulled { get; internal set; }

    /// <summary>Milliseconds spent drawing the frame before the buffer swap.</summary>
    public double DrawMilliseconds { get; internal set; }

    /// <summary>Milliseconds from the previous frame to this one, waiting for the frame cap included.</summary>
    public double FrameMilliseconds { get; internal set; }

    public int Frames { get; internal set; }

    internal void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        RenderersDrawn = 0;
        RenderersCulled = 0;
    }
}
