namespace Busway.Platform;

/// <summary>
/// The immediate-mode interface, for use inside OnGUI. Rectangles are in screen pixels from the
/// top-left. Button returns true on the frame the pointer is released over it after being pressed
/// over it, or on the frame after Enter pressed it while it had the keyboard focus (see
/// <see cref="Navigation"/>). Canvases drawn over the GUI (<see cref="Canvas.AboveImmediateGui"/>)
/// hide the buttons under them from the pointer. Without a window nothing is drawn but buttons
/// still answer to the input.
/// </summary>
public static class GUI
{
    private static GuiState State => UiSystem.Current.Gui;

    public static int FontSize { get => State.FontSize; set => State.FontSize = Math.Max(1, value); }

    /// <summary>Tint for everything drawn after it is set.</summary>
    public static Color Color { get => State.Color; set => State.Color = value; }

    public static void Label(Rect rect, string text)
    {
        var s = State;
        s.Painter?.Label(rect, text ?? "", s.FontSize, s.Color);
    }

    public static void Box(Rect rect, string text)
    {
        var s = State;
        s.Painter?.Box(rect, text ?? "", s.FontSize, s.Color);
    }

    public static void DrawTexture(Rect rect, Texture2D texture)
    {
        var s = State;
        if (texture != null) s.Painter?.Texture(rect, texture, s.Color);
    }

    public static bool Button(Rect rect, string text)
    {
        var engine = Engine.Require();
        var s = UiSystem.For(engine).Gui;
        var input = engine.Host.Input;
        var mouse = input.MousePosition;
        if (input.GetMouseButtonDown(0) && s.PressFrame != engine.Time.FrameCount)
        {
            s.PressPosition = mouse;
            s.PressFrame = engine.Time.FrameCount;
        }
        var ui = UiSystem.For(engine);
        var index = s.Controls.Count;
        s.Controls.Add(rect);
        var over = rect.Contains(mouse) && !ui.OverlayCatches(mouse);
        var pressedHere = s.PressPosition is { } press && rect.Contains(press) && !ui.OverlayCatches(press);
        var focused = s.FocusedControl == index && ui.Focus.Visible;
        s.Painter?.Button(rect, text ?? "", s.FontSize, s.Color, over || focused, pressedHere && input.GetMouseButton(0), focused ? ui.Focus.RingColor : null);
        if (s.SubmitControl == index)
        {
            s.SubmitControl = -1;
            return true;
        }
        return over && pressedHere && input.GetMouseButtonUp(0);
    }
}
