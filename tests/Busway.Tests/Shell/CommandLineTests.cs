/*
 * Tests the command line at two levels: CommandLine.Parse directly, for refused and accepted
 * arguments, and the built game as a separate process, for exit codes and printed output. A
 * refused line must throw CommandLineException with a message that isn't blank.
 */
using Busway.Shell;
using Busway.Tests.Support;

namespace Busway.Tests.Shell;

public class CommandLineTests
{
    /// <summary>
    /// Covers unknown flags, missing values, values out of range or not numeric, and flags that
    /// can't be combined, such as --endless with --level. Levels 0 and 16 sit just outside the 15
    /// levels.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "x.png", "--headless")]
    [InlineData("--level", "0")]
    [InlineData("--level", "16")]
    [InlineData("--level", "-1")]
    [InlineData("--ads")]
    [InlineData("--ads", "fill=2")]
    [InlineData("--ads", "latency=-1")]
    [InlineData("--ads", "fail=x")]
    [InlineData("--ads", "speed=3")]
    [InlineData("--ads", "fill")]
    [InlineData("--endless", "--level", "3")]
    [InlineData("--endless", "--autoplay")]
    [InlineData("--seed", "x")]
    public void BadCommandLinesAreRefused(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void GoodCommandLineIsRead()
    {
        // Here --endless is accepted because neither --level nor --autoplay is present.
        var o = CommandLine.Parse(["--headless", "--frames", "600", "--data-dir", "/tmp/x", "--ads", "fill=0.5", "--offline", "--endless", "--timings", "--seed", "7"]);
        Assert.True(o.Headless);
        Assert.Equal(7, o.Seed);
        Assert.True(o.Timings);
        Assert.True(o.Endless);
        Assert.Equal("fill=0.5", o.Ads);
        Assert.True(o.Offline);
        Assert.Equal(600, o.Frames);
        Assert.Equal("/tmp/x", o.DataDirectory);
    }

    [Fact]
    public void TheGameExitsWithTwoOnABadFlagAndZeroAfterItsFrames()
    {
        var bad = GameProcess.Run("--no-such-flag");
        Assert.Equal(2, bad.ExitCode);
        // The message must name the offending flag on standard error.
        Assert.Contains("--no-such-flag", bad.Errors);

        var dir = TempFolder.Create();
        try
        {
            var ok = GameProcess.Run("--headless", "--frames", "30", "--data-dir", dir, "--timings");
            // Passing the error output as the message makes a failed start show its cause.
            Assert.True(ok.ExitCode == 0, ok.Errors);
            // Other lines may stand between the two timings. Line endings are normalised because
            // the pattern expects \n, and the peak memory figure must start with a non-zero digit,
            // so 0 fails.
            Assert.Matches(@"timing: first_frame ms=\d+\n(.*\n)*timing: exit ms=\d+ peak_rss_mb=[1-9]\d*\n", ok.Output.ReplaceLineEndings("\n"));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }
}
