/*
 * Builds the content override, file name to JSON text, that tests pass to a scene run to control
 * the base's health, regeneration and upgrade costs.
 */
using System.Globalization;

namespace Bulwark.Game.Tests.Base;

/// <summary>A base.json for tests: the shipped shape with the values a test cares about.</summary>
internal static class BaseContentFile
{
    /// <summary>
    /// One cost argument feeds all three upgrades. Numbers are formatted with the invariant
    /// culture, because a decimal comma would break the JSON. Only double braces are filled in.
    /// </summary>
    public static Dictionary<string, string> With(
        float maxHealth = 100, float regenAmount = 10, float regenDelay = 1, float regenInterval = 0.5f,
        float maxHealthUpgradeAmount = 10, float upgradeBaseCost = 100, float regenIntervalUpgradeAmount = 0.4f) => new()
        {
            ["base.json"] = string.Create(CultureInfo.InvariantCulture, $$"""
            {
              "maxHealth": {{maxHealth}}, "regenAmount": {{regenAmount}}, "regenDelay": {{regenDelay}}, "regenInterval": {{regenInterval}},
              "maxHealthUpgradeAmount": {{maxHealthUpgradeAmount}}, "maxHealthUpgradeBaseCost": {{upgradeBaseCost}},
              "regenAmountUpgradeAmount": 1, "regenAmountUpgradeBaseCost": {{upgradeBaseCost}},
              "regenIntervalUpgradeAmount": {{regenIntervalUpgradeAmount}}, "regenIntervalUpgradeBaseCost": {{upgradeBaseCost}}
            }
            """),
        };
}
