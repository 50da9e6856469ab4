using System.Text;
using System.Text.Json;

namespace Busway.Platform;

/// <summary>
/// The preference store: case-sensitive keys holding an int, a float or a string, kept in one
/// JSON file. Writes are atomic (temporary file, flush to disk, rename), and dirty values are
/// written at the end of every frame, so a killed process loses nothing already set. A damaged
/// file is moved aside with a warning and the store starts empty.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _dirty;

    public PrefsStore(string directory, Log log)
    {
        Directory = directory;
        _log = log;
        Load();
    }

    public string Directory { get; }
    public string FilePath => Path.Combine(Directory, FileName);
    public bool IsDirty => _dirty;

    /// <summary>Test hook: runs between writing the temporary file and renaming it into place.</summary>
    internal Action? BeforeRename { get; set; }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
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
        if (!_dirty && File.Exists(FilePath)) return;
        Write();
    }

    public void FlushIfDirty()
    {
        if (_dirty) Write();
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
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var tmp = FilePath + ".tmp";
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(tmp, FilePath, overwrite: true);
            _dirty = false;
        }
        catch (IOException e)
        {
            _log.Warn($"could not save preferences to {FilePath}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            _log.Warn($"could not save preferences to {FilePath}: {e.Message}");
        }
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
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            using var doc = JsonDocument.Parse(bytes);
            var parsed = Parse(doc.RootElement);
            foreach (var (k, v) in parsed) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            SetAside(e.Message);
        }
    }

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
                    "float" => entry.Value.GetSingle(),
                    "string" => entry.Value.GetString() ?? throw new FormatException($"'{entry.Name}' is not a string"),
                    _ => throw new FormatException($"unknown section '{section.Name}'"),
                };
            }
        }
        return result;
    }

    private void SetAside(string reason)
    {
        var stamp = System.DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = $"{FilePath}.bad-{stamp}";
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            _log.Warn($"the preference file was damaged ({reason}); it was moved to {aside} and the game starts from defaults");
        }
        catch (IOException e)
        {
            _log.Warn($"the preference file was damaged ({reason}) and could not be moved aside ({e.Message}); the game starts from defaults");
        }
        _values.Clear();
    }
}
