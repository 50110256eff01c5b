using Assets.Scripts.SO;

namespace Assets.Scripts.Systems.Profile;

/// <summary>
/// The story of every game played on this device, kept across runs: how long, how far, what was beaten and by which
/// turret, and where the coins came from and went. Counts only grow; clearing starts a new record.
/// </summary>
public sealed class PlayStatistics
{
    public static readonly int TurretCount = Enum.GetValues<TurretType>().Length;

    /// <summary>Real seconds the game has run.</summary>
    public double TimePlayedSeconds;

    public int HighestWave;
    public ulong WavesCleared;
    public ulong BossesDefeated;
    public ulong MiniBossesDefeated;
    public ulong CoinsEarned;
    public ulong CoinsSpent;
    public ulong Falls;

    /// <summary>Enemies killed by each turret, indexed by <see cref="TurretType"/>.</summary>
    public readonly ulong[] Kills = new ulong[TurretCount];

    /// <summary>Health taken from enemies by each turret (overkill not counted), indexed by <see cref="TurretType"/>.</summary>
    public readonly double[] Damage = new double[TurretCount];

    public ulong KillsBy(TurretType turret) => Kills[(int)turret];

    public double DamageBy(TurretType turret) => Damage[(int)turret];
}
