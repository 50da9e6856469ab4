using System.Numerics;

namespace Busway.World.City;

/// <summary>
/// Where things lie in the city atlas, one 512-pixel-wide texture holding the four window patterns
/// (a band of <see cref="BandFloors"/> floors each), the shop fronts, the signs, the finish banner and
/// a white patch for untextured surfaces, so a block draws its buildings, props and paint in one call.
/// The atlas repeats across, so walls tile along their length; up and down they stay inside a band.
/// </summary>
internal static class AtlasLayout
{
    public const int Width = 512;

    /// <summary>Pixels per floor and per bay.</summary>
    public const int Cell = 64;

    /// <summary>Window bays across the atlas; the shopfront has as many shop bays.</summary>
    public const int Bays = Width / Cell;

    public const int BandFloors = 16;
    public const int Patterns = 4;
    public const int ShopTop = Patterns * BandFloors * Cell;
    public const int ShopHeight = 128;
    public const int SignsTop = ShopTop + ShopHeight;
    public const int SignSize = 128;
    public const int BannerWidth = 256;
    public const int BannerHeight = 32;
    public const int Height = SignsTop + SignSize;

    /// <summary>A point inside the white patch: constant uvs sample it at full detail, so colours come out exact.</summary>
    public static readonly Vector2 White = Uv(Width - 32, Height - 32);

    public static float FloorV => Cell / (float)Height;

    /// <summary>The v of the top of a band's floor (0 is the band's top floor).</summary>
    public static float FloorTop(int pattern, int floor) => (pattern * BandFloors + floor) * FloorV;

    public static float ShopV0 => ShopTop / (float)Height;
    public static float ShopV1 => (ShopTop + ShopHeight) / (float)Height;

    public static (Vector2 Min, Vector2 Max) BusSign => Rect(0, SignsTop, SignSize, SignSize);
    public static (Vector2 Min, Vector2 Max) FuelLogo => Rect(SignSize, SignsTop, SignSize, SignSize);
    public static (Vector2 Min, Vector2 Max) Banner => Rect(2 * SignSize, SignsTop, BannerWidth, BannerHeight);

    private static Vector2 Uv(int x, int y) => new(x / (float)Width, y / (float)Height);

    /// <summary>A pixel rectangle's uvs, pulled in half a pixel so filtering keeps off its neighbours.</summary>
    private static (Vector2, Vector2) Rect(int x, int y, int w, int h) => (Uv(x, y) + Uv(1, 1) * 0.5f, Uv(x + w, y + h) - Uv(1, 1) * 0.5f);
}
