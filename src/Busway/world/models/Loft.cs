using System.Numerics;

namespace Busway.World.Models;

/// <summary>
/// A closed shell made by joining rounded-rectangle rings from the bottom up: bus bodies, car
/// bodies, torsos and roof pods. Between two rings each outline edge becomes a quad; a ring that
/// steps far in at almost the same height makes a near-flat deck (a car's bonnet). Faces are
/// flat from ring to ring and smooth around the outline.
/// </summary>
public sealed class Loft
{
    private readonly IReadOnlyList<LoftRing> _rings;
    private readonly int _cornerSegments;

    /// <param name="cornerSegments">Even, so each corner splits at 45° between its two sides.</param>
    public Loft(IReadOnlyList<LoftRing> rings, int cornerSegments = 4)
    {
        if (rings.Count < 2) throw new ArgumentException("a loft needs at least two rings", nameof(rings));
        if (cornerSegments < 2 || cornerSegments % 2 != 0) throw new ArgumentOutOfRangeException(nameof(cornerSegments), "corners need an even number of segments, at least 2");
        for (var i = 1; i < rings.Count; i++)
            if (rings[i].Y < rings[i - 1].Y) throw new ArgumentException($"ring {i} at {rings[i].Y} m is below ring {i - 1}", nameof(rings));
        _rings = rings;
        _cornerSegments = cornerSegments;
    }

    public bool CapTop { get; init; } = true;
    public bool CapBottom { get; init; } = true;

    public IEnumerable<LoftFace> Faces()
    {
        var outlines = _rings.Select(Outline).ToArray();
        var n = outlines[0].Length;
        var sides = SideOfEdges();
        for (var band = 0; band + 1 < outlines.Length; band++)
        {
            var lo = outlines[band];
            var hi = outlines[band + 1];
            var normalsLo = new Vector3[n];
            var normalsHi = new Vector3[n];
            for (var k = 0; k < n; k++)
            {
                var up = hi[k] - lo[k];
                normalsLo[k] = SmoothNormal(lo, k, up);
                normalsHi[k] = SmoothNormal(hi, k, up);
            }
            for (var k = 0; k < n; k++)
            {
                var k1 = (k + 1) % n;
                if (Vector3.DistanceSquared(lo[k], lo[k1]) < 1e-10f && Vector3.DistanceSquared(hi[k], hi[k1]) < 1e-10f) continue;
                yield return new LoftFace(
                    new[] { lo[k], hi[k], hi[k1], lo[k1] },
                    new[] { normalsLo[k], normalsHi[k], normalsHi[k1], normalsLo[k1] },
                    band, sides[k].Side, sides[k].Segment);
            }
        }
        if (CapBottom) foreach (var f in Cap(outlines[0], -1, false)) yield return f;
        if (CapTop) foreach (var f in Cap(outlines[^1], outlines.Length, true)) yield return f;
    }

    /// <summary>The outline at any height, blended from the rings below and above it.</summary>
    public LoftRing At(float y)
    {
        if (y <= _rings[0].Y) return _rings[0] with { Y = y };
        for (var i = 1; i < _rings.Count; i++)
        {
            if (y > _rings[i].Y) continue;
            LoftRing a = _rings[i - 1], b = _rings[i];
            var t = b.Y - a.Y < 1e-6f ? 1f : (y - a.Y) / (b.Y - a.Y);
            return new LoftRing(y, a.HalfWidth + (b.HalfWidth - a.HalfWidth) * t, a.Front + (b.Front - a.Front) * t,
                a.Rear + (b.Rear - a.Rear) * t, a.Radius + (b.Radius - a.Radius) * t);
        }
        return _rings[^1] with { Y = y };
    }

    /// <summary>The ring's outline, turning from +X toward +Z (counter-clockwise seen from above), starting at the front-right corner.</summary>
    private Vector3[] Outline(LoftRing ring)
    {
        var r = Math.Clamp(ring.Radius, 0f, Math.Min(ring.HalfWidth, (ring.Front - ring.Rear) / 2));
        var centres = new[]
        {
            new Vector2(ring.HalfWidth - r, ring.Front - r),
            new Vector2(-ring.HalfWidth + r, ring.Front - r),
            new Vector2(-ring.HalfWidth + r, ring.Rear + r),
            new Vector2(ring.HalfWidth - r, ring.Rear + r),
        };
        var pts = new Vector3[4 * (_cornerSegments + 1)];
        var i = 0;
        for (var c = 0; c < 4; c++)
            for (var s = 0; s <= _cornerSegments; s++)
            {
                var a = MathF.PI / 2 * (c + s / (float)_cornerSegments);
                pts[i++] = new Vector3(centres[c].X + r * MathF.Cos(a), ring.Y, centres[c].Y + r * MathF.Sin(a));
            }
        return pts;
    }

    /// <summary>For edge k (from outline point k to k+1): the side it faces and its step within a rounded corner (−1 if straight).</summary>
    private (LoftSide Side, int Segment)[] SideOfEdges()
    {
        var perCorner = _cornerSegments + 1;
        var result = new (LoftSide, int)[4 * perCorner];
        LoftSide[] before = { LoftSide.Right, LoftSide.Front, LoftSide.Left, LoftSide.Rear };
        LoftSide[] after = { LoftSide.Front, LoftSide.Left, LoftSide.Rear, LoftSide.Right };
        for (var c = 0; c < 4; c++)
            for (var s = 0; s < perCorner; s++)
            {
                var k = c * perCorner + s;
                result[k] = s == _cornerSegments ? (after[c], -1) : (s < _cornerSegments / 2 ? before[c] : after[c], s);
            }
        return result;
    }

    private static Vector3 SmoothNormal(Vector3[] ring, int k, Vector3 up)
    {
        var n = ring.Length;
        var along = NonZero(ring, k, n);
        var normal = Vector3.Cross(up, along);
        if (normal.LengthSquared() < 1e-12f) normal = Vector3.Cross(Vector3.UnitY, along);
        return normal.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(normal);
    }

    /// <summary>The outline direction at point k, looking past neighbours that coincide with it.</summary>
    private static Vector3 NonZero(Vector3[] ring, int k, int n)
    {
        for (var reach = 1; reach < n / 2; reach++)
        {
            var d = ring[(k + reach) % n] - ring[(k - reach + n) % n];
            if (d.LengthSquared() > 1e-10f) return d;
        }
        return Vector3.UnitZ;
    }

    private static IEnumerable<LoftFace> Cap(Vector3[] outline, int band, bool up)
    {
        var centre = Vector3.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Length;
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var side = up ? LoftSide.Top : LoftSide.Bottom;
        for (var k = 0; k < outline.Length; k++)
        {
            var a = outline[k];
            var b = outline[(k + 1) % outline.Length];
            if (Vector3.DistanceSquared(a, b) < 1e-10f) continue;
            var pts = up ? new[] { centre, b, a } : new[] { centre, a, b };
            yield return new LoftFace(pts, new[] { normal, normal, normal }, band, side, -1);
        }
    }
}
