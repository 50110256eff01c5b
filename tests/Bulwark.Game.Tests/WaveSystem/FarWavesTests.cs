/*
 * Plays waves 835 to 900 with health growth strong enough to reach the limit of a float, and
 * checks that the numbers stay finite. One polling callback does the work: it inspects the enemies
 * on the field, kills them, and so drives the cycle on to the next wave. A death handler counts
 * the kills, which are compared at the end with the sum of the wave sizes.
 */
using Assets.Scripts.SO;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.WaveSystem;

[Collection("Scene")]
public sealed class FarWavesTests
{
    // Health doubling per wave (the default growth) passes the single-precision range around wave 840 (bosses a
    // little earlier). A few enemies per wave keep 66 waves quick: the count is the base count plus the wave number.
    private const string DoublingGrunt = """
        { "enemies": [
          { "name": "Grunt", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#80C040", "size": 0.6,
            "maxHealth": 10, "movementSpeed": 2, "movementSpeedDifference": 0, "coinDropAmount": 5,
            "damage": 1, "attackRange": -3, "attackSpeed": 1 } ] }
        """;

    /// <summary>
    /// The base count is negative because the wave number is added to it: wave 835 gets 835 - 830 =
    /// 5 enemies and wave 900 gets 70.
    /// </summary>
    private const string FewPerWave = """
        { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 0.05, "entries": [ { "enemy": "Grunt", "numberOfEnemies": -830 } ] } ] }
        """;

    [Fact]
    public void Waves_835_to_900_keep_finite_health_bosses_included_and_fall_to_enough_damage()
    {
        using var run = new GameSceneRun(EnemyField.Content(enemies: DoublingGrunt, waves: FewPerWave));
        WaveManager.Instance.LoadWave(835);
        run.Frames(1);
        int killed = 0;
        var bars = new List<Slider>();
        // Subscribed after the first frame without losing a count, since nothing is killed before
        // the loop below.
        EnemySpawner.Instance.OnEnemyDeath += (_, e) =>
        {
            killed++;
            Assert.True(e.CoinDropAmount > 0);
        };

        bool reached = run.TryRunUntil(() =>
        {
            foreach (var enemy in EnemyField.Alive())
            {
                // A boss multiplies its wave's health, so a value already at the float limit would
                // become infinite without a cap.
                Assert.True(float.IsFinite(enemy.MaxHealth) && float.IsFinite(enemy.CurrentHealth), $"wave {WaveManager.Instance.GetCurrentWaveIndex()}: health {enemy.CurrentHealth} of {enemy.MaxHealth}");
                bars.Clear();
                enemy.GameObject.GetComponentsInChildren(bars, includeInactive: true);
                foreach (var bar in bars) Assert.Equal(1f, bar.NormalizedValue);
                enemy.TakeDamage(float.MaxValue, false);
            }
            return WaveManager.Instance.GetCurrentWaveIndex() > 900;
        }, timeoutSeconds: 1200f);

        Assert.True(reached, $"stuck at wave {WaveManager.Instance.GetCurrentWaveIndex()} with {EnemySpawner.Instance.EnemiesAlive.Count} alive");
        // The sizes run from 5 to 70 over 66 waves, 2,475 enemies in all.
        int inWaves835To900 = Enumerable.Range(835, 66).Sum(w => w - 830);
        Assert.InRange(killed, inWaves835To900, inWaves835To900 + 1); // wave 901's first enemy comes out in the last frame
        // By wave 900 the scaled health sits exactly on the cap, so the run did reach the limit it
        // is meant to cover.
        Assert.Equal(float.MaxValue, WaveManager.Instance.FindWave(900)!.WaveEnemies[EnemyClass.Melee].MaxHealth);
        Assert.Equal(0, run.Log.Count(LogLevel.Error));
    }
}
