using System.Text.Json;
using System.Text.Json.Serialization;

namespace Busway.Progress;

/// <summary>Source-generated reader for the settings file. Unknown fields are errors, so a misspelt name cannot pass silently.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(SettingsFile))]
internal sealed partial class ProgressJsonContext : JsonSerializerContext;
