using Busway.Platform;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>The yellow box painted where a bus stops (a bus stop's zone, the fuel zone), lettered along its length.</summary>
internal static class ZonePaint
{
    private const float LineWidth = 0.2f;
    private const float PixelAcross = 0.16f;
    private const float PixelAlong = 0.5f;

    /// <summary>
    /// The outline of the zone and its words, one above the other; seen from the driver's seat the
    /// farther word is the upper one, so the first word is painted farthest along the zone's axis.
    /// </summary>
    public static void Paint(MeshBuilder b, OrientedRect zone, params string[] words)
    {
        var y = RoadMarkings.PaintHeight;
        var right = GroundMath.Right(zone.Axis);
        var side = zone.Width * 0.5f - LineWidth * 0.5f;
        var end = zone.Length * 0.5f - LineWidth * 0.5f;
        Shapes.Flat(b, new OrientedRect(zone.Centre + right * side, zone.Axis, zone.Length, LineWidth), y, Palette.YellowPaint);
        Shapes.Flat(b, new OrientedRect(zone.Centre - right * side, zone.Axis, zone.Length, LineWidth), y, Palette.YellowPaint);
        Shapes.Flat(b, new OrientedRect(zone.Centre + zone.Axis * end, zone.Axis, LineWidth, zone.Width), y, Palette.YellowPaint);
        Shapes.Flat(b, new OrientedRect(zone.Centre - zone.Axis * end, zone.Axis, LineWidth, zone.Width), y, Palette.YellowPaint);
        var pitch = PixelFont.GlyphHeight * PixelAlong + 0.9f;
        for (var i = 0; i < words.Length; i++)
        {
            var along = ((words.Length - 1) * 0.5f - i) * pitch;
            PaintedText.Paint(b, words[i], zone.Centre + zone.Axis * along, zone.Axis, PixelAcross, PixelAlong, y, Palette.YellowPaint);
        }
    }
}
