using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Busway.Platform;

/// <summary>
/// Draws a <see cref="MapView"/>: a background disc, the picture's window as a textured fan of
/// triangles, then its lines clipped to the disc and its dots. The background is left out when an
/// opaque picture fills the whole window, as it would be hidden pixel for pixel: on software GL
/// every blended pixel counts.
/// </summary>
internal sealed class MapPainter(GpuCache gpu)
{
    private const int RimSegments = 72;

    public void Draw(MapView map, Rect r, Color tint, float scale)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        if (!(tint.A8 == 255 && map.Picture is { } shown && FillsWindow(map, shown) && shown.IsOpaque))
            Raylib.DrawCircleSector(centre, radius, 0, 360, RimSegments, Rl(map.Background * tint));
        if (map.Picture is { } picture) DrawPicture(map, gpu.Get(picture), picture.Width, picture.Height, centre, radius, Rl(tint));
        foreach (var line in map.Lines) DrawLine(map, line, centre, radius, scale, tint);
        foreach (var dot in map.Dots) DrawDot(map, dot, centre, radius, scale, tint);
    }

    private static void DrawPicture(MapView map, Raylib_cs.Texture2D texture, int width, int height, Vector2 centre, float radius, RlColor color)
    {
        TexturedTriangles.Begin(texture.Id, color);
        var middle = Vertex(Vector2.Zero);
        var previous = Vertex(Rim(0));
        for (var i = 1; i <= RimSegments; i++)
        {
            var next = Vertex(Rim(i));
            TexturedTriangles.Triangle(middle.At, middle.Uv, next.At, next.Uv, previous.At, previous.Uv);
            previous = next;
        }
        TexturedTriangles.End();

        (Vector2 At, Vector2 Uv) Vertex(Vector2 w)
        {
            var p = map.FromWindow(w);
            return (centre + w * radius, new Vector2(p.X / width, p.Y / height));
        }
    }

    /// <summary>True when the window's whole disc lies on the picture, so none of the background shows.</summary>
    internal static bool FillsWindow(MapView map, Platform.Texture2D picture)
    {
        var half = map.Span * 0.5f;
        var c = map.Centre;
        return half > 0 && c.X - half >= 0 && c.Y - half >= 0 && c.X + half <= picture.Width && c.Y + half <= picture.Height;
    }

    private static Vector2 Rim(int i)
    {
        var a = i * (MathF.Tau / RimSegments);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static void DrawLine(MapView map, MapLine line, Vector2 centre, float radius, float scale, Color tint)
    {
        var points = line.Points;
        if (points.Count < 2) return;
        var width = line.Width * scale;
        var color = Rl(line.Color * tint);
        // Keep the stroke's round ends inside the rim too.
        var inner = MathF.Max(0, 1 - width * 0.5f / radius);
        var from = map.ToWindow(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            var to = map.ToWindow(points[i]);
            if (ClipToDisc(from, to, inner, out var a, out var b))
            {
                var sa = centre + a * radius;
                var sb = centre + b * radius;
                Raylib.DrawLineEx(sa, sb, width, color);
                Raylib.DrawCircleV(sa, width * 0.5f, color);
                Raylib.DrawCircleV(sb, width * 0.5f, color);
            }
            from = to;
        }
    }

    private static void DrawDot(MapView map, MapDot dot, Vector2 centre, float radius, float scale, Color tint)
    {
        var size = dot.Radius * scale;
        var ring = dot.Ring is { } ringColor ? MathF.Max(1.5f, 2.5f * scale) : 0f;
        var limit = MathF.Max(0, 1 - (size + ring) / radius);
        var w = map.ToWindow(dot.At);
        var length = w.Length();
        if (length > limit)
        {
            if (!dot.PinToRim) return;
            w = length > 1e-6f ? w / length * limit : Vector2.Zero;
        }
        var at = centre + w * radius;
        if (dot.Ring is { } rc) Raylib.DrawCircleV(at, size + ring, Rl(rc * tint));
        Raylib.DrawCircleV(at, size, Rl(dot.Color * tint));
    }

    /// <summary>The part of segment a→b within the disc of the given radius about the origin, if any.</summary>
    internal static bool ClipToDisc(Vector2 a, Vector2 b, float r, out Vector2 from, out Vector2 to)
    {
        from = a;
        to = b;
        var d = b - a;
        var qa = Vector2.Dot(d, d);
        var qb = 2 * Vector2.Dot(a, d);
        var qc = Vector2.Dot(a, a) - r * r;
        if (qa < 1e-12f) return qc <= 0;
        var disc = qb * qb - 4 * qa * qc;
        if (disc <= 0) return false;
        var root = MathF.Sqrt(disc);
        var t0 = MathF.Max(0, (-qb - root) / (2 * qa));
        var t1 = MathF.Min(1, (-qb + root) / (2 * qa));
        if (t0 >= t1) return false;
        from = a + d * t0;
        to = a + d * t1;
        return true;
    }

    private static RlColor Rl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
