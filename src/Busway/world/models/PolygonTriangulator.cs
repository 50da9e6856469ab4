/*
 * Cuts one corner at a time off the outline until three are left, giving n − 2 triangles for n
 * points. Triangulate works on a list of indices, so the triples refer to the caller's own point
 * order. SignedArea fixes the direction first, since the Cross and Inside tests only hold for
 * counter-clockwise corners.
 */
using System.Numerics;

namespace Busway.World.Models;

/// <summary>Ear clipping for simple polygons such as a side panel with its wheel arches cut out.</summary>
public static class PolygonTriangulator
{
    /// <summary>Index triples that turn the same way as a counter-clockwise outline (the outline may turn either way).</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var order = Enumerable.Range(0, outline.Count).ToList();
        if (SignedArea(outline) < 0) order.Reverse();
        var result = new List<int>();
        var guard = outline.Count * outline.Count;
        while (order.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < order.Count; i++)
            {
                int ia = order[(i + order.Count - 1) % order.Count], ib = order[i], ic = order[(i + 1) % order.Count];
                Vector2 a = outline[ia], b = outline[ib], c = outline[ic];
                // Skips corners that bend inwards or lie on a straight line, as neither can be an
                // ear.
                if (Cross(b - a, c - b) <= 1e-9f) continue;
                var blocked = false;
                foreach (var o in order)
                {
                    if (o == ia || o == ib || o == ic) continue;
                    // Points on the triangle's edge count as inside, so a corner that touches
                    // another is also held back.
                    if (Inside(outline[o], a, b, c))
                    {
                        blocked = true;
                        break;
                    }
                }
                if (blocked) continue;
                result.AddRange(new[] { ia, ib, ic });
                order.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) throw new ArgumentException("the outline crosses itself or is degenerate", nameof(outline));
        }
        // Fewer than three points give an empty list.
        if (order.Count == 3) result.AddRange(order);
        return result;
    }

    public static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        // Shoelace sum, positive for counter-clockwise with Y up: the unit square from (0,0)
        // through (1,0) gives 2 / 2 = 1, and −1 when reversed.
        var a = 0f;
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
