/*
 * Checks that PrefsStore keeps typed values in a file and survives damaged files and interrupted
 * saves. The tests write through one store and read back through a second one on the same folder,
 * so the values compared come from disk and not from memory. Tests that make their own temporary
 * folder delete it in a finally block.
 */
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Core;

public class PrefsStoreTests
{
    [Fact]
    public void ValuesRoundTripThroughTheFileWithCaseSensitiveKeysAndDefaults()
    {
        var dir = TempFolder.Create();
        try
        {
            var log = new Log(TextWriter.Null);
            var a = new PrefsStore(dir, log);
            a.SetInt("Coins", 250);
            a.SetInt("coins", 3);
            a.SetString("Mode", "LevelMode");
            a.SetFloat("MinimapCameraHeight", 42.5f);
            // Set and deleted before the save, so the key must not reach the file.
            a.SetString("Gone", "x");
            a.DeleteKey("Gone");
            a.Save();

            var b = new PrefsStore(dir, log);
            Assert.Equal(250, b.GetInt("Coins"));
            Assert.Equal(3, b.GetInt("coins"));
            Assert.Equal("LevelMode", b.GetString("Mode"));
            Assert.Equal(42.5f, b.GetFloat("MinimapCameraHeight"));
            Assert.False(b.HasKey("Gone"));
            Assert.Equal(7, b.GetInt("Missing", 7));
            Assert.Equal("", b.GetString("Missing"));
            Assert.Equal(9, b.GetInt("Mode", 9));      // a string key read as an int gives the default
            Assert.Empty(log.Warnings);
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Fact]
    public void DirtyValuesAreWrittenAtTheEndOfTheFrame()
    {
        using var t = new TestEngine();
        // Save is not called here; running the frame is what gets the value to disk.
        PlayerPrefs.SetInt("GameStarted", 1);
        t.Step();
        var again = new PrefsStore(t.DataDirectory, new Log(TextWriter.Null));
        Assert.Equal(1, again.GetInt("GameStarted"));
    }

    /// <summary>
    /// The cases are text that does not parse, a root that is not an object, a value of the wrong
    /// type and an unknown section.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"Coins\": \"many\"}}")]
    [InlineData("{\"weird\": {}}")]
    public void ADamagedFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        var dir = TempFolder.Create();
        try
        {
            File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), content);
            var log = new Log(TextWriter.Null);
            var store = new PrefsStore(dir, log);
            Assert.False(store.HasKey("Coins"));
            Assert.Single(log.Warnings);
            // The bad file is kept under a new name with its content unchanged, so a player's data
            // could still be recovered by hand.
            var aside = Assert.Single(Directory.GetFiles(dir, PrefsStore.FileName + ".bad-*"));
            Assert.Equal(content, File.ReadAllText(aside));
            store.SetInt("Coins", 5);
            store.Save();
            Assert.Equal(5, new PrefsStore(dir, log).GetInt("Coins"));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    [Fact]
    public void AWriteCutShortBeforeTheRenameLeavesTheOldFileWhole()
    {
        var dir = TempFolder.Create();
        try
        {
            var log = new Log(TextWriter.Null);
            var store = new PrefsStore(dir, log);
            store.SetInt("Coins", 100);
            store.Save();

            store.SetInt("Coins", 200);
            // The exception is thrown inside Save, which must absorb it: nothing here catches it,
            // and the test goes on to use the store.
            store.BeforeRename = () => throw new IOException("power cut");
            store.Save();

            var reread = new PrefsStore(dir, log);
            Assert.Equal(100, reread.GetInt("Coins"));
            Assert.True(store.IsDirty);                 // the value is still pending, not lost
            store.BeforeRename = null;
            // No value is set again, so the 200 read back comes from the change left pending by
            // the failed save.
            store.Save();
            Assert.Equal(200, new PrefsStore(dir, log).GetInt("Coins"));
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }
}
