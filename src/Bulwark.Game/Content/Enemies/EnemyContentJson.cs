/*
 * Mirrors enemies.json as nullable properties, which EnemyContent then checks and converts. The
 * generated context expects camelCase keys and refuses unknown ones, so a misspelt key fails while
 * reading instead of being silently ignored.
 */
using System.Text.Json.Serialization;
using Assets.Scripts.SO;

namespace Bulwark.Game.Content.Enemies;

/// <summary>Shape of enemies.json; every value is optional here so that a missing one is reported by name.</summary>
internal sealed class EnemiesFile
{
    /// <summary>
    /// Elements are nullable too, because a literal null in the array deserialises as one;
    /// EnemyContent reports it by index.
    /// </summary>
    public List<EnemyRecord?>? Enemies { get; set; }
}

internal sealed class EnemyRecord
{
    public string? Name { get; set; }
    public EnemyClass? EnemyClass { get; set; }
    public string? Sprite { get; set; }
    public string? Color { get; set; }
    public float? Size { get; set; }
    public float? MaxHealth { get; set; }
    public float? MovementSpeed { get; set; }
    public float? MovementSpeedDifference { get; set; }
    /// <summary>
    /// Being unsigned, a negative amount already fails in deserialisation, before the upper bound
    /// is checked.
    /// </summary>
    public ulong? CoinDropAmount { get; set; }
    /// <summary>
    /// Only this and the health multiplier may be omitted; EnemyContent requires the other values.
    /// </summary>
    public float? CoinDropMultiplierByWaveCount { get; set; }
    public float? HealthMultiplierByWaveCount { get; set; }
    public float? Damage { get; set; }
    public float? AttackRange { get; set; }
    public float? AttackSpeed { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(EnemiesFile))]
internal sealed partial class EnemyContentJson : JsonSerializerContext;
