/*
 * Turns the immediate GUI's calls straight into draws, with no state kept between them, so later
 * calls land on top of earlier ones. Panels and focus rings are Raylib shapes, text goes through
 * the shared text painter, and pictures come from the GPU cache, which uploads them if needed.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Busway.Platform;

/// <summary>Draws the immediate GUI in a plain dark style: shadowed labels, translucent boxes and buttons that light up under the pointer.</summary>
internal sealed class GuiPainter : IGuiPainter
{
    private static readonly Color BoxColor = new(0.08f, 0.09f, 0.11f, 0.72f);
    private static readonly Color ButtonColor = new(0.20f, 0.24f, 0.30f, 0.92f);
    private static readonly Color ButtonHover = new(0.28f, 0.34f, 0.43f, 0.95f);
    private static readonly Color ButtonPressed = new(0.13f, 0.16f, 0.20f, 0.95f);

    private readonly GpuCache _gpu;
    private readonly TextPainter _text;

    public GuiPainter(GpuCache gpu, TextPainter text)
    {
        _gpu = gpu;
        _text = text;
    }

    public void Label(Rect rect, string text, int fontSize, Color color) =>
        _text.Draw(text, rect, new TextStyle(fontSize, TextAnchor.UpperLeft, true, false, color, Shadow: new Color(0, 0, 0, 0.7f), ShadowOffset: new Vector2(1, 1)));

    public void Box(Rect rect, string text, int fontSize, Color color)
    {
        // The caller's colour multiplies the panel's, alpha included, so fading the colour fades
        // panel and text together.
        Panel(rect, BoxColor * color);
        _text.Draw(text, Inset(rect), new TextStyle(fontSize, TextAnchor.UpperCenter, true, false, color));
    }

    public void Button(Rect rect, string text, int fontSize, Color color, bool hovered, bool pressed, Color? focusRing)
    {
        // Pressed wins over hovered, as a button held down is usually under the pointer too.
        Panel(rect, (pressed ? ButtonPressed : hovered ? ButtonHover : ButtonColor) * color);
        _text.Draw(text, Inset(rect), new TextStyle(fontSize, TextAnchor.MiddleCenter, true, false, color));
        if (focusRing is { } ring)
        {
            var r = new Rectangle(rect.X - 4, rect.Y - 4, rect.Width + 8, rect.Height + 8);
            // 32 is twice a 16 pixel radius: a 100 by 32 button gets a 108 by 40 ring and a
            // roundness of 0.8.
            var roundness = Math.Clamp(32f / MathF.Max(1, MathF.Min(r.Width, r.Height)), 0f, 1f);
            Raylib.DrawRectangleRoundedLinesEx(r, roundness, 6, 4, new RlColor(ring.R8, ring.G8, ring.B8, ring.A8));
        }
    }

    public void Texture(Rect rect, Platform.Texture2D texture, Color color)
    {
        var gpu = _gpu.Get(texture);
        Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            Vector2.Zero, 0, new RlColor(color.R8, color.G8, color.B8, color.A8));
    }

    private static void Panel(Rect r, Color c)
    {
        // Aims at a 6 pixel radius, so a height of 24 gives 0.5. The floor of 1 prevents a
        // division by zero on an empty rectangle.
        var roundness = Math.Clamp(12f / MathF.Max(1, MathF.Min(r.Width, r.Height)), 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, 6, new RlColor(c.R8, c.G8, c.B8, c.A8));
    }

    /// <summary>
    /// Sizes stop at zero: a width of 6 would otherwise become −2.
    /// </summary>
    private static Rect Inset(Rect r) => new(r.X + 4, r.Y + 3, MathF.Max(0, r.Width - 8), MathF.Max(0, r.Height - 6));
}
