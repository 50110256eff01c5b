namespace Assets.Scripts.WaveSystem;

/// <summary>How many enemies the wave list holds so far.</summary>
public sealed class OnWaveCreatedEventArgs(int enemyCount) : EventArgs
{
    public int EnemyCount { get; } = enemyCount;
}
