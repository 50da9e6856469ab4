/*
 * Fills a new texture region by region, averaging the design's colour at four body points per
 * pixel, then lets the design decorate the result through a canvas.
 */
using Busway.Platform;

namespace Busway.Content.Models;

/// <summary>Paints a livery design into a texture, four samples per pixel so stripe edges stay smooth.</summary>
public static class LiveryPainter
{
    private static readonly BusSurface[] Surfaces = Enum.GetValues<BusSurface>();

    public static Texture2D Paint(LiveryDesign design)
    {
        var t = new Texture2D(LiveryLayout.Width, LiveryLayout.Height, design.Name);
        var pixels = t.Pixels;
        foreach (var s in Surfaces)
        {
            var (x0, y0, w, h) = LiveryLayout.Region(s);
            for (var py = y0; py < y0 + h; py++)
                for (var px = x0; px < x0 + w; px++)
                {
                    float r = 0, g = 0, b = 0;
                    for (var sy = 0; sy < 2; sy++)
                        for (var sx = 0; sx < 2; sx++)
                        {
                            // Samples sit a quarter pixel in from the edges: pixel 10 is read at
                            // 10.25 and 10.75.
                            var c = design.Paint(s, LiveryLayout.BodyPoint(s, px + 0.25f + 0.5f * sx, py + 0.25f + 0.5f * sy));
                            r += c.R;
                            g += c.G;
                            b += c.B;
                        }
                    // Rows are contiguous with four bytes per pixel, so x 3, y 0 starts at byte
                    // 12.
                    var i = (py * LiveryLayout.Width + px) * 4;
                    pixels[i] = ToByte(r / 4);
                    pixels[i + 1] = ToByte(g / 4);
                    pixels[i + 2] = ToByte(b / 4);
                    pixels[i + 3] = 255;
                }
        }
        // The loop wrote the pixel array directly, so the texture is told here.
        t.MarkChanged();
        design.Decorate(new LiveryCanvas(t));
        return t;
    }

    /// <summary>
    /// Clamping stops values outside 0..1 from wrapping in the cast: 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
