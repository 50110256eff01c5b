using System.Globalization;
using System.Text.Json.Nodes;
using Assets.Scripts.Enemies;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.WaveSystem;

/// <summary>
/// Small enemy and wave content with counts that are easy to follow, and the steps a player's turrets would take.
/// Waves 1–5 hold 1 + n Grunts at 0.5 s; from wave 6 on, n Grunts and n − 4 Brutes at 0.25 s. A Grunt has
/// 10 × (n + 1) health on wave n and walks at exactly 2 units per second.
/// </summary>
internal static class EnemyField
{
    public static Dictionary<string, string> Content(float baseHealth = 1_000_000f, float regen = 0f, string? waves = null, string? enemies = null) => new()
    {
        ["enemies.json"] = enemies ?? """
            { "enemies": [
              { "name": "Grunt", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#80C040", "size": 0.6,
                "maxHealth": 10, "movementSpeed": 2, "movementSpeedDifference": 0, "coinDropAmount": 5,
                "healthMultiplierByWaveCount": 1, "damage": 1, "attackRange": -3, "attackSpeed": 1 },
              { "name": "Brute", "enemyClass": "Tank", "sprite": "EnemyTank", "color": "#806040", "size": 0.8,
                "maxHealth": 40, "movementSpeed": 1, "movementSpeedDifference": 0.2, "coinDropAmount": 12,
                "healthMultiplierByWaveCount": 1.1, "damage": 4, "attackRange": -3.2, "attackSpeed": 0.5 } ] }
            """,
        ["waves.json"] = waves ?? """
            { "waves": [
              { "waveStartIndex": 1, "timeBetweenSpawns": 0.5, "entries": [ { "enemy": "Grunt", "numberOfEnemies": 1 } ] },
              { "waveStartIndex": 6, "timeBetweenSpawns": 0.25,
                "entries": [ { "enemy": "Grunt", "numberOfEnemies": 0 }, { "enemy": "Brute", "numberOfEnemies": -4 } ] } ] }
            """,
        ["turrets.json"] = TurretsHoldingFire.Value,
        ["base.json"] = string.Create(CultureInfo.InvariantCulture, $$"""
            { "maxHealth": {{baseHealth}}, "regenAmount": {{regen}}, "regenDelay": 1, "regenInterval": 1,
              "maxHealthUpgradeAmount": 10, "maxHealthUpgradeBaseCost": 100, "regenAmountUpgradeAmount": 1,
              "regenAmountUpgradeBaseCost": 100, "regenIntervalUpgradeAmount": 0.1, "regenIntervalUpgradeBaseCost": 100 }
            """),
    };

    /// <summary>The shipped turrets with the machine gun's fire held, so enemies here live until a test kills them.</summary>
    private static readonly Lazy<string> TurretsHoldingFire = new(() =>
    {
        var turrets = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentSource.LocateDefaultFolder(), "turrets.json")))!;
        foreach (var turret in turrets["turrets"]!.AsArray()) turret!["info"]!["fireRate"] = 0.0001;
        return turrets.ToJsonString();
    });

    public static int EnemiesOfWave(int wave) => wave < 6 ? 1 + wave : wave + (wave - 4);

    public static List<Enemy> Alive()
    {
        var alive = EnemySpawner.Instance.EnemiesAlive;
        var enemies = new List<Enemy>(alive.Count);
        for (int i = 0; i < alive.Count; i++) enemies.Add(alive[i].GetComponent<Enemy>()!);
        return enemies;
    }

    public static void KillAll()
    {
        foreach (var enemy in Alive()) enemy.TakeDamage(enemy.CurrentHealth + 1f, false);
    }

    /// <summary>Every enemy object the spawner has made, whether in play, dying or pooled.</summary>
    public static List<Enemy> AllEnemyObjects()
    {
        var all = new List<Enemy>();
        EnemySpawner.Instance.GameObject.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }

    public static int Pooled() => EnemySpawner.Instance.Pool.CountWaiting("Grunt") + EnemySpawner.Instance.Pool.CountWaiting("Brute");

    /// <summary>Plays on, killing each enemy as soon as it is out, until the wave number reaches <paramref name="wave"/>.</summary>
    public static void PlayKillingUntilWave(GameSceneRun run, int wave, float timeoutSeconds = 600f) =>
        run.RunUntil($"wave {wave}, killing every enemy on sight", () =>
        {
            KillAll();
            return WaveManager.Instance.GetCurrentWaveIndex() >= wave;
        }, timeoutSeconds);

    public static GameObject Body(Enemy enemy) => enemy.Transform.Find("Body")!.GameObject;
}
