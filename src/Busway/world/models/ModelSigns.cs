/*
 * Paints a fixed set of texts into one texture on first use, then hands out that same read-only
 * texture. Paint lays the board colour, then fills the sign regions one by one, with Centred
 * measuring each text and passing it to PixelFont. Callers combine Texture with Uv, which turns a
 * region's pixel rectangle into texture coordinates pulled in by one pixel on each side.
 * Backgrounds must go down before lettering, because PixelFont blends into the pixels already
 * there.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// One texture holding the models' lettering: the bus's amber destination display and rear route
/// number, number plates, the fuel pump's price read-out and the taxi sign. Glowing parts are
/// drawn unlit, plates lit.
/// </summary>
public static class ModelSigns
{
    public const int Width = 256, Height = 128;

    /// <summary>
    /// Regions are pixel rectangles that must stay inside Width × Height and not overlap. The
    /// bottom row, for example, splits its 256 pixels at x = 64 and x = 192.
    /// </summary>
    public static readonly (int X, int Y, int W, int H) Destination = (0, 0, 256, 40);
    public static readonly (int X, int Y, int W, int H) RouteNumber = (0, 96, 64, 32);
    public static readonly (int X, int Y, int W, int H) FrontPlate = (0, 64, 128, 32);
    public static readonly (int X, int Y, int W, int H) RearPlate = (128, 64, 128, 32);
    public static readonly (int X, int Y, int W, int H) PumpDisplay = (64, 96, 128, 32);
    public static readonly (int X, int Y, int W, int H) TaxiSign = (192, 96, 64, 32);

    private static readonly Color Amber = Color.FromHex("#FFB020");
    private static readonly Color Board = Color.FromHex("#0B0B0C");
    private static readonly Color Ink = Color.FromHex("#141414");

    private static readonly Lazy<Texture2D> Cached = new(() => Paint().MakeReadOnly());

    public static Texture2D Texture => Cached.Value;

    /// <summary>The uv corners (top-left, bottom-right) of one of the sign regions.</summary>
    public static (Vector2 Min, Vector2 Max) Uv((int X, int Y, int W, int H) r) =>
        (new Vector2((r.X + 1f) / Width, (r.Y + 1f) / Height), new Vector2((r.X + r.W - 1f) / Width, (r.Y + r.H - 1f) / Height));

    private static Texture2D Paint()
    {
        var t = new Texture2D(Width, Height, "Signs");
        t.Fill(Board);
        // With a dot of 0.72 the board colour shows between the lit cells.
        Centred(t, Destination, "42 CENTRAL", 3.2f, 3.6f, Amber, 0.72f);
        Centred(t, RouteNumber, "42", 3.2f, 3.2f, Amber, 0.72f);
        Plate(t, FrontPlate, Color.FromHex("#F4F4EE"), "BW 4207");
        Plate(t, RearPlate, Color.FromHex("#F5C518"), "BW 4207");
        Centred(t, PumpDisplay, "48.60", 3.6f, 3.4f, Color.FromHex("#7CF29A"), 0.8f);
        t.FillRect(TaxiSign.X, TaxiSign.Y, TaxiSign.W, TaxiSign.H, Color.FromHex("#FFD23A"));
        Centred(t, TaxiSign, "TAXI", 2.2f, 3f, Ink, 1f);
        return t;
    }

    private static void Plate(Texture2D t, (int X, int Y, int W, int H) r, Color paper, string text)
    {
        t.FillRect(r.X, r.Y, r.W, r.H, Ink);
        // Insetting the paper by 2 pixels leaves the ink fill visible as a border.
        t.FillRect(r.X + 2, r.Y + 2, r.W - 4, r.H - 4, paper);
        Centred(t, r, text, 2.4f, 3f, Ink, 1f);
    }

    /// <summary>
    /// Splits the spare room equally. "42 CENTRAL" is 57 cells wide, so at 3.2 pixels a cell it
    /// takes 182.4 of 256 and starts at x = 36.8.
    /// </summary>
    private static void Centred(Texture2D t, (int X, int Y, int W, int H) r, string text, float cellW, float cellH, Color color, float dot)
    {
        var w = PixelFont.Advance(text) * cellW;
        var h = PixelFont.GlyphHeight * cellH;
        PixelFont.Draw(t, text, r.X + (r.W - w) / 2, r.Y + (r.H - h) / 2, cellW, cellH, color, dot);
    }
}
