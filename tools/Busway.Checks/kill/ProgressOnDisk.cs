using System.Text.Json;
using Busway.Platform;
using Busway.Progress;

namespace Busway.Checks.Kill;

/// <summary>What a restarted game would find in the data folder: the preferences, whether they load cleanly, and the analytics lines.</summary>
internal sealed class ProgressOnDisk
{
    private ProgressOnDisk(PrefsStore prefs, bool damaged, IReadOnlyList<JsonElement?> events)
    {
        Prefs = prefs;
        Damaged = damaged;
        Events = events;
    }

    public PrefsStore Prefs { get; }

    /// <summary>The preference file did not load cleanly, was set aside, or an analytics line is torn.</summary>
    public bool Damaged { get; }

    /// <summary>Every analytics line in order; null for a line that is not whole JSON.</summary>
    public IReadOnlyList<JsonElement?> Events { get; }

    public int Coins => Prefs.GetInt(ProgressKeys.Coins);

    public int Unlocked => Prefs.GetInt(ProgressKeys.LevelsUnlocked);

    /// <summary>Reads the folder as the game's own store would, without changing it (a damaged file is only reported).</summary>
    public static ProgressOnDisk Read(string dataDir)
    {
        var copy = Path.Combine(Path.GetTempPath(), "busway-kill-read-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(copy);
        try
        {
            var file = Path.Combine(dataDir, PrefsStore.FileName);
            if (File.Exists(file)) File.Copy(file, Path.Combine(copy, PrefsStore.FileName));
            var log = new Log(TextWriter.Null);
            var prefs = new PrefsStore(copy, log);
            var aside = Directory.GetFileSystemEntries(dataDir, PrefsStore.FileName + ".bad-*").Length > 0;
            var events = ReadEvents(Path.Combine(dataDir, AnalyticsLog.FileName));
            return new ProgressOnDisk(prefs, log.Warnings.Count > 0 || aside || events.Any(e => e == null), events);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>The level (1-based) of each event of one kind among the lines from <paramref name="from"/> on.</summary>
    public List<int> Levels(string kind, int from) =>
        Events.Skip(from).OfType<JsonElement>()
            .Where(e => e.GetProperty("event").GetString() == kind)
            .Select(e => e.GetProperty("level").GetInt32() + 1).ToList();

    private static List<JsonElement?> ReadEvents(string path)
    {
        if (!File.Exists(path)) return [];
        var list = new List<JsonElement?>();
        foreach (var line in File.ReadAllLines(path))
        {
            try
            {
                using var doc = JsonDocument.Parse(line);
                list.Add(doc.RootElement.Clone());
            }
            catch (JsonException)
            {
                list.Add(null);
            }
        }
        return list;
    }
}
