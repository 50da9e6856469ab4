using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Busway.Platform;

/// <summary>Sets text inside a rectangle: line breaks, alignment, shrinking to fit, outline and shadow.</summary>
internal sealed class TextPainter
{
    /// <summary>Line height as a multiple of the font size.</summary>
    private const float Leading = 1.2f;

    private readonly FontSet _fonts;

    public TextPainter(FontSet fonts) => _fonts = fonts;

    public void Draw(string content, Rect r, TextStyle style)
    {
        if (string.IsNullOrEmpty(content) || style.Color.A <= 0.002f) return;
        var font = _fonts.For(style.Bold);
        var size = style.Size;
        List<string> lines;
        while (true)
        {
            var s = size;
            lines = TextLayout.Lines(content, r.Width, style.Wrap, line => FontSet.Measure(font, line, s).X);
            if (style.MinSize <= 0 || size <= style.MinSize || Fits(font, lines, r, size, style)) break;
            size = MathF.Max(style.MinSize, size - MathF.Max(1f, size * 0.08f));
        }
        var lineHeight = size * Leading * style.LineSpacing;
        var blockHeight = lineHeight * (lines.Count - 1) + size;
        var row = (int)style.Alignment / 3;
        var column = (int)style.Alignment % 3;
        var y = row == 0 ? r.Y : row == 1 ? r.Y + (r.Height - blockHeight) * 0.5f : r.YMax - blockHeight;
        foreach (var line in lines)
        {
            var width = FontSet.Measure(font, line, size).X;
            var x = column == 0 ? r.X : column == 1 ? r.X + (r.Width - width) * 0.5f : r.XMax - width;
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (style.Shadow is { } shadow) FontSet.Draw(font, line, at + style.ShadowOffset, size, ToRl(shadow, style.Color.A));
            if (style.Outline is { } outline && style.OutlineWidth > 0)
            {
                var o = ToRl(outline, style.Color.A);
                var w = style.OutlineWidth;
                for (var dx = -1; dx <= 1; dx++)
                    for (var dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) FontSet.Draw(font, line, at + new Vector2(dx * w, dy * w), size, o);
            }
            FontSet.Draw(font, line, at, size, ToRl(style.Color, 1f));
            y += lineHeight;
        }
    }

    private static bool Fits(Raylib_cs.Font font, List<string> lines, Rect r, float size, TextStyle style) =>
        size * Leading * style.LineSpacing * (lines.Count - 1) + size <= r.Height
        && lines.TrueForAll(line => FontSet.Measure(font, line, size).X <= r.Width);

    private static RlColor ToRl(Color c, float alpha) => new(c.R8, c.G8, c.B8, (c with { A = c.A * alpha }).A8);
}
