using System.Text.Json.Serialization;

namespace Bulwark.Game.Content.Turrets;

/// <summary>Source-generated reader of turrets.json. Unknown names are errors so a misspelt statistic is not lost.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(TurretContentFile))]
public sealed partial class TurretContentJson : JsonSerializerContext;
