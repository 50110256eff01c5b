using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Audio;
using Bulwark.Engine.Scenes;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public sealed class SteadyPlayAllocationTests
{
    // Walkers any turret fells in a hit or two, a long wave of them (spawning lasts over 6 s) and a base that stands.
    private static readonly Dictionary<string, string> Content = new()
    {
        ["enemies.json"] = """
            { "enemies": [ { "name": "Walker", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#80C040", "size": 0.5,
                "maxHealth": 0.2, "movementSpeed": 1, "movementSpeedDifference": 0.2, "coinDropAmount": 1,
                "healthMultiplierByWaveCount": 1, "damage": 1, "attackRange": -1.5, "attackSpeed": 1 } ] }
            """,
        ["waves.json"] = """
            { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 0.05,
                "entries": [ { "enemy": "Walker", "numberOfEnemies": 120 } ] } ] }
            """,
    };

    // With ×10 or Max chosen, every card quotes again on each kill's coins.
    [Theory]
    [InlineData(BulkBuyMode.One)]
    [InlineData(BulkBuyMode.Max)]
    public void Steady_play_with_five_turrets_killing_enemies_from_the_pool_allocates_nothing(BulkBuyMode bulkBuy)
    {
        using var run = new GameSceneRun(Content);
        // The recording back end keeps every voice for the tests' eyes; the shipped back ends pool theirs.
        AudioSystem.Backend = new SilentAudioBackend();
        run.Frames(1);
        run.Find<BulkBuySelector>(UpgradePanelObjects.BulkBuyName).Select(bulkBuy);
        var turrets = new List<BaseTurret>();
        foreach (var root in Scene.Active.RootObjects) root.GetComponentsInChildren(turrets, includeInactive: true);
        foreach (var turret in turrets)
        {
            turret.UnlockTurret();
            turret.GameObject.SetActive(true);
        }
        // A late-game bank: the money text keeps its digits from kill to kill, as texts rebuild only when they change.
        GameManager.Instance.AddMoney(2_500_000);
        PlayerBaseManager.Instance.Info.MaxHealth = 1e9f;
        PlayerBaseManager.Instance.ResetPlayerBase();

        // Three waves grow the pool, the death steps' spares and the lists to what play needs; the fourth reuses them.
        run.RunUntil("wave 4", () => WaveManager.Instance.GetCurrentWaveIndex() == 4, 120f);
        int kills = 0;
        EnemySpawner.Instance.OnEnemyDeath += (_, _) => kills++;
        // The first walkers of the wave reach the turrets' range; from then on enemies come out and die every round.
        run.RunUntil("more than ten kills", () => kills > 10, 5f);

        // The runtime itself now and then allocates on the thread (tiering); a real per-frame allocation shows in every round.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            int killsBefore = kills, spawnedBefore = EnemySpawner.Instance.EnemiesAlive.Count + kills;
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Frames(50);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(kills - killsBefore >= 5, $"round {round}: {kills - killsBefore} kills");
            Assert.True(EnemySpawner.Instance.EnemiesAlive.Count + kills - spawnedBefore >= 5, $"round {round}: too few spawns");
        }

        Assert.Equal(4, WaveManager.Instance.GetCurrentWaveIndex());
        Assert.Equal(0, fewest);
    }
}
