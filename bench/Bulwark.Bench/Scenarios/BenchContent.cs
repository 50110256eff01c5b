using System.Globalization;
using System.Text.Json.Nodes;
using Bulwark.Game.Content;

namespace Bulwark.Bench.Scenarios;

/// <summary>Content for the scenarios: the shipped files, with one wave of a single walker type in place of the waves.</summary>
internal static class BenchContent
{
    public static Dictionary<string, string> Shipped()
    {
        var files = new Dictionary<string, string>();
        foreach (var path in Directory.GetFiles(ContentSource.LocateDefaultFolder(), "*.json"))
            files[Path.GetFileName(path)] = File.ReadAllText(path);
        return files;
    }

    /// <summary>
    /// One wave of <paramref name="count"/> walkers; with <paramref name="sturdyBase"/> the base cannot fall, so the
    /// walkers that reach their line do not end the measurement.
    /// </summary>
    public static Dictionary<string, string> WalkerWave(int count, double maxHealth, float attackRange, float timeBetweenSpawns, bool sturdyBase)
    {
        var files = Shipped();
        files["enemies.json"] = string.Create(CultureInfo.InvariantCulture, $$"""
            { "enemies": [ { "name": "Walker", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#80C040", "size": 0.5,
                "maxHealth": {{maxHealth}}, "movementSpeed": 1, "movementSpeedDifference": 0.2, "coinDropAmount": 1,
                "healthMultiplierByWaveCount": 1, "damage": 1, "attackRange": {{attackRange}}, "attackSpeed": 1 } ] }
            """);
        files["waves.json"] = string.Create(CultureInfo.InvariantCulture, $$"""
            { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": {{timeBetweenSpawns}},
                "entries": [ { "enemy": "Walker", "numberOfEnemies": {{count}} } ] } ] }
            """);
        if (sturdyBase)
        {
            var baseAsset = JsonNode.Parse(files["base.json"])!;
            // The highest health content may give: thousands of walkers hitting once a second take hours to empty it.
            baseAsset["maxHealth"] = 1e9;
            files["base.json"] = baseAsset.ToJsonString();
        }
        return files;
    }
}
