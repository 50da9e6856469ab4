using Busway.Platform;
using Busway.World.Models;

namespace Busway.World.City;

/// <summary>Writes straight into a picture's RGBA bytes (the city paints hundreds of thousands of pixels) plus tileable noise.</summary>
internal sealed class TexturePainter(byte[] pixels, int width, int height)
{
    public void Set(int x, int y, Color c)
    {
        x = ((x % width) + width) % width;
        y = ((y % height) + height) % height;
        var p = pixels;
        var i = (y * width + x) * 4;
        p[i] = Byte(c.R);
        p[i + 1] = Byte(c.G);
        p[i + 2] = Byte(c.B);
        p[i + 3] = Byte(c.A);
    }

    public void Rect(int x, int y, int width, int height, Color c)
    {
        for (var yy = y; yy < y + height; yy++)
            for (var xx = x; xx < x + width; xx++) Set(xx, yy, c);
    }

    /// <summary>A rectangle shaded from its top colour to its bottom colour.</summary>
    public void Gradient(int x, int y, int width, int height, Color top, Color bottom)
    {
        for (var yy = 0; yy < height; yy++)
        {
            var c = Color.Lerp(top, bottom, height <= 1 ? 0 : yy / (float)(height - 1));
            for (var xx = 0; xx < width; xx++) Set(x + xx, y + yy, c);
        }
    }

    /// <summary>A word in the pixel font, each font pixel drawn as a scale×scale square.</summary>
    public void Text(string text, int x, int y, int scale, Color c)
    {
        var columns = PixelFont.Advance(text);
        for (var row = 0; row < PixelFont.GlyphHeight; row++)
            for (var col = 0; col < columns; col++)
                if (PixelFont.IsLit(text, col, row)) Rect(x + col * scale, y + row * scale, scale, scale, c);
    }

    /// <summary>A repeatable 0..1 hash of a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth value noise that repeats every <paramref name="period"/> pixels.</summary>
    public static float Noise(int x, int y, int period, int seed)
    {
        var fx = x / (float)period;
        var fy = y / (float)period;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        var cells = Math.Max(1, 256 / period);
        float Corner(int cx, int cy) => Hash(((cx % cells) + cells) % cells, ((cy % cells) + cells) % cells, seed + period);
        var top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), tx);
        var bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
