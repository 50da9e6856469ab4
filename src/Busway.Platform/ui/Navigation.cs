namespace Busway.Platform;

/// <summary>
/// Moving through an interface without the pointer. On canvases with
/// <see cref="Canvas.KeyboardNavigation"/> set, the arrow keys, the d-pad and the left stick move
/// the focus to the nearest widget that lies that way that the pointer could reach (so a dialog
/// keeps the focus to itself); Enter or the gamepad's South button presses the focused button;
/// Esc or East presses the topmost button marked <see cref="Button.IsCancel"/>. Left and right
/// change a focused slider. Immediate-GUI buttons take part as well. When the focused widget goes
/// away the focus returns to the last one focused that is still there, or else to the first
/// widget marked <see cref="Selectable.FocusFirst"/>, or else to the first one drawn.
/// </summary>
public static class Navigation
{
    private static FocusNavigator Navigator => UiSystem.Current.Focus;

    /// <summary>The focused widget, or null (also while the focus rests on an immediate-GUI button).</summary>
    public static Selectable? Focused => Navigator.Focused;

    /// <summary>The focus ring shows after a key or button moved the focus, until the mouse is used.</summary>
    public static bool FocusVisible => Navigator.Visible;

    /// <summary>Puts the focus on a widget (it takes effect once the widget is on screen and within reach).</summary>
    public static void Focus(Selectable widget) => Navigator.Focus(widget);

    /// <summary>Shows the ring as a key press would, for a panel that a key or a gamepad button has just put up.</summary>
    public static void ShowFocus() => Navigator.Visible = true;

    /// <summary>Colour of the ring drawn round the focused widget.</summary>
    public static Color RingColor { get => Navigator.RingColor; set => Navigator.RingColor = value; }
}
