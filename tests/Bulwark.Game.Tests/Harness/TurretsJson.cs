using System.Text.Json.Nodes;
using Assets.Scripts.SO;
using Bulwark.Game.Content;

namespace Bulwark.Game.Tests.Harness;

/// <summary>
/// The shipped turrets.json with a few fields of one weapon replaced: "unlockWave" and "unlockCost" of its entry,
/// any other name a field of its data asset ("isUnlocked", "pelletCountUpgradeBaseCost", ...).
/// </summary>
internal static class TurretsJson
{
    private static readonly HashSet<string> EntryFields = ["unlockWave", "unlockCost"];

    public static Dictionary<string, string> With(params (TurretType Turret, string Field, JsonNode Value)[] changes)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentSource.LocateDefaultFolder(), "turrets.json")))!;
        var entries = root["turrets"]!.AsArray();
        foreach (var (turret, field, value) in changes)
        {
            var entry = entries.First(e => e!["info"]!["turretType"]!.GetValue<string>() == turret.ToString())!;
            var target = EntryFields.Contains(field) ? entry : entry["info"]!;
            target[field] = value.DeepClone();
        }
        return new Dictionary<string, string> { ["turrets.json"] = root.ToJsonString() };
    }
}
