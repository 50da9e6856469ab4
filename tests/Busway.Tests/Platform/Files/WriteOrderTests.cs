using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Files;

/// <summary>An analytics event reaches the disk only after the preferences set with it, so a crash in between never leaves a completion whose coins are lost.</summary>
public sealed class WriteOrderTests
{
    [Theory]
    [InlineData("event first, as a completion sends it", true, 0)]
    [InlineData("coins first", false, 0)]
    [InlineData("while the preferences fail for a few frames", true, 3)]
    public void ThePreferencesAreOnDiskBeforeTheEventThatReportsThem(string order, bool eventFirst, int failingFrames)
    {
        var dir = TempFolder.Create();
        try
        {
            var coinsSeen = new List<int>();
            var diskFull = (string op, string path) => op == "CreateNew" && path.EndsWith(".tmp", StringComparison.Ordinal) ? new IOException("No space left on device") : null;
            var files = new FaultyFiles
            {
                // What a crash at the moment the event is written would leave of the preferences.
                BeforeWrite = path =>
                {
                    if (Path.GetFileName(path) == AnalyticsLog.FileName) coinsSeen.Add(new PrefsStore(dir, new Log(TextWriter.Null)).GetInt("Coins", -1));
                },
            };
            using var t = new TestEngine(dataDirectory: dir, files: files);
            t.Engine.Prefs.RetryMilliseconds = 0;

            for (var level = 0; level < 3; level++)
            {
                if (level == 0 && failingFrames > 0) files.Fault = diskFull;
                if (eventFirst) Analytics.LevelComplete(level);
                PlayerPrefs.SetInt("Coins", 100 * (level + 1));
                if (!eventFirst) Analytics.LevelComplete(level);
                t.Step(level == 0 && failingFrames > 0 ? failingFrames : 1);
                if (level != 0 || failingFrames == 0) continue;
                Assert.Empty(coinsSeen);
                files.Fault = (_, _) => null;
                t.Step();
            }

            Assert.True(coinsSeen.SequenceEqual([100, 200, 300]), $"{order}: saw {string.Join(", ", coinsSeen)}");
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }
}
