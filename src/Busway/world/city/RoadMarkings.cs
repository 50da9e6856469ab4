using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Paint on the asphalt: a double centre line, dashed lane dividers (broken beside bus stops, whose
/// boxes reach over them), stop lines before every junction, arrows where the road runs straight on,
/// and zebra crossings.
/// </summary>
internal static class RoadMarkings
{
    public const float PaintHeight = 0.01f;
    private const float DashLength = 3f;
    private const float DashGap = 5f;
    private const float LineWidth = 0.15f;
    private const int ZebraStripes = 7;

    public static void Paint(CityPlan plan, SceneryChunks chunks)
    {
        var length = plan.SegmentLength;
        var stopGap = StopLineSetback(plan);
        foreach (var s in plan.DirectedSegments)
        {
            var b = chunks.At(plan.Point(s, length * 0.5f, 0), Surface.Plain);
            // Lane lines and arrows are under a pixel wide in the distance; the kerbside, centre and stop lines stay.
            var fine = chunks.At(plan.Point(s, length * 0.5f, 0), Surface.Plain, SceneryDetail.Near | SceneryDetail.Far);
            var stopLine = plan.RectOnSegment(s, length - stopGap - 0.2f, length - stopGap + 0.2f, 0.15f, plan.HalfRoad - 0.3f);
            Shapes.Flat(b, stopLine, PaintHeight, Palette.Paint);
            if (s.Heading is Heading.North or Heading.East)
            {
                Shapes.Flat(b, plan.RectOnSegment(s, stopGap, length - stopGap, 0.08f, 0.2f), PaintHeight, Palette.YellowPaint);
                Shapes.Flat(b, plan.RectOnSegment(s, stopGap, length - stopGap, -0.2f, -0.08f), PaintHeight, Palette.YellowPaint);
            }
            var stops = plan.BusStops.Where(stop => stop.Segment == s).ToList();
            for (var k = 1; k < plan.Description.LanesPerDirection; k++)
            {
                var lateral = plan.HalfRoad - plan.Description.LaneWidth * k;
                for (var along = stopGap + 1f; along + DashLength <= length - stopGap - 1f; along += DashLength + DashGap)
                {
                    var start = along;
                    if (stops.Any(stop => start + DashLength > stop.Along - BusStopSite.ZoneLength * 0.5f - 1f && start < stop.Along + BusStopSite.ZoneLength * 0.5f + 1f)) continue;
                    Shapes.Flat(fine, plan.RectOnSegment(s, start, start + DashLength, lateral - LineWidth * 0.5f, lateral + LineWidth * 0.5f), PaintHeight, Palette.Paint);
                }
            }
            if (plan.Exits(s).Any(e => e.Heading == s.Heading))
            {
                for (var lane = 0; lane < plan.Description.LanesPerDirection; lane++)
                    Arrow(fine, plan, s, lane, length - stopGap - 9f);
            }
        }
        foreach (var crossing in plan.Crossings) Zebra(chunks.At(crossing.Area.Centre, Surface.Plain), crossing.Area);
    }

    /// <summary>How far before a junction edge the stop line lies: a metre short of the crossing.</summary>
    public static float StopLineSetback(CityPlan plan) => plan.CrossingAlong + CityPlan.CrossingWidth * 0.5f + 1f;

    /// <summary>A straight-on arrow whose head ends <paramref name="tip"/> metres along the lane.</summary>
    private static void Arrow(MeshBuilder b, CityPlan plan, DirectedSegment s, int lane, float tip)
    {
        var centre = plan.LaneOffset(lane);
        Shapes.Flat(b, plan.RectOnSegment(s, tip - 5f, tip - 1.4f, centre - 0.1f, centre + 0.1f), PaintHeight, Palette.Paint);
        Shapes.FlatTriangle(b,
            plan.LaneCentre(s, lane, tip),
            plan.Point(s, tip - 1.5f, centre - 0.45f),
            plan.Point(s, tip - 1.5f, centre + 0.45f),
            PaintHeight, Palette.Paint);
    }

    /// <summary>Stripes running with the traffic, spread evenly across the road.</summary>
    private static void Zebra(MeshBuilder b, OrientedRect area)
    {
        var pitch = area.Length / ZebraStripes;
        for (var i = 0; i < ZebraStripes; i++)
        {
            var offset = -area.Length * 0.5f + pitch * (i + 0.5f);
            Shapes.Flat(b, new OrientedRect(area.Centre + area.Axis * offset, area.Axis, pitch * 0.5f, area.Width), PaintHeight, Palette.Paint);
        }
    }
}
