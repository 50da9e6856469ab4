using System.Text.Json;

namespace Busway.Platform;

/// <summary>
/// Analytics events as JSON lines appended to analytics.jsonl in the data folder. Events are held
/// until <see cref="Flush"/>, which the engine calls only once the preferences are on disk, so a
/// line never reports progress (a completion, its coins) that a crash could still lose. A link or
/// folder at the file's name is moved aside like a damaged file, never appended through.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Events kept while the file cannot be written; older ones are dropped beyond this.</summary>
    internal const int MaxPending = 1000;

    /// <summary>After a failed write, flushes wait this long before trying again (tests shorten it).</summary>
    internal long RetryMilliseconds { get; set; } = 1000;

    private readonly Log _log;
    private readonly IDataFiles _files;
    private readonly List<byte[]> _pending = new();
    private long? _failedAt;
    private bool _dropped;

    private bool WaitingToRetry => _failedAt is { } at && Environment.TickCount64 - at < RetryMilliseconds;

    public AnalyticsLog(string directory, Log log, IDataFiles? files = null)
    {
        FilePath = Path.Combine(directory, FileName);
        _log = log;
        _files = files ?? DiskDataFiles.Instance;
    }

    public string FilePath { get; }

    /// <summary>Events recorded but not yet written.</summary>
    public int PendingCount => _pending.Count;

    public void LevelStart(int levelIndex) => Append("level_start", null, levelIndex);
    public void LevelComplete(int levelIndex) => Append("level_complete", null, levelIndex);
    public void LevelFail(int levelIndex) => Append("level_fail", null, levelIndex);
    public void Custom(string name) => Append("custom", name, null);

    /// <summary>Writes the held events, unless a recent failure says to wait.</summary>
    public void Flush()
    {
        if (_pending.Count == 0 || WaitingToRetry) return;
        try
        {
            _files.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var kind = _files.KindOf(FilePath);
            if (kind is DataFileKind.Link or DataFileKind.Directory)
            {
                var aside = DataFiles.AsidePath(_files, FilePath);
                _files.Move(FilePath, aside);
                _log.Warn($"{FilePath} was not a plain file ({DataFiles.NotAFile(kind)}); it was moved to {aside}");
                kind = DataFileKind.Missing;
            }
            using var file = kind == DataFileKind.Missing ? _files.CreateNew(FilePath) : _files.OpenAppend(FilePath);
            var lines = new MemoryStream();
            foreach (var line in _pending) lines.Write(line);
            file.Write(lines.GetBuffer(), 0, (int)lines.Length);
            _pending.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failedAt = Environment.TickCount64;
            _log.Warn($"could not write analytics to {FilePath}: {DataFiles.Reason(e)}; the events are kept and written when it can be");
        }
    }

    private void Append(string kind, string? name, int? level)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("event", kind);
            if (name != null) w.WriteString("name", name);
            if (level != null) w.WriteNumber("level", level.Value);
            w.WriteNumber("game_time", Engine.Current?.Time.Time ?? 0);
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        if (_pending.Count >= MaxPending)
        {
            _pending.RemoveAt(0);
            if (!_dropped) _log.Warn($"analytics could not be written for a long while; the oldest held events are being dropped");
            _dropped = true;
        }
        _pending.Add(stream.ToArray());
    }
}
