using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// The flat lower side panel of a vehicle with its wheel arches cut out of the bottom edge, plus
/// the dark wells behind the cut-outs so nobody sees into the hollow body. Shared by the bus and
/// the cars.
/// </summary>
public static class ArchPanel
{
    private const int ArcSegments = 12;

    /// <summary>
    /// Adds the panel on one side (x = ±halfWidth) spanning rear to front and bottom to top, with
    /// uvs from `uv` when given. The arches must lie inside the span and reach below the bottom.
    /// </summary>
    public static void Add(MeshBuilder b, float halfWidth, bool right, float rear, float front, float bottom, float top,
        IReadOnlyList<WheelArch> arches, Color color, Func<Vector3, Vector2>? uv = null)
    {
        var outline = Outline(rear, front, bottom, top, arches);
        var x = right ? halfWidth : -halfWidth;
        var normal = right ? Vector3.UnitX : -Vector3.UnitX;
        var first = b.VertexCount;
        foreach (var p in outline)
        {
            var v = new Vector3(x, p.Y, p.X);
            b.AddVertex(v, normal, uv?.Invoke(v) ?? Vector2.Zero, color);
        }
        var tris = PolygonTriangulator.Triangulate(outline);
        for (var i = 0; i < tris.Count; i += 3)
        {
            // Counter-clockwise in (z, y) faces −X; the right side needs the other winding.
            if (right) b.AddTriangle(first + tris[i], first + tris[i + 2], first + tris[i + 1]);
            else b.AddTriangle(first + tris[i], first + tris[i + 1], first + tris[i + 2]);
        }
    }

    /// <summary>Each arch's well: a lining round the inside of the arch and a back wall, `depth` deep, plus a rubber lip.</summary>
    public static void AddWells(MeshBuilder b, float halfWidth, float bottom, float depth, IReadOnlyList<WheelArch> arches, Color well, Color lip, float lipWidth)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var outer = side * halfWidth;
            var inner = side * (halfWidth - depth);
            var outward = new Vector3(side, 0, 0);
            foreach (var a in arches)
            {
                var arc = Arc(a, bottom);
                for (var i = 0; i + 1 < arc.Count; i++)
                {
                    var p = arc[i];
                    var q = arc[i + 1];
                    var mid = (p + q) / 2;
                    var towardAxis = new Vector3(0, a.CenterY - mid.Y, a.Z - mid.X);
                    Shapes.Quad(b, new Vector3(outer, p.Y, p.X), new Vector3(inner, p.Y, p.X), new Vector3(inner, q.Y, q.X), new Vector3(outer, q.Y, q.X), towardAxis, well);
                    var pl = a with { Radius = a.Radius + lipWidth };
                    var po = Point(pl, AngleOf(a, p));
                    var qo = Point(pl, AngleOf(a, q));
                    var lift = side * 0.008f;
                    Shapes.Quad(b, new Vector3(outer + lift, p.Y, p.X), new Vector3(outer + lift, po.Y, po.X), new Vector3(outer + lift, qo.Y, qo.X), new Vector3(outer + lift, q.Y, q.X), outward, lip);
                }
                // The back wall closes the well behind the wheel.
                var wall = new List<Vector2>(arc);
                var start = b.VertexCount;
                foreach (var p in wall) b.AddVertex(new Vector3(inner, p.Y, p.X), outward, Vector2.Zero, well);
                var tris = PolygonTriangulator.Triangulate(wall);
                for (var i = 0; i < tris.Count; i += 3)
                {
                    if (side > 0) b.AddTriangle(start + tris[i], start + tris[i + 2], start + tris[i + 1]);
                    else b.AddTriangle(start + tris[i], start + tris[i + 1], start + tris[i + 2]);
                }
            }
        }
    }

    /// <summary>The panel outline in (z, y), counter-clockwise: along the bottom over each arch, then back along the top.</summary>
    private static List<Vector2> Outline(float rear, float front, float bottom, float top, IReadOnlyList<WheelArch> arches)
    {
        var pts = new List<Vector2> { new(rear, bottom) };
        foreach (var a in arches.OrderBy(a => a.Z))
        {
            if (a.CenterY - a.Radius >= bottom) throw new ArgumentException($"the arch at z {a.Z} does not reach the panel's bottom edge", nameof(arches));
            if (a.Z - a.Radius <= rear || a.Z + a.Radius >= front || a.CenterY + a.Radius >= top)
                throw new ArgumentException($"the arch at z {a.Z} does not fit inside the panel", nameof(arches));
            pts.AddRange(Arc(a, bottom));
        }
        pts.Add(new Vector2(front, bottom));
        pts.Add(new Vector2(front, top));
        pts.Add(new Vector2(rear, top));
        return pts;
    }

    /// <summary>The arch edge from where it leaves the bottom line at the back, over the top, to where it meets it at the front.</summary>
    private static List<Vector2> Arc(WheelArch a, float bottom)
    {
        var beta = MathF.Asin(Math.Clamp((bottom - a.CenterY) / a.Radius, -1f, 1f));
        var pts = new List<Vector2>();
        for (var i = 0; i <= ArcSegments; i++)
        {
            var angle = MathF.PI - beta - (MathF.PI - 2 * beta) * i / ArcSegments;
            pts.Add(Point(a, angle));
        }
        return pts;
    }

    private static Vector2 Point(WheelArch a, float angle) => new(a.Z + a.Radius * MathF.Cos(angle), a.CenterY + a.Radius * MathF.Sin(angle));

    private static float AngleOf(WheelArch a, Vector2 p) => MathF.Atan2(p.Y - a.CenterY, p.X - a.Z);
}
