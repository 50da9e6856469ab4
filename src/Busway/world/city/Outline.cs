/*
 * Builds and edits closed outlines held as point lists without a repeated first point, so loops
 * wrap their index by modulo. Counter-clockwise order is the shared rule: RoundedRect produces it,
 * CounterClockwise restores it, and Inset, CutNotch and Triangulate depend on it, since Left
 * points into the shape only for that winding. Triangulate returns indices into the caller's list,
 * so that list must keep its order while they are in use.
 */
using System.Numerics;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>Ground outlines: rounded block kerbs, notches, inward offsets and ear clipping.</summary>
internal static class Outline
{
    /// <summary>Straight pieces in each rounded kerb corner; the asphalt fillets use the same so they meet the kerb.</summary>
    public const int CornerSegments = 6;

    /// <summary>
    /// The rectangle with each corner rounded, counter-clockwise from the east end of its south edge.
    /// A notch (a rectangle flush with one straight edge) is cut into that edge.
    /// </summary>
    public static List<Vector2> RoundedRect(GroundRect r, float radius, int cornerSegments, GroundRect? notch = null)
    {
        var pts = new List<Vector2>();
        Vector2[] centres =
        [
            new(r.Max.X - radius, r.Min.Y + radius),
            new(r.Max.X - radius, r.Max.Y - radius),
            new(r.Min.X + radius, r.Max.Y - radius),
            new(r.Min.X + radius, r.Min.Y + radius),
        ];
        // Corner 0 sweeps from south to east and each next arc starts 90 degrees on. Six segments
        // give seven points per corner, 28 in all; the straight edges are the gaps between one
        // arc's end and the next one's start.
        for (var corner = 0; corner < 4; corner++)
        {
            var start = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (var i = 0; i <= cornerSegments; i++)
            {
                var a = start + MathF.PI / 2 * i / cornerSegments;
                pts.Add(centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        return notch is { } n ? CutNotch(pts, n) : pts;
    }

    /// <summary>Points moved inward (to the left of a counter-clockwise outline) by the distance, corners mitred.</summary>
    public static List<Vector2> Inset(IReadOnlyList<Vector2> pts, float distance)
    {
        var result = new List<Vector2>(pts.Count);
        for (var i = 0; i < pts.Count; i++)
        {
            var prev = pts[(i + pts.Count - 1) % pts.Count];
            var next = pts[(i + 1) % pts.Count];
            // Neighbouring points must differ, because normalizing a zero vector gives NaN.
            var n1 = Left(Vector2.Normalize(pts[i] - prev));
            var n2 = Left(Vector2.Normalize(next - pts[i]));
            var mid = Vector2.Normalize(n1 + n2);
            // Dividing by the cosine lengthens the step so that both edges move by the full
            // distance: at a right angle the dot is 0.707, so a distance of 1 shifts the point
            // 1.414.
            result.Add(pts[i] + mid * (distance / Vector2.Dot(mid, n1)));
        }
        return result;
    }

    public static List<Vector2> CounterClockwise(IReadOnlyList<Vector2> pts)
    {
        var list = new List<Vector2>(pts);
        // A negative area means clockwise. The reversal works on the copy, leaving the caller's
        // list alone.
        if (SignedArea(list) < 0) list.Reverse();
        return list;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon: index triples, each counter-clockwise.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> pts)
    {
        var result = new List<int>();
        var remaining = Enumerable.Range(0, pts.Count).ToList();
        while (remaining.Count > 3)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count && !clipped; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count], ib = remaining[i], ic = remaining[(i + 1) % remaining.Count];
                // An ear needs a clear left turn; reflex and nearly straight corners are passed
                // over.
                if (Shapes.Cross(pts[ib] - pts[ia], pts[ic] - pts[ib]) <= 1e-6f) continue;
                if (remaining.Any(o => o != ia && o != ib && o != ic && Inside(pts[o], pts[ia], pts[ib], pts[ic]))) continue;
                result.AddRange([ia, ib, ic]);
                remaining.RemoveAt(i);
                clipped = true;
            }
            // With no ear left the loop would spin forever, so it stops and the triangles found so
            // far are returned.
            if (!clipped) break;
        }
        if (remaining.Count == 3) result.AddRange(remaining);
        return result;
    }

    private static List<Vector2> CutNotch(List<Vector2> pts, GroundRect notch)
    {
        var corners = Shapes.Corners(notch);
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            var length = Vector2.Distance(p, q);
            // Skips short arc chords (radius 3 with six segments gives about 0.78) and avoids
            // dividing by zero.
            if (length < 1f) continue;
            var d = (q - p) / length;
            var n = Left(d);
            var offsets = corners.Select(c => Vector2.Dot(c - p, n)).ToArray();
            // The notch corner nearest the edge line must lie on it, with the others on the inward
            // side.
            if (MathF.Abs(offsets.Min()) > 1e-3f) continue;
            var along = corners.Select(c => Vector2.Dot(c - p, d)).ToArray();
            float from = along.Min(), to = along.Max(), depth = offsets.Max();
            if (from <= 0 || to >= length) continue;
            // Going in, along and back out keeps the winding: on an edge of length 10, a notch
            // from 4 to 6 with depth 2 adds (4,0), (4,2), (6,2), (6,0). The list is changed in
            // place.
            pts.InsertRange(i + 1, [p + d * from, p + d * from + n * depth, p + d * to + n * depth, p + d * to]);
            return pts;
        }
        throw new ArgumentException($"the notch {notch} does not sit on a straight edge of the outline");
    }

    private static Vector2 Left(Vector2 d) => new(-d.Y, d.X);

    private static float SignedArea(List<Vector2> pts)
    {
        // This sums to twice the area; only the sign is used.
        var a = 0f;
        for (var i = 0; i < pts.Count; i++) a += Shapes.Cross(pts[i], pts[(i + 1) % pts.Count]);
        return a;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Shapes.Cross(b - a, p - a) >= 0 && Shapes.Cross(c - b, p - b) >= 0 && Shapes.Cross(a - c, p - c) >= 0;
}
