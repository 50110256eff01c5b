using Assets.Scripts.SO;

namespace Assets.Scripts.WaveSystem;

/// <summary>One numbered wave: its generated configuration and its scaled copy of each enemy class's data.</summary>
public sealed class Wave(WaveConfigSO waveConfig, int waveNumber)
{
    public WaveConfigSO WaveConfig { get; } = waveConfig;

    /// <summary>Counted from 1.</summary>
    public int WaveNumber { get; } = waveNumber;

    public Dictionary<EnemyClass, EnemyInfoSO> WaveEnemies { get; } = [];

    /// <summary>Stores the class's data; a later call for the same class wins.</summary>
    public void AddEnemyClassToWave(EnemyClass enemyClass, EnemyInfoSO enemyConfig) => WaveEnemies[enemyClass] = enemyConfig;

    public bool IsBossWave() => WaveNumber % 10 == 0;

    public bool IsMiniBossWave() => WaveNumber % 5 == 0 && !IsBossWave();
}
