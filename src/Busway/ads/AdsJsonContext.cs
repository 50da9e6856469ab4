using System.Text.Json;
using System.Text.Json.Serialization;

namespace Busway.Ads;

/// <summary>Source-generated reader for ads.json; unknown fields are errors so a misspelt name cannot pass.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(AdsFile))]
internal sealed partial class AdsJsonContext : JsonSerializerContext;
