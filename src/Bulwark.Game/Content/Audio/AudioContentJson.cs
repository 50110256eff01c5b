using System.Text.Json.Serialization;

namespace Bulwark.Game.Content.Audio;

/// <summary>Reads audio.json; unknown properties are errors so a misspelt recipe field cannot pass unnoticed.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(AudioFileData))]
internal sealed partial class AudioContentJson : JsonSerializerContext;
