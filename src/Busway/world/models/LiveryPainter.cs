using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Paints a livery design into a texture, four samples per pixel so stripe edges stay smooth.
/// Rows are painted in parallel: a design is a pure function of the body point. The painting waits
/// until the pixels are first needed (an upload or a read), so a headless run paints no livery.
/// </summary>
public static class LiveryPainter
{
    private static readonly BusSurface[] Surfaces = Enum.GetValues<BusSurface>();

    /// <summary>The design's read-only texture, painted when its pixels are first needed.</summary>
    public static Texture2D Paint(LiveryDesign design) =>
        new Texture2D(LiveryLayout.Width, LiveryLayout.Height, design.Name).PaintWhenNeeded(pixels => PaintInto(design, pixels));

    private static void PaintInto(LiveryDesign design, byte[] pixels)
    {
        foreach (var s in Surfaces)
        {
            var (x0, y0, w, h) = LiveryLayout.Region(s);
            Parallel.For(y0, y0 + h, py => PaintRow(design, s, pixels, py, x0, w));
        }
        // The lettering goes on through a picture over the same bytes, still writable.
        design.Decorate(new LiveryCanvas(Texture2D.FromPixels(LiveryLayout.Width, LiveryLayout.Height, pixels, design.Name)));
    }

    private static void PaintRow(LiveryDesign design, BusSurface s, byte[] pixels, int py, int x0, int w)
    {
        for (var px = x0; px < x0 + w; px++)
        {
            float r = 0, g = 0, b = 0;
            for (var sy = 0; sy < 2; sy++)
                for (var sx = 0; sx < 2; sx++)
                {
                    var c = design.Paint(s, LiveryLayout.BodyPoint(s, px + 0.25f + 0.5f * sx, py + 0.25f + 0.5f * sy));
                    r += c.R;
                    g += c.G;
                    b += c.B;
                }
            var i = (py * LiveryLayout.Width + px) * 4;
            pixels[i] = ToByte(r / 4);
            pixels[i + 1] = ToByte(g / 4);
            pixels[i + 2] = ToByte(b / 4);
            pixels[i + 3] = 255;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
