using Assets.Scripts.Helpers;
using Assets.Scripts.SO;

namespace Assets.Scripts.WaveSystem;

/// <summary>
/// How waves grow with their number. The precision of every step is fixed (double only for the health power, single
/// precision elsewhere) so that saved progress and balance come out the same on every machine. Values that outgrow
/// single precision (health from about wave 840) stop at the largest finite value, so enough damage still kills.
/// </summary>
public static class WaveScaling
{
    /// <summary>The base configuration of a wave: the last one starting at or before it, else the first.</summary>
    public static WaveConfigSO GetBasicWaveConfigSo(IReadOnlyList<WaveConfigSO> baseWaves, int waveNumber)
    {
        if (baseWaves.Count == 0) throw new InvalidOperationException("no base wave configurations to generate waves from");
        var best = baseWaves[0];
        for (int i = 0; i < baseWaves.Count; i++)
        {
            var candidate = baseWaves[i];
            if (candidate.WaveStartIndex == best.WaveStartIndex) continue; // equal starts: the first one wins
            if (candidate.WaveStartIndex > waveNumber) break;
            best = candidate;
        }
        return best;
    }

    /// <summary>The entry's template with one more enemy per wave number.</summary>
    public static EnemyWaveEntry CreateNewEntry(EnemyWaveEntry baseEntry, int waveNumber) =>
        new() { EnemyPrefab = baseEntry.EnemyPrefab, NumberOfEnemies = baseEntry.NumberOfEnemies + waveNumber };

    /// <summary>A copy of the enemy data with health, damage and coins scaled for the wave.</summary>
    public static EnemyInfoSO CloneEnemyInfoWithScale(EnemyInfoSO enemy, int waveIndex)
    {
        var copy = enemy.Clone();
        int w = waveIndex;

        float healthGrowth = (float)Math.Pow(enemy.HealthMultiplierByWaveCount, w);
        float healthFactor = w + healthGrowth;
        copy.MaxHealth = Saturating.Finite(enemy.MaxHealth * healthFactor);

        float damageSteps = 2 * (w / 100);
        copy.Damage = Saturating.Finite(enemy.Damage + enemy.Damage * damageSteps);

        float coinMultiplier = enemy.CoinDropMultiplierByWaveCount;
        float baseCoins = (float)(double)enemy.CoinDropAmount;
        float coinsByWave = coinMultiplier * w;
        float coinsByBase = coinMultiplier * baseCoins;
        float coins = coinsByWave + coinsByBase;
        copy.CoinDropAmount = Saturating.Coins(coins);

        return copy;
    }
}
