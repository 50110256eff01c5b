namespace Assets.Scripts.WaveSystem;

/// <summary>The coins a dead enemy pays.</summary>
public sealed class OnEnemyDeathEventArgs : EventArgs
{
    public ulong CoinDropAmount { get; internal set; }
}
