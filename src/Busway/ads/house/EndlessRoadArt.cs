using System.Numerics;
using Busway.Ui;
using Busway.Platform;
using static Busway.Ui.SpritePainter;

namespace Busway.Ads.House;

/// <summary>The open road at dusk for the endless-mode adverts: a road running to a low sun, lit by street lamps, the city on the horizon.</summary>
internal static class EndlessRoadArt
{
    public const int Width = 960, Height = 540;
    private const float Horizon = 250;
    private const float CentreX = Width / 2f;
    /// <summary>Half the road's width at the bottom edge of the picture.</summary>
    private const float NearHalf = Width * 0.36f;

    public static Texture2D Paint()
    {
        var p = new SpritePainter(Width, Height, "Advert endless road");
        var high = Color.FromHex("#27305E");
        var low = Color.FromHex("#F39A55");
        p.Layer((_, y) => Color.Lerp(high, low, MathF.Pow(y / Horizon, 1.6f)), p.All);
        p.Layer(Color.FromHex("#FFD98A").WithAlpha(0.35f), Circle(CentreX, Horizon - 20, 95));
        p.Layer(Color.FromHex("#FFE3A0"), Circle(CentreX, Horizon - 20, 58));

        var random = new Random(5);
        for (var x = 0f; x < Width;)
        {
            var w = random.Next(16, 44);
            var h = random.Next(14, 58);
            p.Layer(Color.FromHex("#3D3357"), RoundRect(x, Horizon - h, w - 2, h, 0));
            x += w;
        }
        var fieldNear = Color.FromHex("#1F2A26");
        var fieldFar = Color.FromHex("#4B4A4E");
        p.Layer((_, y) => Color.Lerp(fieldFar, fieldNear, (y - Horizon) / (Height - Horizon)), RoundRect(0, Horizon, Width, Height - Horizon, 0));

        p.Layer(Color.FromHex("#34373D"), Polygon(new Vector2(CentreX - 4, Horizon), new Vector2(CentreX + 4, Horizon), new Vector2(CentreX + NearHalf, Height), new Vector2(CentreX - NearHalf, Height)));
        foreach (var side in new[] { -1f, 1f })
            p.Layer(Color.FromHex("#E9E6DA"), Polygon(At(side * 0.92f, 1), At(side * 0.96f, 1), At(side * 0.96f, 60), At(side * 0.92f, 60)));
        for (var i = 0; i < 12; i++)
        {
            var z0 = 1.05f + i * 1.5f;
            p.Layer(Color.FromHex("#F2B632"), Polygon(At(-0.025f, z0), At(0.025f, z0), At(0.025f, z0 + 0.7f), At(-0.025f, z0 + 0.7f)));
        }
        for (var i = 0; i < 6; i++)
        {
            var z = 1.3f + i * 2.2f;
            foreach (var side in new[] { -1f, 1f })
            {
                var foot = At(side * 1.18f, z);
                var tall = 260f / z;
                p.Layer(Color.FromHex("#1A1C22"), Segment(foot.X, foot.Y, foot.X, foot.Y - tall, MathF.Max(1.2f, 6f / z)));
                p.Layer(Color.FromHex("#FFE9B0").WithAlpha(0.3f), Circle(foot.X, foot.Y - tall, 30f / z));
                p.Layer(Color.FromHex("#FFF4D0"), Circle(foot.X, foot.Y - tall, 9f / z));
            }
        }
        return p.Texture();
    }

    /// <summary>A point on the ground: across the road (−1 left edge, 1 right edge) at a depth z (1 = the picture's bottom edge).</summary>
    private static Vector2 At(float across, float z) =>
        new(CentreX + across * NearHalf / z, Horizon + (Height - Horizon) / z);
}
