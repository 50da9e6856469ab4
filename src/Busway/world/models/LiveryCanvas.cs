using Busway.Platform;

namespace Busway.World.Models;

/// <summary>A livery texture being painted, with lettering placed in metres on a surface as seen from outside.</summary>
public sealed class LiveryCanvas
{
    public LiveryCanvas(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    /// <summary>Writes text with its left end `along` metres from the region's left edge and its baseline at `height` metres.</summary>
    public void Text(BusSurface surface, string text, float along, float height, float letterHeight, Color color)
    {
        var (x, y, _, _) = LiveryLayout.Region(surface);
        var mpp = LiveryLayout.MetresPerPixel(surface);
        var top = y + 2 + (LiveryLayout.MaxY - height - letterHeight) / mpp.Y;
        var cell = letterHeight / PixelFont.GlyphHeight;
        PixelFont.Draw(Texture, text, x + 2 + along / mpp.X, top, cell / mpp.X, cell / mpp.Y, color);
    }
}
