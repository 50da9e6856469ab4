/*
 * Checks how PrefsStore treats whatever it finds at prefs.json, one named case at a time. Each run
 * puts the case's item in a temporary folder, takes a Snapshot of it, opens a store over
 * FaultyFiles, then sets a new key and saves. The save matters, because it shows whether the old
 * item is replaced, moved aside or protected. The expected Outcome then selects the checks,
 * several of which open a second store to read back from disk.
 */
using System.Text;
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Files;

/// <summary>What the preference store does with the prefs.json it finds: read it, set it aside as damaged, or leave it alone.</summary>
public sealed class StoredFileTests
{
    /// <summary>
    /// Read keeps the stored values without a warning. SetAside renames the item to a .bad- name
    /// and starts empty, but can still save. LeftAlone also starts empty, yet turns the store
    /// read-only so the unreadable file is not overwritten.
    /// </summary>
    public enum Outcome { Read, SetAside, LeftAlone }

    /// <summary>
    /// Plain ASCII, so its length in characters equals its length in bytes and PadRight can hit the
    /// size limit exactly. The added spaces are still valid JSON, so only the size can cause a
    /// refusal.
    /// </summary>
    private const string Good = """{"int":{"Coins":7}}""";

    /// <summary>Each case puts something at prefs.json (given the folder) and may make the store's reads fail.</summary>
    private static readonly Dictionary<string, (Action<string> Put, Func<string, string, Exception?>? Fault, Outcome Expected)> Cases = new()
    {
        ["a float beyond single precision"] = (d => Write(d, """{"int":{"Coins":7},"float":{"Vol":1e39}}"""), null, Outcome.SetAside),
        ["a negative float beyond single precision"] = (d => Write(d, """{"float":{"Vol":-3.5e38}}"""), null, Outcome.SetAside),
        ["a byte-order mark"] = (d => File.WriteAllBytes(Prefs(d), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Good)]), null, Outcome.Read),
        ["exactly the size limit"] = (d => Write(d, Good.PadRight(DataFiles.MaxBytes)), null, Outcome.Read),
        ["one byte over the size limit"] = (d => Write(d, Good.PadRight(DataFiles.MaxBytes + 1)), null, Outcome.SetAside),
        ["ten megabytes"] = (d => Write(d, Good.PadRight(10 << 20)), null, Outcome.SetAside),
        ["a link to a good file"] = (d => File.CreateSymbolicLink(Prefs(d), Victim(d)), null, Outcome.SetAside),
        ["a dangling link"] = (d => File.CreateSymbolicLink(Prefs(d), Path.Combine(d, "nowhere", "prefs.json")), null, Outcome.SetAside),
        ["a folder"] = (d => Directory.CreateDirectory(Prefs(d)), null, Outcome.SetAside),
        ["no read permission"] = (d => Write(d, Good), (op, _) => op == "ReadAtMost" ? new UnauthorizedAccessException("denied") : null, Outcome.LeftAlone),
        ["a read error"] = (d => Write(d, Good), (op, _) => op == "ReadAtMost" ? new IOException("Input/output error") : null, Outcome.LeftAlone),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheStoredFileIsReadSetAsideOrLeftAlone(string name)
    {
        var (put, fault, expected) = Cases[name];
        var dir = TempFolder.Create();
        try
        {
            // Written in every case, though only the good link points to it; it must come before
            // put so that link has a target.
            File.WriteAllText(Victim(dir), Good);
            put(dir);
            // Taken before the store is opened, because opening or saving may move the item.
            var before = Snapshot(Prefs(dir));
            var files = new FaultyFiles { Fault = fault ?? ((_, _) => null) };
            var log = new Log(TextWriter.Null);

            var store = new PrefsStore(dir, log, files);
            store.SetInt("Later", 1);
            store.Save();

            var aside = Directory.GetFileSystemEntries(dir, PrefsStore.FileName + ".bad-*");
            Assert.Equal(Good, File.ReadAllText(Victim(dir)));      // nothing is ever written through a link
            switch (expected)
            {
                case Outcome.Read:
                    Assert.Equal(7, store.GetInt("Coins"));
                    Assert.Empty(log.Warnings);
                    Assert.Empty(aside);
                    // Read back from disk: the save that added Later must also have kept Coins.
                    Assert.Equal(7, new PrefsStore(dir, log).GetInt("Coins"));
                    break;
                case Outcome.SetAside:
                    // A bad file is dropped as a whole. The 1e39 case also holds a valid Coins of
                    // 7, but since 1e39 exceeds the float maximum of about 3.4e38, Coins is not
                    // kept either.
                    Assert.False(store.HasKey("Coins"));
                    Assert.Contains("damaged", Assert.Single(log.Warnings));
                    Assert.Equal(before, Snapshot(Assert.Single(aside)));   // moved whole: the same bytes, link or folder
                    // Even where a link or folder stood, the save must leave an ordinary file.
                    Assert.Equal(DataFileKind.File, DiskDataFiles.Instance.KindOf(Prefs(dir)));
                    Assert.Equal(1, new PrefsStore(dir, log).GetInt("Later"));
                    break;
                case Outcome.LeftAlone:
                    Assert.False(store.HasKey("Coins"));
                    Assert.True(store.IsReadOnly);
                    Assert.Equal("prefs.json cannot be read", store.SaveProblem);
                    Assert.Contains("left as it is", Assert.Single(log.Warnings));
                    Assert.Empty(aside);
                    Assert.Equal(before, Snapshot(Prefs(dir)));
                    // A read-only store must not even begin a save, so no temporary file may
                    // appear.
                    Assert.False(File.Exists(store.TempPath));
                    break;
            }
        }
        finally
        {
            TempFolder.Delete(dir);
        }
    }

    private static string Prefs(string dir) => Path.Combine(dir, PrefsStore.FileName);

    private static string Victim(string dir) => Path.Combine(dir, "elsewhere.json");

    private static void Write(string dir, string text) => File.WriteAllText(Prefs(dir), text);

    /// <summary>What is at a path, in a form to compare: a link's target, a folder, or a file's bytes.</summary>
    private static string Snapshot(string path)
    {
        var info = new FileInfo(path);
        // The link test comes first because Directory.Exists and ReadAllBytes follow links: a link
        // to a good file would look like the file itself, and a dangling one would throw.
        if (info.LinkTarget is { } target) return "link to " + target;
        if (Directory.Exists(path)) return "folder";
        return Convert.ToHexString(File.ReadAllBytes(path));
    }
}
