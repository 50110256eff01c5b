using System.Text.Json.Serialization;

namespace Bulwark.Engine.Input.Description;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(InputDescription))]
internal sealed partial class InputDescriptionJson : JsonSerializerContext;
