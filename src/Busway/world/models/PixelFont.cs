/*
 * Holds a table of block letters and offers two ways to read it: IsLit answers for a single cell,
 * and Draw renders a whole text into a texture. Both step a pen along the text by the same widths
 * as Advance, 6 cells for a character and 4 for a space, so a change to the spacing has to be made
 * in all three. Draw first gathers how much of each pixel the lit cells cover, through Cover and
 * Overlap, and only then blends the colour in. Lower-case letters use the capital glyphs.
 */
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// A 5×7 block font for the bus's destination display, number plates and lettering, drawn into
/// textures at any scale with smooth edges. Covers A–Z, 0–9 and a little punctuation.
/// </summary>
public static class PixelFont
{
    public const int GlyphWidth = 5, GlyphHeight = 7;

    /// <summary>
    /// Each glyph is seven strings from the top row down, each five characters from left to right,
    /// with '1' for a lit cell. Both readers index by GlyphHeight and GlyphWidth, so a shorter
    /// entry would throw.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['B'] = ["11110", "10001", "10001", "11110", "10001", "10001", "11110"],
        ['C'] = ["01110", "10001", "10000", "10000", "10000", "10001", "01110"],
        ['D'] = ["11110", "10001", "10001", "10001", "10001", "10001", "11110"],
        ['E'] = ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
        ['F'] = ["11111", "10000", "10000", "11110", "10000", "10000", "10000"],
        ['G'] = ["01110", "10001", "10000", "10111", "10001", "10001", "01111"],
        ['H'] = ["10001", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['I'] = ["01110", "00100", "00100", "00100", "00100", "00100", "01110"],
        ['J'] = ["00111", "00010", "00010", "00010", "00010", "10010", "01100"],
        ['K'] = ["10001", "10010", "10100", "11000", "10100", "10010", "10001"],
        ['L'] = ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
        ['M'] = ["10001", "11011", "10101", "10101", "10001", "10001", "10001"],
        ['N'] = ["10001", "10001", "11001", "10101", "10011", "10001", "10001"],
        ['O'] = ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
        ['P'] = ["11110", "10001", "10001", "11110", "10000", "10000", "10000"],
        ['Q'] = ["01110", "10001", "10001", "10001", "10101", "10010", "01101"],
        ['R'] = ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
        ['S'] = ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
        ['T'] = ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
        ['U'] = ["10001", "10001", "10001", "10001", "10001", "10001", "01110"],
        ['V'] = ["10001", "10001", "10001", "10001", "10001", "01010", "00100"],
        ['W'] = ["10001", "10001", "10001", "10101", "10101", "10101", "01010"],
        ['X'] = ["10001", "10001", "01010", "00100", "01010", "10001", "10001"],
        ['Y'] = ["10001", "10001", "10001", "01010", "00100", "00100", "00100"],
        ['Z'] = ["11111", "00001", "00010", "00100", "01000", "10000", "11111"],
        ['0'] = ["01110", "10001", "10011", "10101", "11001", "10001", "01110"],
        ['1'] = ["00100", "01100", "00100", "00100", "00100", "00100", "01110"],
        ['2'] = ["01110", "10001", "00001", "00010", "00100", "01000", "11111"],
        ['3'] = ["11111", "00010", "00100", "00010", "00001", "10001", "01110"],
        ['4'] = ["00010", "00110", "01010", "10010", "11111", "00010", "00010"],
        ['5'] = ["11111", "10000", "11110", "00001", "00001", "10001", "01110"],
        ['6'] = ["00110", "01000", "10000", "11110", "10001", "10001", "01110"],
        ['7'] = ["11111", "00001", "00010", "00100", "01000", "01000", "01000"],
        ['8'] = ["01110", "10001", "10001", "01110", "10001", "10001", "01110"],
        ['9'] = ["01110", "10001", "10001", "01111", "00001", "00010", "01100"],
        ['-'] = ["00000", "00000", "00000", "11111", "00000", "00000", "00000"],
        ['.'] = ["00000", "00000", "00000", "00000", "00000", "01100", "01100"],
        ['/'] = ["00001", "00010", "00010", "00100", "01000", "01000", "10000"],
        ['>'] = ["10000", "01000", "00100", "00010", "00100", "01000", "10000"],
    };

    /// <summary>Whether the cell at (column, row) of the text is lit, with the spacing of <see cref="Advance"/>; unknown letters are blank.</summary>
    public static bool IsLit(string text, int column, int row)
    {
        // Only the right end is left unchecked here; a column past the text falls out of the loop
        // and returns false.
        if (row < 0 || row >= GlyphHeight || column < 0) return false;
        var pen = 0;
        foreach (var raw in text)
        {
            var width = raw == ' ' ? 4 : GlyphWidth + 1;
            if (column < pen + width)
            {
                var x = column - pen;
                // The sixth column of a character is the gap, so x must be tested before the row
                // is indexed. In "42", columns 0 to 4 belong to the 4, column 5 is blank and
                // column 6 is the first of the 2.
                return raw != ' ' && x < GlyphWidth && Glyphs.TryGetValue(char.ToUpperInvariant(raw), out var glyph) && glyph[row][x] == '1';
            }
            pen += width;
        }
        return false;
    }

    /// <summary>Width of the text in glyph cells, spacing included.</summary>
    public static int Advance(string text)
    {
        var n = 0;
        foreach (var ch in text) n += ch == ' ' ? 4 : GlyphWidth + 1;
        // Drops the gap after the last character: "42" gives 6 + 6 − 1 = 11. The floor at zero
        // keeps empty text from measuring −1.
        return Math.Max(0, n - 1);
    }

    /// <summary>
    /// Draws text with its top-left at (left, top) in pixels, each glyph cell cellW × cellH pixels.
    /// A dot below 1 lights only the middle of each cell, like the lamps of an LED sign.
    /// </summary>
    public static void Draw(Texture2D t, string text, float left, float top, float cellW, float cellH, Color color, float dot = 1f)
    {
        var widthCells = Advance(text);
        // The text's rectangle is rounded outwards to whole pixels, so partly covered edges are
        // kept, then clipped to the texture.
        int x0 = Math.Max(0, (int)MathF.Floor(left)), y0 = Math.Max(0, (int)MathF.Floor(top));
        int x1 = Math.Min(t.Width, (int)MathF.Ceiling(left + widthCells * cellW)), y1 = Math.Min(t.Height, (int)MathF.Ceiling(top + GlyphHeight * cellH));
        // Text wholly outside the texture ends here, before its letters are looked up, so an
        // unknown letter raises no error in that case.
        if (x1 <= x0 || y1 <= y0) return;
        var w = x1 - x0;
        // One coverage value per pixel of the clipped rectangle, row by row. Summing before
        // blending lets two cells that share a pixel add up to full colour; blending them one
        // after the other would leave a faint seam.
        var cover = new float[w * (y1 - y0)];
        var pen = 0;
        foreach (var raw in text)
        {
            var ch = char.ToUpperInvariant(raw);
            if (ch == ' ')
            {
                pen += 4;
                continue;
            }
            // Unlike IsLit, an unknown letter is an error here. It is thrown before any pixel is
            // written, so the texture is left as it was.
            if (!Glyphs.TryGetValue(ch, out var rows)) throw new ArgumentException($"the bus lettering has no glyph for '{raw}'", nameof(text));
            for (var gy = 0; gy < GlyphHeight; gy++)
                for (var gx = 0; gx < GlyphWidth; gx++)
                {
                    if (rows[gy][gx] != '1') continue;
                    // Centres the smaller dot in its cell: a dot of 0.72 leaves 0.14 of a cell
                    // free on each side, so a 3.2 pixel cell lights 2.304 pixels starting 0.448
                    // in.
                    var inset = (1 - dot) / 2;
                    Cover(cover, x0, y0, w, y1 - y0, left + (pen + gx + inset) * cellW, top + (gy + inset) * cellH, cellW * dot, cellH * dot);
                }
            pen += GlyphWidth + 1;
        }
        var pixels = t.Pixels;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                // Rounding can push a sum slightly over 1, hence the cap before the colour's own
                // alpha scales it.
                var a = Math.Min(1f, cover[(y - y0) * w + x - x0]) * color.A;
                if (a <= 0) continue;
                // Four bytes per pixel; the fourth is not written, so the texture keeps its own
                // alpha.
                var i = (y * t.Width + x) * 4;
                pixels[i] = Blend(pixels[i], color.R, a);
                pixels[i + 1] = Blend(pixels[i + 1], color.G, a);
                pixels[i + 2] = Blend(pixels[i + 2], color.B, a);
            }
        // The bytes were changed through the array and not through SetPixel, so the texture is
        // told once, after the whole text.
        t.MarkChanged();
    }

    /// <summary>
    /// Adds one lit rectangle to the coverage buffer. The rectangle is in texture pixels while the
    /// buffer starts at (ox, oy), so the loops run in buffer positions, clipped to w × h, and add
    /// the origin back to measure overlap.
    /// </summary>
    private static void Cover(float[] cover, int ox, int oy, int w, int h, float x, float y, float cw, float ch)
    {
        for (var py = Math.Max(0, (int)MathF.Floor(y) - oy); py < Math.Min(h, (int)MathF.Ceiling(y + ch) - oy); py++)
        {
            var fy = Overlap(py + oy, y, y + ch);
            for (var px = Math.Max(0, (int)MathF.Floor(x) - ox); px < Math.Min(w, (int)MathF.Ceiling(x + cw) - ox); px++)
                cover[py * w + px] += fy * Overlap(px + ox, x, x + cw);
        }
    }

    /// <summary>
    /// Length of the pixel span cell to cell + 1 that lies within a to b, from 0 to 1. With an edge
    /// at 3.2, pixel 3 gets 0.2 from the cell on its left and 0.8 from the one on its right, 1 in
    /// total.
    /// </summary>
    private static float Overlap(int cell, float a, float b) => Math.Max(0f, Math.Min(cell + 1, b) - Math.Max(cell, a));

    /// <summary>
    /// Mixes a 0–255 byte with a 0–1 colour component: dst 11, src 1 and a 0.5 give 5.5 + 127.5 =
    /// 133.
    /// </summary>
    private static byte Blend(byte dst, float src, float a) => (byte)Math.Clamp(MathF.Round(dst * (1 - a) + src * 255f * a), 0f, 255f);
}
