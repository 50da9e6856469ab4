/*
 * Draw asks the cache for a block matching the text, box size and font settings, and only on a
 * miss has Set break and measure the text at falling sizes until Fits accepts it. Placement and
 * colours are worked out on every draw. NextFrame belongs once before a frame's draws, as a second
 * call with no draw between drops the block.
 */
using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Busway.Platform;

/// <summary>
/// Sets text inside a rectangle: line breaks, alignment, shrinking to fit, outline and shadow;
/// how each text was set is kept while it stays on screen (see <see cref="TextBlockCache"/>).
/// </summary>
internal sealed class TextPainter
{
    /// <summary>Line height as a multiple of the font size.</summary>
    private const float Leading = 1.2f;

    private readonly FontSet _fonts;
    private readonly TextBlockCache _blocks = new();

    public TextPainter(FontSet fonts) => _fonts = fonts;

    /// <summary>Starts a frame: texts drawn in the last one keep how they were set.</summary>
    public void NextFrame() => _blocks.NextFrame();

    public void Draw(string content, Rect r, TextStyle style)
    {
        if (string.IsNullOrEmpty(content) || style.Color.A <= 0.002f) return;
        var font = _fonts.For(style.Bold);
        // Whatever Set reads must be in this key, or a stale layout would be reused; position,
        // alignment and colours can change freely.
        var key = new TextBlockKey(content, r.Width, r.Height, style.Size, style.MinSize, style.LineSpacing, style.Wrap, style.Bold);
        if (!_blocks.TryGet(key, out var block))
        {
            block = Set(content, r, style, font);
            _blocks.Keep(key, block);
        }
        var size = block.Size;
        var lines = block.Lines;
        var lineHeight = size * Leading * style.LineSpacing;
        // The last line adds only its size, without leading: three lines at size 20 and spacing 1
        // take 24 * 2 + 20 = 68.
        var blockHeight = lineHeight * (lines.Length - 1) + size;
        // Alignment counts row by row in threes: 5 gives row 1, column 2, so centred vertically
        // and set to the right.
        var row = (int)style.Alignment / 3;
        var column = (int)style.Alignment % 3;
        var y = row == 0 ? r.Y : row == 1 ? r.Y + (r.Height - blockHeight) * 0.5f : r.YMax - blockHeight;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = block.Utf8[i];
            var width = block.Widths[i];
            var x = column == 0 ? r.X : column == 1 ? r.X + (r.Width - width) * 0.5f : r.XMax - width;
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            // Shadow and outline go down first so the text covers them, and both take on its alpha
            // to fade with it.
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

    private static TextBlock Set(string content, Rect r, TextStyle style, Raylib_cs.Font font)
    {
        var size = style.Size;
        List<string> lines;
        while (true)
        {
            var s = size;
            lines = TextLayout.Lines(content, r.Width, style.Wrap, line => FontSet.Measure(font, line, s).X);
            // A MinSize of zero or less turns shrinking off; at MinSize the lines are accepted
            // even if they overflow.
            if (style.MinSize <= 0 || size <= style.MinSize || Fits(font, lines, r, size, style)) break;
            // Steps down by 8% but at least 1: 20 becomes 18.4, 10 becomes 9.
            size = MathF.Max(style.MinSize, size - MathF.Max(1f, size * 0.08f));
        }
        return new TextBlock(lines, size, (line, at) => FontSet.Measure(font, line, at).X);
    }

    /// <summary>
    /// The height sum must match blockHeight in Draw.
    /// </summary>
    private static bool Fits(Raylib_cs.Font font, List<string> lines, Rect r, float size, TextStyle style) =>
        size * Leading * style.LineSpacing * (lines.Count - 1) + size <= r.Height
        && lines.TrueForAll(line => FontSet.Measure(font, line, size).X <= r.Width);

    private static RlColor ToRl(Color c, float alpha) => new(c.R8, c.G8, c.B8, (c with { A = c.A * alpha }).A8);
}
