namespace Busway.Platform;

/// <summary>Something the keyboard focus can rest on: a widget, or an immediate-GUI button by its place in the GUI pass.</summary>
internal readonly record struct FocusTarget(Selectable? Widget, int GuiControl, Rect Rect);
