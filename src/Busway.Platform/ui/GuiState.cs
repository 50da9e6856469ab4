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

    /// <summary>The buttons of the last GUI pass, in call order: the keyboard focus can rest on them.</summary>
    public readonly List<Rect> Controls = new();

    /// <summary>The button (by call order) that has the keyboard focus, or −1.</summary>
    public int FocusedControl = -1;

    /// <summary>The button (by call order) that Enter pressed; it reports a press in the next pass.</summary>
    public int SubmitControl = -1;

    public void BeginPass() => Controls.Clear();
}
