using System.Numerics;
using Busway.Platform;

namespace Busway.Ui;

/// <summary>
/// Interface pictures painted in code: a round disc, pedals, arrows and a steering wheel in its
/// turned positions. Each comes back read-only, so it can be painted once and shared.
/// </summary>
public static class Icons
{
    private static readonly Lazy<Sprite> DiscSprite = new(() => new SpritePainter(128, 128, "Disc").Layer(Color.White, SpritePainter.Circle(64, 64, 63)).Sprite());

    /// <summary>A white disc, painted once per run: the back of round buttons and dials.</summary>
    public static Sprite Disc => DiscSprite.Value;

    public static Sprite Pedal(Color face, Color ridges)
    {
        const int w = 96, h = 160;
        var t = new Texture2D(w, h, "Pedal");
        t.Fill(Color.Clear);
        Paint(t, (x, y) => RoundRect(x, y, w, h, 18) ? face : Color.Clear);
        for (var i = 0; i < 5; i++) t.FillRect(16, 24 + i * 24, w - 32, 8, ridges);
        return Sprite.Create(t.MakeReadOnly());
    }

    /// <summary>A triangle pointing left or right in a soft disc.</summary>
    public static Sprite Arrow(bool right, Color disc, Color arrow)
    {
        const int s = 128;
        var t = new Texture2D(s, s, right ? "Arrow right" : "Arrow left");
        Paint(t, (x, y) =>
        {
            var d = new Vector2(x - s / 2f, y - s / 2f);
            if (d.Length() > s / 2f - 1) return Color.Clear;
            var ax = right ? d.X : -d.X;
            return ax > -22 && ax < 30 && MathF.Abs(d.Y) < (30 - ax) * 0.75f ? arrow : disc;
        });
        return Sprite.Create(t.MakeReadOnly());
    }

    /// <summary>The wheel's three spokes, at 90°, 210° and 330° from the top.</summary>
    private static readonly float[] Spokes = [MathF.PI / 2, MathF.PI * 7 / 6, -MathF.PI / 6];

    /// <summary>
    /// The wheel at <paramref name="count"/> turns from -max to +max degrees (clockwise positive),
    /// each painted the first time it is asked for: most drives show only a few of them.
    /// </summary>
    public static IReadOnlyList<Sprite> SteeringWheel(int count, float maxDegrees, Color rim, Color hub) =>
        new PaintedOnDemand(count, i => Sprite.Create(Wheel((-maxDegrees + 2 * maxDegrees * i / (count - 1)) * MathX.Deg2Rad, rim, hub).MakeReadOnly().KeepOnGpuOnly()));

    private static Texture2D Wheel(float turn, Color rim, Color hub)
    {
        const int s = 192;
        var t = new Texture2D(s, s, "Steering wheel");
        var c = s / 2f;
        Paint(t, (x, y) =>
        {
            var d = new Vector2(x - c, y - c);
            var r = d.Length();
            if (r > c - 2) return Color.Clear;
            if (r > c - 22) return rim;
            if (r < 24) return hub;
            // Three spokes at 90°, 210° and 330° from the top, turned with the wheel; a mark at the top.
            var a = MathF.Atan2(d.X, -d.Y) - turn;
            foreach (var spoke in Spokes)
            {
                var dir = new Vector2(MathF.Sin(spoke), -MathF.Cos(spoke));
                var local = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
                var along = Vector2.Dot(local, dir);
                var across = MathF.Abs(local.X * dir.Y - local.Y * dir.X);
                if (along > 0 && across < 10) return hub;
            }
            var top = MathF.Abs(MathX.DeltaAngle(0, a * MathX.Rad2Deg)) < 6 && r > c - 40;
            return top ? Color.FromHex("#F2B632") : Color.Clear;
        });
        return t;
    }

    private static bool RoundRect(int x, int y, int w, int h, int r)
    {
        var cx = Math.Clamp(x, r, w - 1 - r);
        var cy = Math.Clamp(y, r, h - 1 - r);
        var dx = x - cx;
        var dy = y - cy;
        return dx * dx + dy * dy <= r * r;
    }

    private static void Paint(Texture2D t, Func<int, int, Color> pixel)
    {
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                t.SetPixel(x, y, pixel(x, y));
    }
}
