using System.Text;
using System.Text.Json;

namespace Busway.Platform;

/// <summary>
/// The preference store: case-sensitive keys holding an int, a float or a string, kept in one
/// JSON file. Writes are atomic (a freshly created temporary file, flushed to disk, renamed over
/// the old one), and dirty values are written at the end of every frame, so a killed process
/// loses nothing already set.
///
/// A file that is damaged, oversized (over <see cref="DataFiles.MaxBytes"/>), a symbolic link or a
/// folder is moved aside with a warning and the store starts empty. A file that cannot be read
/// (no permission) is left alone and the store does not write this session, so the progress in it
/// is never overwritten. When a write fails (a read-only folder, a full disk) the values stay
/// pending, <see cref="SaveProblem"/> says why, and the write is tried again.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    /// <summary>After a failed write, frame-end flushes wait this long before trying again (tests shorten it).</summary>
    internal long RetryMilliseconds { get; set; } = 1000;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly IDataFiles _files;
    private bool _dirty;
    private bool _setAsidePending;
    private string? _setAsideReason;
    private long? _failedAt;

    private bool WaitingToRetry => _failedAt is { } at && Environment.TickCount64 - at < RetryMilliseconds;

    public PrefsStore(string directory, Log log, IDataFiles? files = null)
    {
        Directory = directory;
        _log = log;
        _files = files ?? DiskDataFiles.Instance;
        Load();
    }

    public string Directory { get; }
    public string FilePath => Path.Combine(Directory, FileName);
    public string TempPath => FilePath + ".tmp";
    public bool IsDirty => _dirty;

    /// <summary>True when the file on disk could not be read, so this session never writes it.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Values are set that the store means to write but has not yet.</summary>
    public bool HasPendingWrites => _dirty && !IsReadOnly;

    /// <summary>Why progress is not being saved right now, in a few words for the player; null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Test hook: runs between writing the temporary file and renaming it into place.</summary>
    internal Action? BeforeRename { get; set; }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Every key that holds a value, for tools that compare what two runs left behind.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float; infinity and NaN cannot be written to the file, so they are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warn($"preference '{key}' was not set: {value} cannot be stored");
            return;
        }
        Set(key, value);
    }

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Makes every pending write durable now.</summary>
    public void Save()
    {
        if (!_dirty && _files.KindOf(FilePath) == DataFileKind.File) return;
        Write();
    }

    /// <summary>The end-of-frame write: at once when something changed, but after a failure only once the retry interval has passed.</summary>
    public void FlushIfDirty()
    {
        if (!_dirty || WaitingToRetry) return;
        Write();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private void Write()
    {
        if (IsReadOnly) return;
        try
        {
            if (_setAsidePending && !TrySetAside()) return;
            _files.CreateDirectory(Directory);
            ClearTemp();
            using (var stream = _files.CreateNew(TempPath))
            {
                stream.Write(Serialize());
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            BeforeRename?.Invoke();
            _files.Move(TempPath, FilePath);
            _dirty = false;
            if (SaveProblem != null) _log.Info($"preferences are saved to {FilePath} again");
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed("the game's data folder cannot be written to", $"could not save preferences to {FilePath}: {DataFiles.Reason(e)}");
        }
    }

    /// <summary>Removes what a killed run (or anyone) left at the temporary name, so the new file is created fresh rather than through it.</summary>
    private void ClearTemp()
    {
        switch (_files.KindOf(TempPath))
        {
            case DataFileKind.Missing:
                return;
            case DataFileKind.Directory:
                throw new IOException($"a folder is in the way at {TempPath}");
            default:
                _files.Delete(TempPath);
                return;
        }
    }

    private void Failed(string problem, string detail)
    {
        SaveProblem = problem;
        _failedAt = Environment.TickCount64;
        _log.Warn(detail + "; progress is kept in memory and saved as soon as it can be");
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, "int", v => v is int, (k, v) => w.WriteNumber(k, (int)v));
            WriteSection(w, "float", v => v is float, (k, v) => w.WriteNumber(k, (float)v));
            WriteSection(w, "string", v => v is string, (k, v) => w.WriteString(k, (string)v));
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter w, string name, Func<object, bool> match, Action<string, object> write)
    {
        w.WriteStartObject(name);
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (match(v)) write(k, v);
        w.WriteEndObject();
    }

    private void Load()
    {
        var kind = _files.KindOf(FilePath);
        if (kind == DataFileKind.Missing) return;
        if (kind != DataFileKind.File)
        {
            SetAside(DataFiles.NotAFile(kind));
            return;
        }
        byte[] bytes;
        try
        {
            var length = _files.LengthOf(FilePath);
            if (length > DataFiles.MaxBytes)
            {
                SetAside(TooLarge(length));
                return;
            }
            bytes = _files.ReadAtMost(FilePath, DataFiles.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsReadOnly = true;
            SaveProblem = $"{FileName} cannot be read";
            _log.Warn($"the preference file {FilePath} cannot be read ({DataFiles.Reason(e)}); it is left as it is, the game starts from defaults " +
                      "and saves nothing this session so the progress in it is not overwritten");
            return;
        }
        if (bytes.Length > DataFiles.MaxBytes)
        {
            SetAside(TooLarge(bytes.Length));
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(DataFiles.WithoutMark(bytes));
            foreach (var (k, v) in Parse(doc.RootElement)) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            SetAside(e.Message);
        }
    }

    private static string TooLarge(long length) => $"it is {length} bytes, more than the {DataFiles.MaxBytes} a preference file may hold";

    private static Dictionary<string, object> Parse(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not ("int" or "float" or "string")) throw new FormatException($"unknown section '{section.Name}'");
            if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"section '{section.Name}' is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                result[entry.Name] = section.Name switch
                {
                    "int" => entry.Value.GetInt32(),
                    "float" => FiniteSingle(entry),
                    "string" => entry.Value.GetString() ?? throw new FormatException($"'{entry.Name}' is not a string"),
                    _ => throw new FormatException($"unknown section '{section.Name}'"),
                };
            }
        }
        return result;
    }

    /// <summary>A float the store can write back: beyond the single-precision range it would read as infinity.</summary>
    private static float FiniteSingle(JsonProperty entry)
    {
        var value = entry.Value.GetSingle();
        return float.IsFinite(value) ? value : throw new FormatException($"'{entry.Name}' is {entry.Value.GetRawText()}, outside the range of a stored float");
    }

    /// <summary>Moves the damaged file aside and starts empty; if it cannot be moved yet, nothing is written until it can.</summary>
    private void SetAside(string reason)
    {
        _values.Clear();
        _setAsidePending = true;
        _setAsideReason = reason;
        TrySetAside();
    }

    private bool TrySetAside()
    {
        try
        {
            if (_files.KindOf(FilePath) != DataFileKind.Missing)
            {
                var aside = DataFiles.AsidePath(_files, FilePath);
                _files.Move(FilePath, aside);
                _log.Warn($"the preference file was damaged ({_setAsideReason}); it was moved to {aside} and the game starts from defaults");
            }
            _setAsidePending = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed($"the damaged {FileName} cannot be moved aside",
                $"the preference file was damaged ({_setAsideReason}) and could not be moved aside ({DataFiles.Reason(e)}); the game starts from defaults");
            return false;
        }
    }
}
