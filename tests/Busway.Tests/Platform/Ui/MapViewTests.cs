/*
 * Covers the geometry of a rotatable map window and the test for an opaque picture. MapView
 * converts between picture pixels and window units, in which the disc's edge is 1 from the centre.
 * MapPainter's two helpers decide what part of a line lies in the disc and whether the picture
 * fills it. All of it is called directly, with no engine running.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

/// <summary>A map window: where picture points show in it as it turns, and the part of a line its round edge keeps.</summary>
public sealed class MapViewTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(180f, -1f, 0f)]
    public void APointHalfASpanRightOfTheCentreTurnsClockwiseWithTheWindow(float rotation, float x, float y)
    {
        var view = new MapView { Centre = new Vector2(500, 300), Span = 200, Rotation = rotation };
        // The point is 100 pixels right of the centre, half the span of 200, hence a length of 1.
        // With y down, a quarter turn takes it from (1, 0) to (0, 1).
        var w = view.ToWindow(new Vector2(600, 300));
        Assert.Equal(x, w.X, 4);
        Assert.Equal(y, w.Y, 4);
        Assert.True(Vector2.Distance(new Vector2(600, 300), view.FromWindow(w)) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(437, 512), view.FromWindow(view.ToWindow(new Vector2(437, 512)))) < 1e-3f);
    }

    /// <summary>
    /// A line from -2 to 2 through the middle is cut to -1 and 1. One at height 1 merely touches
    /// the disc and counts as outside.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 0.5f, 0f, true, -0.5f, 0.5f)]
    [InlineData(-2f, 0f, 2f, 0f, true, -1f, 1f)]
    [InlineData(0f, 0f, 3f, 0f, true, 0f, 1f)]
    [InlineData(-2f, 2f, 2f, 2f, false, 0f, 0f)]
    [InlineData(2f, 0f, 3f, 0f, false, 0f, 0f)]
    [InlineData(-2f, 1f, 2f, 1f, false, 0f, 0f)]
    public void ALineKeepsOnlyWhatLiesInsideTheDisc(float ax, float ay, float bx, float by, bool kept, float fromX, float toX)
    {
        var inside = MapPainter.ClipToDisc(new Vector2(ax, ay), new Vector2(bx, by), 1f, out var from, out var to);
        Assert.Equal(kept, inside);
        if (!kept) return;
        Assert.Equal(fromX, from.X, 4);
        Assert.Equal(toX, to.X, 4);
    }

    /// <summary>
    /// A span of 200 reaches 100 pixels each way, so on a 1000 by 600 picture the centre may lie
    /// from 100 to 900 across and 100 to 500 down. The window is round, so the rotation of 37
    /// changes nothing. An empty span fills nothing.
    /// </summary>
    [Theory]
    [InlineData(500f, 300f, 200f, true)]
    [InlineData(100f, 100f, 200f, true)]
    [InlineData(99f, 300f, 200f, false)]
    [InlineData(500f, 99f, 200f, false)]
    [InlineData(901f, 300f, 200f, false)]
    [InlineData(500f, 501f, 200f, false)]
    [InlineData(500f, 300f, 0f, false)]
    public void TheBackgroundIsHiddenOnlyWhileTheWindowLiesWhollyOnThePicture(float cx, float cy, float span, bool fills)
    {
        var picture = new Texture2D(1000, 600);
        var view = new MapView { Picture = picture, Centre = new Vector2(cx, cy), Span = span, Rotation = 37f };
        Assert.Equal(fills, MapPainter.FillsWindow(view, picture));
    }

    [Fact]
    public void OnePixelLessThanOpaqueLetsTheBackgroundShow()
    {
        var picture = new Texture2D(4, 4);
        picture.Pixels.Fill(255);
        picture.MarkChanged();
        Assert.True(picture.IsOpaque);
        // Sixteen pixels of four bytes make 64, so index 63 is the last pixel's alpha.
        picture.Pixels[4 * 4 * 4 - 1] = 254;
        picture.MarkChanged();
        Assert.False(picture.IsOpaque);
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    public void APictureOnTheGpuAloneStillKnowsWhetherItIsOpaque(byte alpha, bool opaque)
    {
        var picture = new Texture2D(4, 4);
        picture.Pixels.Fill(alpha);
        picture.MakeReadOnly().KeepOnGpuOnly();
        picture.LetGoOfPixels();
        // The throw proves the pixels are gone, so the answer below cannot come from reading them
        // again.
        Assert.Throws<InvalidOperationException>(() => picture.PixelData.Length);
        Assert.Equal(opaque, picture.IsOpaque);
    }
}
