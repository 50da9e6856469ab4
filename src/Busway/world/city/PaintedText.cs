using System.Numerics;
using Busway.Platform;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>Words painted flat on the ground in the pixel font, one quad per run of lit pixels.</summary>
internal static class PaintedText
{
    /// <summary>
    /// The word centred on the point, its letters' tops toward <paramref name="up"/>; road lettering
    /// is stretched along the road (pixelAlong larger than pixelAcross) so it reads from a driver's seat.
    /// </summary>
    public static void Paint(MeshBuilder b, string text, Vector2 centre, Vector2 up, float pixelAcross, float pixelAlong, float y, Color c)
    {
        var right = GroundMath.Right(up);
        var columns = PixelFont.Advance(text);
        var width = columns * pixelAcross;
        var height = PixelFont.GlyphHeight * pixelAlong;
        for (var row = 0; row < PixelFont.GlyphHeight; row++)
        {
            var top = height * 0.5f - row * pixelAlong;
            var col = 0;
            while (col < columns)
            {
                if (!PixelFont.IsLit(text, col, row))
                {
                    col++;
                    continue;
                }
                var start = col;
                while (col < columns && PixelFont.IsLit(text, col, row)) col++;
                var left = -width * 0.5f + start * pixelAcross;
                var rightEdge = -width * 0.5f + col * pixelAcross;
                Shapes.FlatQuad(b,
                    centre + up * top + right * left,
                    centre + up * top + right * rightEdge,
                    centre + up * (top - pixelAlong) + right * rightEdge,
                    centre + up * (top - pixelAlong) + right * left,
                    y, c);
            }
        }
    }
}
