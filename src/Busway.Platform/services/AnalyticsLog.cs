using System.Text.Json;

namespace Busway.Platform;

/// <summary>Analytics events as JSON lines appended to analytics.jsonl in the data folder.</summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    private readonly Log _log;

    public AnalyticsLog(string directory, Log log)
    {
        FilePath = Path.Combine(directory, FileName);
        _log = log;
    }

    public string FilePath { get; }

    public void LevelStart(int levelIndex) => Append("level_start", null, levelIndex);
    public void LevelComplete(int levelIndex) => Append("level_complete", null, levelIndex);
    public void LevelFail(int levelIndex) => Append("level_fail", null, levelIndex);
    public void Custom(string name) => Append("custom", name, null);

    private void Append(string kind, string? name, int? level)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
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
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(stream.ToArray());
        }
        catch (IOException e)
        {
            _log.Warn($"could not write analytics to {FilePath}: {e.Message}");
        }
    }
}
