using System.Numerics;
using Busway.Platform;
using Busway.Ui;
using static Busway.Ui.SpritePainter;

namespace Busway.Level.Hud;

/// <summary>The in-cab dashboard seen from the driver's seat: a dark moulded top with the instrument cluster, painted once per run.</summary>
internal static class DashboardArt
{
    internal const int W = 960, H = 240;

    private static readonly Lazy<Sprite> Art = new(Paint);

    public static Sprite Sprite => Art.Value;

    private static Sprite Paint()
    {
        var p = new SpritePainter(W, H, "Dashboard");
        var top = Color.FromHex("#2B3038");
        var bottom = Color.FromHex("#14171C");
        // The dash rises to a hood over the instruments straight ahead of the driver.
        p.Layer((_, y) => Color.Lerp(top, bottom, y / H), Where(q => q.Y >= Edge(q.X), new Rect(0, 0, W, H)));
        p.Layer(Color.FromHex("#3A414B"), Where(q => q.Y >= Edge(q.X) && q.Y <= Edge(q.X) + 5, new Rect(0, 0, W, H)));
        // Instrument cluster: two dials under the hood with a small display between them.
        p.Layer(Color.FromHex("#0E1014"), RoundRect(340, 70, 280, 120, 40));
        foreach (var cx in new[] { 402f, 558f })
        {
            p.Layer(Color.FromHex("#1E232A"), Circle(cx, 128, 48));
            p.Layer(Color.FromHex("#C9D1DA"), Ring(cx, 128, 40, 44));
            for (var i = 0; i <= 8; i++)
            {
                var a = (135f + 270f * i / 8) * MathX.Deg2Rad;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                p.Layer(Color.FromHex("#C9D1DA"), Segment(cx + d.X * 30, 128 + d.Y * 30, cx + d.X * 38, 128 + d.Y * 38, 1.6f));
            }
            var n = 200f * MathX.Deg2Rad;
            p.Layer(Color.FromHex("#F28C28"), Segment(cx, 128, cx + MathF.Cos(n) * 34, 128 + MathF.Sin(n) * 34, 2.5f));
            p.Layer(Color.FromHex("#C9D1DA"), Circle(cx, 128, 5));
        }
        p.Layer(Color.FromHex("#1D3B52"), RoundRect(462, 104, 36, 48, 8));
        p.Layer(Color.FromHex("#3FA34D"), Circle(472, 118, 4));
        p.Layer(Color.FromHex("#F2B632"), Circle(488, 118, 4));
        // Vents and the ticket machine's edge on the right.
        for (var i = 0; i < 4; i++) p.Layer(Color.FromHex("#0E1014"), RoundRect(700 + i * 44, 120, 34, 70, 8));
        p.Layer(Color.FromHex("#0E1014"), RoundRect(36, 150, 140, 44, 10));
        return p.Sprite();
    }

    /// <summary>The dash's top edge: low at the sides, rising to the hood over the instruments in front of the driver.</summary>
    internal static float Edge(float x) => 110f - 70f * MathF.Exp(-MathF.Pow((x - 480f) / 230f, 4));
}
