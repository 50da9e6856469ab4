using System.Text.Json.Serialization;

namespace Busway.Progress;

/// <summary>Source-generated reader for the store settings; unknown fields are errors so a misspelt name cannot pass.</summary>
[JsonSourceGenerationOptions(UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(StoreFile))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
