namespace Assets.Scripts.WaveSystem;

/// <summary>The number of the wave that starts.</summary>
public sealed class OnWaveStartedEventArgs(int waveNumber) : EventArgs
{
    public int WaveNumber { get; } = waveNumber;
}
