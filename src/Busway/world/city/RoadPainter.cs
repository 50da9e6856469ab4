/*
 * Lays the asphalt at height 0 from the plan: straight pieces and junction squares first, then a
 * fan of triangles at each block corner, where the rounded kerb leaves bare ground. Each piece
 * goes whole into the chunk that holds its centre or, for a fan, its corner.
 */
using System.Numerics;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>The asphalt: every road segment, every junction square, and the fillets inside the rounded kerb corners.</summary>
internal static class RoadPainter
{
    /// <summary>
    /// Metres per texture repeat, shared by all pieces so the grain runs on across their joins.
    /// </summary>
    private const float Tile = 8f;

    public static void Paint(CityPlan plan, SceneryChunks chunks)
    {
        foreach (var s in plan.RoadSegments)
        {
            // From is taken as the segment's lower end, as it feeds the rectangle's minimum.
            var area = s.Axis == RoadAxis.NorthSouth
                ? new GroundRect(new Vector2(s.From.X - plan.HalfRoad, s.From.Y), new Vector2(s.To.X + plan.HalfRoad, s.To.Y))
                : new GroundRect(new Vector2(s.From.X, s.From.Y - plan.HalfRoad), new Vector2(s.To.X, s.To.Y + plan.HalfRoad));
            Shapes.Flat(chunks.At(area.Centre, Surface.Grain), area, 0f, Palette.Asphalt, Tile);
        }
        foreach (var j in plan.Junctions) Shapes.Flat(chunks.At(j.Centre, Surface.Grain), j.Area, 0f, Palette.Asphalt, Tile);
        var r = plan.Description.CornerRadius;
        foreach (var block in plan.Blocks)
        {
            var b = block.Bounds;
            var corners = Shapes.Corners(b);
            foreach (var corner in corners)
            {
                // The arc's centre sits the radius in from the corner on both axes.
                var centre = new Vector2(corner.X == b.Min.X ? b.Min.X + r : b.Max.X - r, corner.Y == b.Min.Y ? b.Min.Y + r : b.Max.Y - r);
                // The signs mirror one quarter arc into all four corners: corner (0, 0) with
                // radius 2 has centre (2, 2) and an arc from (0, 2) to (2, 0).
                var dx = MathF.Sign(corner.X - centre.X);
                var dz = MathF.Sign(corner.Y - centre.Y);
                var builder = chunks.At(corner, Surface.Grain);
                for (var i = 0; i < Outline.CornerSegments; i++)
                {
                    var a0 = MathF.PI / 2 * i / Outline.CornerSegments;
                    var a1 = MathF.PI / 2 * (i + 1) / Outline.CornerSegments;
                    var p0 = centre + new Vector2(dx * MathF.Cos(a0), dz * MathF.Sin(a0)) * r;
                    var p1 = centre + new Vector2(dx * MathF.Cos(a1), dz * MathF.Sin(a1)) * r;
                    // Mirroring reverses the winding at two corners; FlatTriangle turns those face
                    // up.
                    Shapes.FlatTriangle(builder, corner, p0, p1, 0f, Palette.Asphalt, Tile);
                }
            }
        }
    }
}
