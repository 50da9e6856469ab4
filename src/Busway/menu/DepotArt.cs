using Busway.Platform;
using Busway.World.Models;

namespace Busway.Menu;

/// <summary>
/// The bus depot's surfaces, painted in code: a concrete floor with painted bays, ribbed wall
/// panels, the city at dusk seen through the high windows, and the depot's lettered sign.
/// </summary>
internal static class DepotArt
{
    private static readonly Color Concrete = Color.FromHex("#767B82");
    private static readonly Color BayPaint = Color.FromHex("#E8B730");

    /// <summary>A floor tile of 8 m: concrete with faint slabs and stains, a yellow bay line along one edge.</summary>
    public static Texture2D Floor()
    {
        const int size = 256;
        var t = new Texture2D(size, size, "Depot floor");
        var rng = new Random(11);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var n = (float)rng.NextDouble() * 0.05f - 0.025f;
                var slab = x % 128 < 2 || y % 128 < 2 ? -0.08f : 0f;
                t.SetPixel(x, y, Shade(Concrete, n + slab));
            }
        for (var i = 0; i < 14; i++)
        {
            int cx = rng.Next(size), cy = rng.Next(size), r = 6 + rng.Next(14);
            for (var y = -r; y <= r; y++)
                for (var x = -r; x <= r; x++)
                {
                    if (x * x + y * y > r * r) continue;
                    int px = (cx + x + size) % size, py = (cy + y + size) % size;
                    t.SetPixel(px, py, Shade(t.GetPixel(px, py), -0.04f));
                }
        }
        t.FillRect(0, 0, size, 6, BayPaint);
        t.MarkChanged();
        return t;
    }

    /// <summary>A wall bay 8 m wide and 12 m high: ribbed steel below, a strip of windows above, a beam between.</summary>
    public static Texture2D Wall()
    {
        const int w = 128, h = 192;
        var t = new Texture2D(w, h, "Depot wall") { Clamp = true };
        var panel = Color.FromHex("#5C6B7A");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var rib = x % 16 < 3 ? -0.07f : x % 16 < 5 ? 0.05f : 0f;
                t.SetPixel(x, y, Shade(panel, rib + (y > 150 ? -0.05f : 0f)));
            }
        t.FillRect(0, 176, w, 16, Color.FromHex("#2E3742"));
        t.FillRect(0, 0, w, 10, Color.FromHex("#3B4654"));
        t.FillRect(0, 0, 6, h, Color.FromHex("#3B4654"));
        t.FillRect(w - 6, 0, 6, h, Color.FromHex("#3B4654"));
        t.MarkChanged();
        return t;
    }

    /// <summary>The city at dusk behind glass: a sky fading to orange, rows of towers with lit windows, the window frames.</summary>
    public static Texture2D Skyline(int seed)
    {
        const int w = 512, h = 128;
        var t = new Texture2D(w, h, "Depot skyline") { Clamp = true };
        Color top = Color.FromHex("#1D3557"), low = Color.FromHex("#F4A259");
        for (var y = 0; y < h; y++)
        {
            var c = Color.Lerp(top, low, MathF.Pow(y / (h - 1f), 1.6f));
            for (var x = 0; x < w; x++) t.SetPixel(x, y, c);
        }
        var rng = new Random(seed);
        foreach (var (shade, minTop, maxTop) in new[] { (Color.FromHex("#3A4663"), 30, 80), (Color.FromHex("#222A3D"), 50, 100) })
        {
            var x = -rng.Next(30);
            while (x < w)
            {
                var width = 18 + rng.Next(40);
                var roof = minTop + rng.Next(maxTop - minTop);
                for (var y = roof; y < h; y++)
                    for (var xx = Math.Max(0, x); xx < Math.Min(w, x + width); xx++) t.SetPixel(xx, y, shade);
                for (var wy = roof + 5; wy < h - 4; wy += 7)
                    for (var wx = x + 3; wx < x + width - 3; wx += 6)
                        if (wx >= 0 && wx + 2 < w && rng.Next(3) == 0) t.FillRect(wx, wy, 3, 3, Color.FromHex("#FFD98A"));
                x += width + rng.Next(6);
            }
        }
        var frame = Color.FromHex("#2E3742");
        for (var x = 0; x < w; x += 128) t.FillRect(x, 0, 8, h, frame);
        t.FillRect(0, 0, w, 6, frame);
        t.FillRect(0, h - 6, w, 6, frame);
        t.FillRect(0, h / 2 - 2, w, 4, frame);
        t.MarkChanged();
        return t;
    }

    /// <summary>The depot's name in lamp lettering on a dark board.</summary>
    public static Texture2D Sign(string text)
    {
        var cells = PixelFont.Advance(text) + 6;
        const int cell = 8;
        var t = new Texture2D(cells * cell, (PixelFont.GlyphHeight + 4) * cell, "Depot sign") { Clamp = true };
        t.Fill(Color.FromHex("#151B24"));
        PixelFont.Draw(t, text, 3 * cell, 2 * cell, cell, cell, BayPaint, 0.8f);
        t.MarkChanged();
        return t;
    }

    private static Color Shade(Color c, float by) => new(Math.Clamp(c.R + by, 0, 1), Math.Clamp(c.G + by, 0, 1), Math.Clamp(c.B + by, 0, 1), c.A);
}
