using System.Numerics;
using Busway.Platform;

namespace Busway.Ui;

/// <summary>
/// Paints interface pictures in code, layer over layer, each shape an inside test in pixel
/// coordinates (origin top-left, y down) with the box it fits in. Edges are smoothed by sampling
/// every pixel 4×4 times; only the pixels in a shape's box are visited. The layers are kept until
/// the picture is first needed (drawn or read) and then laid down a few rows at a time, so painting a large picture needs
/// only a small working strip besides the picture itself (shapes and colours must stay as they were
/// given). The finished picture is read-only, since each one is painted once and shared by every scene,
/// and is kept on the GPU alone once drawn: interface pictures are never read back.
/// </summary>
internal sealed class SpritePainter
{
    private const int Samples = 4;
    /// <summary>Pixels in the working strip: small enough to stay out of the large-object heap.</summary>
    private const int StripPixels = 4096;
    private readonly Texture2D _texture;
    private readonly List<(Func<float, float, Color> Color, Shape Shape)> _layers = new();
    private readonly int _stripRows;

    public SpritePainter(int width, int height, string name) : this(width, height, name, Math.Max(1, StripPixels / width))
    {
    }

    /// <summary>A painter laying down <paramref name="stripRows"/> rows at a time.</summary>
    internal SpritePainter(int width, int height, string name, int stripRows)
    {
        _texture = new Texture2D(width, height, name) { Clamp = true };
        _stripRows = stripRows;
    }

    public int Width => _texture.Width;
    public int Height => _texture.Height;

    /// <summary>Paints the colour over what is there, wherever the shape covers the pixel.</summary>
    public SpritePainter Layer(Color color, Shape shape) => Layer((_, _) => color, shape);

    /// <summary>Paints a colour that varies across the picture (a gradient or a sheen) through the shape.</summary>
    public SpritePainter Layer(Func<float, float, Color> color, Shape shape)
    {
        _layers.Add((color, shape));
        return this;
    }

    public Texture2D Texture()
    {
        var layers = _layers.ToArray();
        _layers.Clear();
        return _texture.PaintWhenNeeded(pixels => Paint(layers, pixels)).KeepOnGpuOnly();
    }

    private void Paint((Func<float, float, Color> Color, Shape Shape)[] layers, byte[] pixels)
    {
        var strip = new Color[Width * Math.Min(_stripRows, Height)];
        for (var top = 0; top < Height; top += _stripRows)
        {
            var bottom = Math.Min(Height, top + _stripRows);
            Array.Clear(strip);
            foreach (var (color, shape) in layers) Lay(strip, top, bottom, color, shape);
            for (var y = top; y < bottom; y++)
                for (var x = 0; x < Width; x++)
                    strip[(y - top) * Width + x].WriteTo(pixels.AsSpan((y * Width + x) * 4));
        }
    }

    /// <summary>One layer over the rows from <paramref name="top"/> to <paramref name="bottom"/>, held in the strip.</summary>
    private void Lay(Color[] strip, int top, int bottom, Func<float, float, Color> color, Shape shape)
    {
        var inside = shape.Inside;
        var b = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(b.X)), y0 = Math.Max(top, (int)MathF.Floor(b.Y));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.X + b.Width)), y1 = Math.Min(bottom, (int)MathF.Ceiling(b.Y + b.Height));
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                        if (inside(new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples))) hits++;
                if (hits == 0) continue;
                var c = color(x + 0.5f, y + 0.5f);
                var a = c.A * hits / (Samples * Samples);
                ref var dst = ref strip[(y - top) * Width + x];
                var outA = a + dst.A * (1 - a);
                if (outA <= 0) continue;
                dst = new Color(
                    (c.R * a + dst.R * dst.A * (1 - a)) / outA,
                    (c.G * a + dst.G * dst.A * (1 - a)) / outA,
                    (c.B * a + dst.B * dst.A * (1 - a)) / outA,
                    outA);
            }
    }


    public Sprite Sprite() => Platform.Sprite.Create(Texture());

    /// <summary>The whole picture.</summary>
    public Shape All => new(_ => true, new Rect(0, 0, Width, Height));

    public static Shape Where(Func<Vector2, bool> inside, Rect bounds) => new(inside, bounds);

    public static Shape Circle(float cx, float cy, float r) =>
        new(p => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r, Box(cx - r, cy - r, cx + r, cy + r));

    public static Shape Ring(float cx, float cy, float inner, float outer) => new(p =>
    {
        var d = Vector2.Distance(p, new Vector2(cx, cy));
        return d >= inner && d <= outer;
    }, Box(cx - outer, cy - outer, cx + outer, cy + outer));

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new(p =>
    {
        var dx = (p.X - cx) / rx;
        var dy = (p.Y - cy) / ry;
        return dx * dx + dy * dy <= 1;
    }, Box(cx - rx, cy - ry, cx + rx, cy + ry));

    public static Shape RoundRect(float x, float y, float w, float h, float r) => new(p =>
    {
        var cx = Math.Clamp(p.X, x + r, x + w - r);
        var cy = Math.Clamp(p.Y, y + r, y + h - r);
        return p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h && Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;
    }, new Rect(x, y, w, h));

    /// <summary>A thick line with round ends.</summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float radius) => new(p =>
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t) <= radius * radius;
    }, Box(MathF.Min(ax, bx) - radius, MathF.Min(ay, by) - radius, MathF.Max(ax, bx) + radius, MathF.Max(ay, by) + radius));

    public static Shape Polygon(params Vector2[] points) => new(p =>
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }, Box(points.Min(q => q.X), points.Min(q => q.Y), points.Max(q => q.X), points.Max(q => q.Y)));

    public static Shape Minus(Shape shape, Shape cut) => new(p => shape.Inside(p) && !cut.Inside(p), shape.Bounds);

    private static Rect Box(float x0, float y0, float x1, float y1) => new(x0, y0, x1 - x0, y1 - y0);

    /// <summary>An inside test with the box it fits in.</summary>
    public readonly record struct Shape(Func<Vector2, bool> Inside, Rect Bounds);
}
