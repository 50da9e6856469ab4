/*
 * Tests the lifetime of cached text layouts and the data a layout holds. The caller looks a key up
 * with TryGet, stores a new block with Keep after a miss, and calls NextFrame once a frame. A
 * block survives as long as no whole frame passes without a lookup.
 */
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

/// <summary>Texts keep how they were set while they are drawn every frame, and only then.</summary>
public sealed class TextBlockCacheTests
{
    private static TextBlockKey Key(string content, float width = 200) => new(content, width, 40, 24, 0, 1, true, false);

    private static TextBlock Block(string content) => new([content], 24, static (line, size) => line.Length * size * 0.5f);

    [Fact]
    public void ATextDrawnEveryFrameIsSetOnceAndOneMissingAFrameIsSetAgain()
    {
        var cache = new TextBlockCache();
        var sets = 0;
        TextBlock Get(TextBlockKey key)
        {
            if (cache.TryGet(key, out var kept)) return kept;
            sets++;
            var block = Block(key.Content);
            cache.Keep(key, block);
            return block;
        }

        var first = Get(Key("CRASHES"));
        Assert.Same(first, Get(Key("CRASHES")));
        for (var frame = 0; frame < 3; frame++)
        {
            cache.NextFrame();
            Assert.Same(first, Get(Key("CRASHES")));
        }
        Assert.Equal(1, sets);

        // The same words at another width are a different key, so this is a miss too.
        Get(Key("CRASHES", width: 150));
        Get(Key("0/5"));
        Assert.Equal(3, sets);

        cache.NextFrame();
        // Two frame changes with no lookup between them drop the block, so it has to be set again.
        cache.NextFrame();
        Assert.NotSame(first, Get(Key("CRASHES")));
        Assert.Equal(4, sets);
    }

    [Fact]
    public void AClockChangingEveryFrameLeavesOnlyTheLastTwoFramesKept()
    {
        var cache = new TextBlockCache();
        for (var second = 0; second < 100; second++)
        {
            var text = $"05:{second:00}";
            Assert.False(cache.TryGet(Key(text), out _));
            cache.Keep(Key(text), Block(text));
            cache.NextFrame();
        }
        Assert.True(cache.Count <= 2, $"{cache.Count} blocks kept");
    }

    [Fact]
    public void EachLineKeepsItsWidthAndZeroTerminatedUtf8()
    {
        // The euro sign is one character but three bytes in UTF-8, so the width stays 3 × 20 = 60
        // while the byte array is longer.
        var block = new TextBlock(["5 €", "km/h"], 20, static (line, size) => line.Length * size);
        Assert.Equal([60f, 80f], block.Widths);
        Assert.Equal("5 €\0"u8.ToArray(), block.Utf8[0]);
        Assert.Equal("km/h\0"u8.ToArray(), block.Utf8[1]);
    }
}
