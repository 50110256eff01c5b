namespace Assets.Scripts.SO;

/// <summary>The make-up of a wave: which enemies, how many, and how fast they are released.</summary>
public sealed class WaveConfigSO
{
    /// <summary>First wave number this base configuration serves; 0 in generated configurations.</summary>
    public int WaveStartIndex;
    public List<EnemyWaveEntry> EnemyWaveEntries = [];
    /// <summary>Seconds of game time between two spawns.</summary>
    public float TimeBetweenSpawns;
}
