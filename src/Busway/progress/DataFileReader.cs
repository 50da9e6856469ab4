/*
 * Turns a JSON file into a typed object, or throws one exception type whatever went wrong. Read
 * loads the bytes, then deserializes them with the type information the caller passes, so
 * strictness about unknown fields comes from that caller's JSON context. Failures at either stage
 * are rethrown with the file name, level and field, and Explain rewords the parser's message
 * first.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Busway.Platform;

namespace Busway.Progress;

/// <summary>Reads one file of the game's data folder, turning every way it can be unreadable into a <see cref="DataFileException"/>.</summary>
public static class DataFileReader
{
    /// <summary>The folder the game ships its data files in (settings, rewards, levels), beside the executable.</summary>
    public static string GameFolder => Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    public static T Read<T>(string folder, string fileName, int? level, JsonTypeInfo<T> type)
        where T : class
    {
        var path = Path.Combine(folder, fileName);
        byte[] bytes;
        try
        {
            // This catch must come first: both exception types derive from IOException, so the
            // broader one below would otherwise report a missing file as unreadable.
            bytes = DataFiles.ReadShipped(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DataFileException(fileName, level, "(file)", $"missing from {folder}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(fileName, level, "(file)", "cannot be read: " + e.Message, e);
        }

        try
        {
            // A file holding only the literal null parses without error, so it needs its own
            // check.
            return JsonSerializer.Deserialize(bytes, type)
                ?? throw new DataFileException(fileName, level, "(file)", "holds null instead of an object");
        }
        catch (JsonException e)
        {
            // The path "$.LevelsTime[3]" becomes "LevelsTime[3]"; a fault at the root has no field
            // to name. LineNumber counts from zero, hence the n + 1 below.
            var field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "(file)" : e.Path.TrimStart('$', '.');
            var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
            throw new DataFileException(fileName, level, field, Explain(e.Message) + line, e);
        }
    }

    /// <summary>The reader's own words, minus the .NET type names a level designer has no use for.</summary>
    private static string Explain(string message)
    {
        if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal)) return "unknown field (misspelt?)";
        const string conversion = "The JSON value could not be converted to ";
        if (message.StartsWith(conversion, StringComparison.Ordinal))
        {
            var type = message[conversion.Length..];
            var expected = type.Contains("Int32") ? "a whole number"
                : type.Contains("Single") ? "a number"
                : type.Contains("Boolean") ? "true or false"
                : type.Contains("String") ? "a string"
                : type.Contains("List") || type.Contains("[]") ? "a list"
                : "an object";
            return "wrong kind of value, expected " + expected;
        }
        // Keeps the first sentence only, which drops the path and position details the serializer
        // appends.
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut < 0 ? message.TrimEnd('.') : message[..cut];
    }
}
