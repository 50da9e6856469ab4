namespace Busway.Platform;

/// <summary>What the window host draws for the immediate GUI; the headless host has none, so GUI calls draw nothing.</summary>
internal interface IGuiPainter
{
    void Label(Rect rect, string text, int fontSize, Color color);
    void Box(Rect rect, string text, int fontSize, Color color);
    void Button(Rect rect, string text, int fontSize, Color color, bool hovered, bool pressed, Color? focusRing);
    void Texture(Rect rect, Texture2D texture, Color color);
}
