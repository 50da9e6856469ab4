using System.Numerics;

namespace Busway.Platform;

/// <summary>The immediate GUI's settings and pointer memory for one engine.</summary>
internal sealed class GuiState
{
    public int FontSize = 14;
    public Color Color = Color.White;

    /// <summary>Set by the window host only while it runs the GUI pass.</summary>
    public IGuiPainter? Painter;

    /// <summary>Where the pointer last went down, recorded on the frame it did.</summary>
    public Vector2? PressPosition;
    public int PressFrame = -1;
}
