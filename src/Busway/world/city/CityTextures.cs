using Busway.Platform;
using Busway.World.Models;

namespace Busway.World.City;

/// <summary>
/// The city's pictures, each painted when its pixels are first needed (its upload, or a read), so a
/// headless run, which draws nothing, never paints the ones it does not read. Walls and slabs are near white so the vertex colour of each
/// building or surface tints them; windows, glass and signs carry their own colours.
/// </summary>
internal static class CityTextures
{
    private static readonly Color DarkGlass = new(0.16f, 0.2f, 0.26f);
    private static readonly Color SkyGlassTop = new(0.62f, 0.74f, 0.86f);
    private static readonly Color SkyGlassBottom = new(0.3f, 0.4f, 0.52f);
    private static readonly Color LitWindow = new(1f, 0.9f, 0.64f);
    private static readonly Color Blind = new(0.9f, 0.86f, 0.76f);
    private static readonly Color Frame = new(0.97f, 0.97f, 0.97f);

    /// <summary>Grey grain with patches and specks, around 0.85 bright.</summary>
    public static Texture2D Grain() => OnDemand(256, 256, "Grain", PaintGrain);

    private static void PaintGrain(TexturePainter t)
    {
        for (var y = 0; y < 256; y++)
            for (var x = 0; x < 256; x++)
            {
                var v = 0.85f
                    + (TexturePainter.Noise(x, y, 64, 1) - 0.5f) * 0.1f
                    + (TexturePainter.Noise(x, y, 16, 2) - 0.5f) * 0.08f
                    + (TexturePainter.Noise(x, y, 4, 3) - 0.5f) * 0.06f
                    + (TexturePainter.Hash(x, y, 4) - 0.5f) * 0.08f;
                t.Set(x, y, new Color(v, v, v));
            }
    }

    /// <summary>Four by four square slabs with darker joints; slabs differ slightly in shade.</summary>
    public static Texture2D Paving() => OnDemand(256, 256, "Paving", PaintPaving);

    private static void PaintPaving(TexturePainter t)
    {
        const int slab = 64;
        for (var y = 0; y < 256; y++)
            for (var x = 0; x < 256; x++)
            {
                int sx = x / slab, sy = y / slab, lx = x % slab, ly = y % slab;
                var joint = lx < 2 || ly < 2;
                var v = joint
                    ? 0.62f
                    : 0.86f + (TexturePainter.Hash(sx, sy, 11) - 0.5f) * 0.08f + (TexturePainter.Hash(x, y, 12) - 0.5f) * 0.05f
                      + (TexturePainter.Noise(x, y, 16, 13) - 0.5f) * 0.05f;
                t.Set(x, y, new Color(v, v, v));
            }
    }

    /// <summary>
    /// The city atlas (see <see cref="AtlasLayout"/>): near-white walls with windows in four patterns
    /// (0 punched windows with sills, 1 ribbon windows, 2 tall paired windows, 3 a glass curtain wall),
    /// shop fronts, the bus-stop sign, the fuel logo, the finish banner and the white patch. Each
    /// window is dark, sky-lit, lit from inside or half-blinded, chosen per window so walls do not look stamped.
    /// </summary>
    public static Texture2D Atlas() => OnDemand(AtlasLayout.Width, AtlasLayout.Height, "City Atlas", PaintAtlas);

    private static void PaintAtlas(TexturePainter t)
    {
        Wall(t, AtlasLayout.Width, AtlasLayout.SignsTop);
        for (var pattern = 0; pattern < AtlasLayout.Patterns; pattern++) Facade(t, pattern);
        Shopfront(t, AtlasLayout.ShopTop);
        t.Rect(0, AtlasLayout.SignsTop, AtlasLayout.Width, AtlasLayout.SignSize, Color.White);
        BusSign(t, 0, AtlasLayout.SignsTop);
        FuelLogo(t, AtlasLayout.SignSize, AtlasLayout.SignsTop);
        Banner(t, 2 * AtlasLayout.SignSize, AtlasLayout.SignsTop);
    }

    /// <summary>A read-only picture of the size, painted by the painter on first need.</summary>
    private static Texture2D OnDemand(int width, int height, string name, Action<TexturePainter> paint) =>
        new Texture2D(width, height, name).PaintWhenNeeded(pixels => paint(new TexturePainter(pixels, width, height)));

    private static void Facade(TexturePainter t, int pattern)
    {
        const int cell = AtlasLayout.Cell;
        var top = pattern * AtlasLayout.BandFloors * cell;
        for (var floor = 0; floor < AtlasLayout.BandFloors; floor++)
        {
            var y = top + floor * cell;
            // A slab line where each floor meets the next.
            t.Rect(0, y + cell - 3, AtlasLayout.Width, 3, new Color(0.8f, 0.8f, 0.8f));
            for (var bay = 0; bay < AtlasLayout.Bays; bay++)
            {
                var x = bay * cell;
                var seed = pattern * 1000 + floor * AtlasLayout.Bays + bay;
                switch (pattern)
                {
                    case 0:
                        Window(t, x + 14, y + 12, 36, 38, seed);
                        t.Rect(x + 12, y + 50, 40, 4, new Color(0.88f, 0.88f, 0.86f));
                        break;
                    case 1:
                        Window(t, x, y + 18, cell, 28, seed);
                        t.Rect(x, y + 18, 3, 28, Frame);
                        break;
                    case 2:
                        Window(t, x + 9, y + 8, 18, 46, seed);
                        Window(t, x + 37, y + 8, 18, 46, seed + 7);
                        t.Rect(x, y + 2, cell, 3, new Color(0.78f, 0.78f, 0.76f));
                        break;
                    default:
                        Window(t, x + 2, y + 2, cell - 4, cell - 6, seed);
                        t.Rect(x + cell / 2 - 1, y + 2, 2, cell - 6, Frame);
                        break;
                }
            }
        }
    }

    /// <summary>Shop windows over a stall riser with a dark sign band above; every third bay has a door.</summary>
    private static void Shopfront(TexturePainter t, int top)
    {
        const int cell = AtlasLayout.Cell;
        for (var bay = 0; bay < AtlasLayout.Bays; bay++)
        {
            var x = bay * cell;
            t.Rect(x, top + 6, cell, 20, new Color(0.3f, 0.3f, 0.32f));
            if (bay % 3 == 1)
            {
                t.Gradient(x + 6, top + 32, 52, 96, new Color(0.45f, 0.55f, 0.64f), new Color(0.2f, 0.24f, 0.3f));
                t.Rect(x + 30, top + 32, 4, 96, Frame);
                t.Rect(x + 6, top + 32, 52, 3, Frame);
            }
            else
            {
                t.Gradient(x + 4, top + 32, 56, 76, new Color(0.72f, 0.8f, 0.88f), new Color(0.28f, 0.34f, 0.42f));
                // Goods on shelves behind the glass.
                for (var k = 0; k < 6; k++)
                {
                    var shade = TexturePainter.Hash(bay, k, 21);
                    var h = 6 + (int)(shade * 12);
                    t.Rect(x + 7 + k * 8, top + 104 - h, 6, h, Color.Lerp(new Color(0.62f, 0.52f, 0.44f), new Color(0.4f, 0.5f, 0.58f), shade));
                }
                t.Rect(x + 4, top + 32, 56, 3, Frame);
                t.Rect(x + 31, top + 32, 2, 76, Frame);
                t.Rect(x + 4, top + 104, 56, 4, Frame);
            }
        }
    }

    /// <summary>The bus-stop plate: green, a white bus and the word BUS.</summary>
    private static void BusSign(TexturePainter t, int x, int y)
    {
        t.Rect(x + 6, y + 6, 116, 116, Palette.StopGreen);
        t.Rect(x + 22, y + 24, 84, 42, Color.White);
        for (var w = 0; w < 4; w++) t.Rect(x + 28 + w * 19, y + 30, 14, 14, Palette.StopGreen);
        t.Rect(x + 32, y + 62, 14, 10, Color.White);
        t.Rect(x + 82, y + 62, 14, 10, Color.White);
        t.Text("BUS", x + 64 - PixelFont.Advance("BUS") * 5 / 2, y + 82, 5, Color.White);
    }

    /// <summary>The fuel logo: red, a white pump and the word FUEL.</summary>
    private static void FuelLogo(TexturePainter t, int x, int y)
    {
        t.Rect(x + 6, y + 6, 116, 116, Palette.FuelRed);
        t.Rect(x + 38, y + 20, 36, 54, Color.White);
        t.Rect(x + 44, y + 26, 24, 16, Palette.FuelRed);
        t.Rect(x + 74, y + 30, 8, 4, Color.White);
        t.Rect(x + 80, y + 30, 4, 36, Color.White);
        t.Text("FUEL", x + 64 - PixelFont.Advance("FUEL") * 5 / 2, y + 84, 5, Color.White);
    }

    /// <summary>The finish banner: a black and white chequer with FINISH on a white panel in the middle.</summary>
    private static void Banner(TexturePainter t, int x, int y)
    {
        const int square = 8;
        for (var yy = 0; yy < AtlasLayout.BannerHeight; yy++)
            for (var xx = 0; xx < AtlasLayout.BannerWidth; xx++)
                t.Set(x + xx, y + yy, ((xx / square + yy / square) & 1) == 0 ? new Color(0.08f, 0.08f, 0.08f) : Color.White);
        const int scale = 3;
        var textWidth = PixelFont.Advance("FINISH") * scale;
        var left = x + AtlasLayout.BannerWidth / 2 - textWidth / 2;
        t.Rect(left - 8, y + 2, textWidth + 16, AtlasLayout.BannerHeight - 4, Color.White);
        t.Text("FINISH", left, y + (AtlasLayout.BannerHeight - PixelFont.GlyphHeight * scale) / 2, scale, new Color(0.8f, 0.1f, 0.1f));
    }

    private static void Wall(TexturePainter t, int width, int height)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var v = 0.94f + (TexturePainter.Noise(x, y, 32, 31) - 0.5f) * 0.05f + (TexturePainter.Hash(x, y, 32) - 0.5f) * 0.03f;
                t.Set(x, y, new Color(v, v, v));
            }
    }

    private static void Window(TexturePainter t, int x, int y, int width, int height, int seed)
    {
        var roll = TexturePainter.Hash(seed, 0, 41);
        t.Rect(x, y, width, height, Frame);
        int ix = x + 2, iy = y + 2, iw = width - 4, ih = height - 4;
        if (roll < 0.12f)
        {
            t.Gradient(ix, iy, iw, ih, LitWindow, new Color(0.9f, 0.72f, 0.45f));
        }
        else if (roll < 0.3f)
        {
            var drawn = ih * (3 + (int)(TexturePainter.Hash(seed, 1, 42) * 5)) / 10;
            t.Rect(ix, iy, iw, drawn, Blind);
            t.Gradient(ix, iy + drawn, iw, ih - drawn, SkyGlassBottom, DarkGlass);
        }
        else if (roll < 0.6f)
        {
            t.Gradient(ix, iy, iw, ih, DarkGlass, new Color(0.24f, 0.28f, 0.34f));
        }
        else
        {
            t.Gradient(ix, iy, iw, ih, SkyGlassTop, SkyGlassBottom);
        }
        if (width > 30) t.Rect(x + width / 2 - 1, iy, 2, ih, Frame);
    }
}
