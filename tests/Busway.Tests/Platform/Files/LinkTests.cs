/*
 * Checks what happens when a link or a folder already occupies a name the game writes to. The
 * first test plants a symbolic link, runs a short session that saves both preferences and
 * analytics, and then verifies that the link's target is untouched and that ordinary files stand
 * at both names. The second drives a PrefsStore directly, without an engine, against a folder at
 * its temporary name.
 */
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Files;

/// <summary>Links in the data folder are never written through: the preferences' temporary file is created fresh, and a linked analytics file is set aside.</summary>
public sealed class LinkTests
{
    private const string Precious = "someone else's file";

    [Theory]
    [InlineData(PrefsStore.FileName + ".tmp", "elsewhere.txt")]
    [InlineData(PrefsStore.FileName + ".tmp", "missing/elsewhere.txt")]
    [InlineData(AnalyticsLog.FileName, "elsewhere.txt")]
    [InlineData(AnalyticsLog.FileName, "missing/elsewhere.txt")]
    public void ALinkAtADataFileIsNeverFollowed(string linkName, string target)
    {
        var dir = TempFolder.Create();
        try
        {
            var victim = Path.Combine(dir, target);
            // Nothing creates the "missing" folder, so those links dangle. Writing through one
            // would show up as a file at the target, or as a failed save.
            var existed = !target.StartsWith("missing/", StringComparison.Ordinal);
            if (existed) File.WriteAllText(victim, Precious);
            File.CreateSymbolicLink(Path.Combine(dir, linkName), victim);

            // The engine is disposed at the end of this block, before the files are examined.
            using (var t = new TestEngine(dataDirectory: dir))
            {
                PlayerPrefs.SetInt("Coins", 40);
                Analytics.LevelComplete(0);
                t.Step();
            }

            if (existed) Assert.Equal(Precious, File.ReadAllText(victim));
            else Assert.False(File.Exists(victim));
            // KindOf must report an ordinary file here; reading the contents alone would not
            // reveal a link, since reads follow it.
            Assert.Equal(DataFileKind.File, DiskDataFiles.Instance.KindOf(Path.Combine(dir, PrefsStore.FileName)));
            Assert.Equal(DataFileKind.File, DiskDataFiles.Instance.KindOf(Path.Combine(dir, AnalyticsLog.FileName)));
            Assert.Equal(40, new PrefsStore(dir, new Log(TextWriter.Null)).GetInt("Coins"));
            Assert.Contains("level_complete", File.ReadAllText(Path.Combine(dir, AnalyticsLog.FileName)));
            // A finished save leaves no temporary file behind.
            Assert.False(File.Exists(Path.Combine(dir, PrefsStore.FileName + ".tmp")));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Fact]
    public void AFolderAtTheTemporaryNameStopsSavingWithoutHarmingIt()
    {
        var dir = TempFolder.Create();
        try
        {
            var tmp = Path.Combine(dir, PrefsStore.FileName + ".tmp");
            Directory.CreateDirectory(tmp);
            // The file inside lets the test notice if the folder is emptied or replaced.
            File.WriteAllText(Path.Combine(tmp, "inside"), Precious);
            var log = new Log(TextWriter.Null);
            var store = new PrefsStore(dir, log);
            store.SetInt("Coins", 40);
            store.Save();

            // The value stays marked as unsaved, so a later save can still write it.
            Assert.True(store.IsDirty);
            Assert.NotNull(store.SaveProblem);
            Assert.Contains("a folder is in the way", Assert.Single(log.Warnings));
            Assert.Equal(Precious, File.ReadAllText(Path.Combine(tmp, "inside")));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }
}
