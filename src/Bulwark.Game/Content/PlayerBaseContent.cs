/*
 * Turns base.json into a PlayerBaseSO. Load reads the file into a shape of nullable numbers
 * through the source-generated JSON context, and Validate copies that shape into the asset one
 * field at a time. The nullable types keep an absent field apart from an authored 0, which the
 * asset's plain numbers could not do. Each value is checked as it is copied, so the first bad
 * field ends the load with an exception that names its JSON path, and no half-filled asset is
 * returned.
 */
using System.Text.Json.Serialization;
using Assets.Scripts.SO;

namespace Bulwark.Game.Content;

/// <summary>Reads the base's authored statistics from <c>base.json</c>; every level starts at 0.</summary>
public static class PlayerBaseContent
{
    public const string File = "base.json";

    public static PlayerBaseSO Load(ContentSource source) => Validate(source.Read(File, PlayerBaseContentJson.Default.PlayerBaseFile));

    private static PlayerBaseSO Validate(PlayerBaseFile file)
    {
        // Health and the regeneration interval go through the positive check, the other fields
        // through the non-negative one, so a delay or cost of 0 can be authored on purpose.
        return new PlayerBaseSO
        {
            MaxHealth = ContentCheck.Positive(Required(file.MaxHealth, "maxHealth"), File, "$.maxHealth"),
            RegenAmount = NonNegative(file.RegenAmount, "regenAmount"),
            RegenDelay = NonNegative(file.RegenDelay, "regenDelay"),
            RegenInterval = ContentCheck.Positive(Required(file.RegenInterval, "regenInterval"), File, "$.regenInterval"),
            MaxHealthUpgradeAmount = NonNegative(file.MaxHealthUpgradeAmount, "maxHealthUpgradeAmount"),
            MaxHealthUpgradeBaseCost = NonNegative(file.MaxHealthUpgradeBaseCost, "maxHealthUpgradeBaseCost"),
            RegenAmountUpgradeAmount = NonNegative(file.RegenAmountUpgradeAmount, "regenAmountUpgradeAmount"),
            RegenAmountUpgradeBaseCost = NonNegative(file.RegenAmountUpgradeBaseCost, "regenAmountUpgradeBaseCost"),
            RegenIntervalUpgradeAmount = NonNegative(file.RegenIntervalUpgradeAmount, "regenIntervalUpgradeAmount"),
            RegenIntervalUpgradeBaseCost = NonNegative(file.RegenIntervalUpgradeBaseCost, "regenIntervalUpgradeBaseCost"),
        };
    }

    /// <summary>
    /// Null stands for an omitted field as well as an explicit JSON null. For "regenDelay" the
    /// error is reported at $.regenDelay.
    /// </summary>
    private static float Required(float? value, string name) =>
        value ?? throw new ContentException(File, "$." + name, "is required");

    /// <summary>
    /// Presence is settled before range, because a missing number has no range to test.
    /// </summary>
    private static float NonNegative(float? value, string name) =>
        ContentCheck.NonNegative(Required(value, name), File, "$." + name);
}

/// <summary>The shape of <c>base.json</c>: every field must be present, so a typo cannot silently become 0.</summary>
internal sealed class PlayerBaseFile
{
    /// <summary>
    /// The camel-case policy maps this to maxHealth. Validate spells the same names by hand for its
    /// error paths, so a renamed property needs its string changed too.
    /// </summary>
    public float? MaxHealth { get; set; }
    public float? RegenAmount { get; set; }
    public float? RegenDelay { get; set; }
    public float? RegenInterval { get; set; }
    public float? MaxHealthUpgradeAmount { get; set; }
    public float? MaxHealthUpgradeBaseCost { get; set; }
    public float? RegenAmountUpgradeAmount { get; set; }
    public float? RegenAmountUpgradeBaseCost { get; set; }
    public float? RegenIntervalUpgradeAmount { get; set; }
    public float? RegenIntervalUpgradeBaseCost { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(PlayerBaseFile))]
internal sealed partial class PlayerBaseContentJson : JsonSerializerContext;
