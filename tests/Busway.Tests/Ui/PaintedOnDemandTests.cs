/*
 * Checks that a picture list paints each entry on its first read and keeps it, even when many
 * threads ask at once, by counting the paint calls per index.
 */
using Busway.Platform;
using Busway.Ui;

namespace Busway.Tests.Ui;

public class PaintedOnDemandTests
{
    [Fact]
    public void EachPictureIsPaintedOnceAndOnlyWhenAskedFor()
    {
        var painted = new int[5];
        var list = new PaintedOnDemand(5, i =>
        {
            Interlocked.Increment(ref painted[i]);
            // The width gives the index away: entry 2 is 3 wide.
            return Sprite.Create(new Texture2D(i + 1, 1, $"frame {i}"));
        });

        Assert.Equal(5, list.Count);
        Assert.Equal(0, list.PaintedCount);

        Parallel.For(0, 64, _ => Assert.Equal(3, list[2].Texture.Width));
        Assert.Same(list[2], list[2]);
        Assert.Equal([0, 0, 1, 0, 0], painted);
        Assert.Equal(1, list.PaintedCount);

        Assert.Throws<IndexOutOfRangeException>(() => list[5]);
        Assert.Equal([1, 2, 3, 4, 5], list.Select(s => s.Texture.Width));
        Assert.Equal([1, 1, 1, 1, 1], painted);
    }

    [Fact]
    public void TheSteeringWheelTurnsPaintTheirOwnAngles()
    {
        var turns = Icons.SteeringWheel(5, 90, Color.Black, Color.White);
        // The yellow mark at the top of the rim moves round with the wheel.
        Assert.NotEqual(turns[2].Texture.PixelData.ToArray(), turns[3].Texture.PixelData.ToArray());
        // Only the two frames compared above were read, so the other three stay unpainted.
        Assert.Equal(2, ((PaintedOnDemand)turns).PaintedCount);
    }
}
