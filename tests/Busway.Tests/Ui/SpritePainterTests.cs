using Busway.Platform;
using Busway.Ui;
using static Busway.Ui.SpritePainter;

namespace Busway.Tests.Ui;

/// <summary>Pictures are laid down a few rows at a time: the strips must join without a seam.</summary>
public class SpritePainterTests
{
    private const int W = 40, H = 29;

    /// <summary>Overlapping see-through layers, a gradient and shapes hanging off every edge.</summary>
    private static Texture2D Paint(int stripRows)
    {
        var p = new SpritePainter(W, H, "Strips", stripRows);
        p.Layer((_, y) => Color.Lerp(Color.FromHex("#204060"), Color.FromHex("#E0C080"), y / H), RoundRect(2, 1.5f, 36, 26, 6));
        p.Layer(Color.FromHex("#D64541").WithAlpha(0.6f), Circle(-3, 14, 12));
        p.Layer(Color.White.WithAlpha(0.5f), Segment(0, 30, 42, -2, 2.5f));
        p.Layer(Color.FromHex("#3FA34D"), Ellipse(30, 20.3f, 7, 9.6f));
        return p.Texture();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(H + 5)]
    public void StripsOfAnyHeightGiveThePictureLaidDownWhole(int stripRows)
    {
        var whole = Paint(H);
        var strips = Paint(stripRows);
        Assert.True(strips.IsReadOnly);
        Assert.Equal(whole.PixelData.ToArray(), strips.PixelData.ToArray());
        // The last opaque layer shows through nothing, and the corner is left clear.
        Assert.Equal(Color.FromHex("#3FA34D"), strips.GetPixel(30, 20));
        Assert.Equal(0, strips.GetPixel(W - 1, H - 1).A8);
    }
}
