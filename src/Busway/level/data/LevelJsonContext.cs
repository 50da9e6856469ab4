using System.Text.Json;
using System.Text.Json.Serialization;

namespace Busway.Level.Data;

/// <summary>Source-generated readers for the level files. Unknown fields are errors, so a misspelt name cannot pass silently.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(LevelFile))]
[JsonSerializable(typeof(RewardsFile))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
