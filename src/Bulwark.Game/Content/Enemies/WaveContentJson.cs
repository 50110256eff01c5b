using System.Text.Json.Serialization;

namespace Bulwark.Game.Content.Enemies;

/// <summary>Shape of waves.json; every value is optional here so that a missing one is reported by name.</summary>
internal sealed class WavesFile
{
    public List<WaveRecord?>? Waves { get; set; }
}

internal sealed class WaveRecord
{
    public int? WaveStartIndex { get; set; }
    public float? TimeBetweenSpawns { get; set; }
    public List<WaveEntryRecord?>? Entries { get; set; }
}

internal sealed class WaveEntryRecord
{
    public string? Enemy { get; set; }
    public int? NumberOfEnemies { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(WavesFile))]
internal sealed partial class WaveContentJson : JsonSerializerContext;
