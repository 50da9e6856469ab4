/*
 * Checks how TextLayout.Lines splits text, using a fake measure in which width depends on length
 * alone.
 */
using Busway.Platform;

namespace Busway.Tests.Platform.Ui;

public sealed class TextLayoutTests
{
    /// <summary>Ten pixels per character, so widths are easy to reason about.</summary>
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// At width 120, "Pick up the" is 110 wide and fits, while adding " passengers" makes 220 and
    /// starts a new line. A word too wide for the limit stays whole, and empty text still yields
    /// one line.
    /// </summary>
    [Theory]
    [InlineData("Fuel low", 200f, true, new[] { "Fuel low" })]
    [InlineData("Pick up the passengers at the stop", 120f, true, new[] { "Pick up the", "passengers", "at the stop" })]
    [InlineData("Pick up the passengers", 120f, false, new[] { "Pick up the passengers" })]
    [InlineData("Level\nComplete", 500f, true, new[] { "Level", "Complete" })]
    [InlineData("Unbreakablewordhere ok", 80f, true, new[] { "Unbreakablewordhere", "ok" })]
    [InlineData("", 80f, true, new[] { "" })]
    public void Lines_break_at_newlines_and_between_words_that_overflow(string text, float width, bool wrap, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Lines(text, width, wrap, Measure));
    }
}
