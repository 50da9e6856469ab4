using System.Numerics;

namespace Busway.World.Models;

/// <summary>
/// Where each face of the bus lies on a livery texture. Sides take the upper two bands (each
/// painted as seen from outside, so the left side has the nose on the left), front, rear and roof
/// share the bottom band. A two-pixel margin inside each region keeps filtering from bleeding.
/// </summary>
public static class LiveryLayout
{
    public const int Width = 1024;
    public const int Height = 512;
    private const int Margin = 2;

    public const float MinY = 0.3f, MaxY = 3.15f;
    public const float HalfLength = 6.05f, HalfWidth = 1.3f;

    /// <summary>Pixel rectangle (x, y, width, height) of a surface's region, y down from the top.</summary>
    public static (int X, int Y, int W, int H) Region(BusSurface s) => s switch
    {
        BusSurface.Left => (0, 0, 1024, 200),
        BusSurface.Right => (0, 200, 1024, 200),
        BusSurface.Front => (0, 400, 256, 112),
        BusSurface.Rear => (256, 400, 256, 112),
        BusSurface.Roof => (512, 400, 512, 112),
        _ => throw new ArgumentOutOfRangeException(nameof(s), s, "no such surface"),
    };

    /// <summary>Texture coordinates for a point on the body's surface (uv 0,0 at the top-left).</summary>
    public static Vector2 Uv(BusSurface s, Vector3 p)
    {
        var (u, v) = Local(s, p);
        var (x, y, w, h) = Region(s);
        return new Vector2((x + Margin + Math.Clamp(u, 0, 1) * (w - 2 * Margin)) / Width, (y + Margin + Math.Clamp(v, 0, 1) * (h - 2 * Margin)) / Height);
    }

    /// <summary>The body point painted at a pixel of a surface's region (margins extend the edge outward).</summary>
    public static Vector3 BodyPoint(BusSurface s, float px, float py)
    {
        var (x, y, w, h) = Region(s);
        var u = (px - x - Margin) / (w - 2 * Margin);
        var v = (py - y - Margin) / (h - 2 * Margin);
        var height = MaxY - v * (MaxY - MinY);
        return s switch
        {
            BusSurface.Left => new Vector3(-BusShellSize.HalfWidth, height, HalfLength - u * 2 * HalfLength),
            BusSurface.Right => new Vector3(BusShellSize.HalfWidth, height, -HalfLength + u * 2 * HalfLength),
            BusSurface.Front => new Vector3(HalfWidth - u * 2 * HalfWidth, height, BusShellSize.HalfLength),
            BusSurface.Rear => new Vector3(-HalfWidth + u * 2 * HalfWidth, height, -BusShellSize.HalfLength),
            _ => new Vector3(-HalfWidth + v * 2 * HalfWidth, BusShellSize.RoofY, HalfLength - u * 2 * HalfLength),
        };
    }

    /// <summary>Metres per pixel along and across a surface's region.</summary>
    public static Vector2 MetresPerPixel(BusSurface s)
    {
        var (_, _, w, h) = Region(s);
        var along = s is BusSurface.Front or BusSurface.Rear ? 2 * HalfWidth : 2 * HalfLength;
        var across = s == BusSurface.Roof ? 2 * HalfWidth : MaxY - MinY;
        return new Vector2(along / (w - 2 * Margin), across / (h - 2 * Margin));
    }

    private static (float U, float V) Local(BusSurface s, Vector3 p)
    {
        var v = (MaxY - p.Y) / (MaxY - MinY);
        return s switch
        {
            BusSurface.Left => ((HalfLength - p.Z) / (2 * HalfLength), v),
            BusSurface.Right => ((p.Z + HalfLength) / (2 * HalfLength), v),
            BusSurface.Front => ((HalfWidth - p.X) / (2 * HalfWidth), v),
            BusSurface.Rear => ((p.X + HalfWidth) / (2 * HalfWidth), v),
            _ => ((HalfLength - p.Z) / (2 * HalfLength), (p.X + HalfWidth) / (2 * HalfWidth)),
        };
    }
}
