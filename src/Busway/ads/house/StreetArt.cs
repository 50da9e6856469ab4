/*
 * Paints a street backdrop from back to front, so each layer covers what lies behind it: sky, a
 * pale far row of buildings, a nearer row with windows, then pavement, road and bus shelter. Both
 * rows come from Skyline and share one seeded Random, so the picture repeats on each run, and
 * adding or reordering draws changes everything drawn after them. HouseAdCatalogue paints it once
 * and hands RoadLine on with it to place the bus.
 */
using Busway.Ui;
using Busway.Platform;
using static Busway.Ui.SpritePainter;

namespace Busway.Ads.House;

/// <summary>A city street by day for the garage adverts: sky, two rows of buildings, a bus stop on the pavement and the road the bus stands on.</summary>
internal static class StreetArt
{
    public const int Width = 960, Height = 540;
    /// <summary>Where the kerb lane's middle lies, as a share of the picture's height: the bus stands here.</summary>
    public const float RoadLine = 0.83f;
    private const int Horizon = 330;

    public static Texture2D Paint()
    {
        var p = new SpritePainter(Width, Height, "Advert street");
        var skyTop = Color.FromHex("#3C7DC0");
        var skyLow = Color.FromHex("#CFE3F0");
        // Below Horizon the ratio passes 1, but the pavement and road cover that part of the sky.
        p.Layer((_, y) => Color.Lerp(skyTop, skyLow, y / Horizon), p.All);

        var random = new Random(11);
        Skyline(p, random, Color.FromHex("#A8BBCC"), 60, 170, 40, 90, windows: false);
        var fronts = new[] { Color.FromHex("#B8664B"), Color.FromHex("#D3C3A5"), Color.FromHex("#7F95AA"), Color.FromHex("#C98F5E"), Color.FromHex("#9AA67F") };
        Skyline(p, random, fronts, 110, 250, 80, 150, windows: true);

        p.Layer(Color.FromHex("#D5D0C5"), RoundRect(0, Horizon, Width, 44, 0));
        for (var x = 0; x < Width; x += 48) p.Layer(Color.FromHex("#C3BDB1"), RoundRect(x, Horizon, 2, 44, 0));
        p.Layer(Color.FromHex("#8E897F"), RoundRect(0, Horizon + 44, Width, 7, 0));
        // The road fills what is left, 540 - 330 - 51 = 159 high from y 381, so RoadLine (0.83 *
        // 540, about 448) falls between the yellow line and the white dashes.
        p.Layer(Color.FromHex("#3A3D42"), RoundRect(0, Horizon + 51, Width, Height - Horizon - 51, 0));
        for (var x = -20; x < Width; x += 110) p.Layer(Color.FromHex("#EDEBE3"), RoundRect(x, 505, 60, 7, 2));
        p.Layer(Color.FromHex("#F2B632"), RoundRect(0, Horizon + 58, Width, 4, 0));

        // The shelter and its sign, just behind where the bus pulls in.
        p.Layer(Color.FromHex("#5C6670"), RoundRect(770, 262, 150, 8, 3));
        p.Layer(Color.FromHex("#BFD7E6").WithAlpha(0.6f), RoundRect(776, 270, 138, 58, 0));
        p.Layer(Color.FromHex("#5C6670"), RoundRect(776, 270, 5, 62, 0));
        p.Layer(Color.FromHex("#5C6670"), RoundRect(909, 270, 5, 62, 0));
        p.Layer(Color.FromHex("#4A4F55"), Segment(740, 240, 740, 334, 3));
        p.Layer(Color.FromHex("#2FA85A"), Circle(740, 236, 18));
        p.Layer(Color.White, Ring(740, 236, 11, 14));
        return p.Texture();
    }

    private static void Skyline(SpritePainter p, Random random, Color color, int minHeight, int maxHeight, int minWidth, int maxWidth, bool windows) =>
        Skyline(p, random, [color], minHeight, maxHeight, minWidth, maxWidth, windows);

    private static void Skyline(SpritePainter p, Random random, Color[] colors, int minHeight, int maxHeight, int minWidth, int maxWidth, bool windows)
    {
        // Starts up to 39 left of the picture, so the row has no clean edge there; the last
        // building may overrun the right.
        for (var x = -random.Next(0, 40); x < Width;)
        {
            var w = random.Next(minWidth, maxWidth);
            var h = random.Next(minHeight, maxHeight);
            var top = Horizon - h;
            var front = colors[random.Next(colors.Length)];
            p.Layer(front, RoundRect(x, top, w - 4, h, 0));
            if (windows)
            {
                p.Layer(Color.Lerp(front, Color.Black, 0.25f), RoundRect(x, top, w - 4, 8, 0));
                // A front 110 high has its top at 220 and gets rows at 238, 266 and 294, clear of
                // the roof band and the pavement.
                for (var wy = top + 18; wy < Horizon - 24; wy += 28)
                    for (var wx = x + 10; wx < x + w - 22; wx += 22)
                    {
                        // Each window takes a draw, so changing the spacing also reshapes the
                        // buildings after it.
                        var lit = random.Next(5) == 0;
                        p.Layer(lit ? Color.FromHex("#F7E6A8") : Color.FromHex("#33475B"), RoundRect(wx, wy, 12, 16, 2));
                    }
            }
            x += w;
        }
    }
}
