/*
 * Checks that WavFile loads the narrator's recordings, found beside the test binaries, with a
 * plausible rate, length and loudness, and that malformed data raises a FormatException with a
 * message.
 */
using Busway.Platform;

namespace Busway.Tests.Platform.Rendering;

public class WavFileTests
{
    [Fact]
    public void TheNarratorsLinesLoadAsClips()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "voices");
        var files = Directory.GetFiles(folder, "line*.wav");
        Assert.True(files.Length >= 6);
        foreach (var file in files)
        {
            var clip = WavFile.Load(file);
            Assert.Equal(22050, clip.Frequency);
            Assert.InRange(clip.Length, 1f, 8f);
            Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.2f);
        }
    }

    [Theory]
    [InlineData("not a wave file at all")]
    [InlineData("RIFF\u0004\0\0\0WAVE")]
    public void BrokenFilesAreRefusedWithAReason(string content)
    {
        // Latin-1 turns each character into one byte, so the second input is a bare RIFF/WAVE
        // header with no chunks after it.
        var e = Assert.Throws<FormatException>(() => WavFile.Parse("x", System.Text.Encoding.Latin1.GetBytes(content)));
        Assert.False(string.IsNullOrEmpty(e.Message));
    }
}
