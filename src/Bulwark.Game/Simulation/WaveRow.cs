namespace Bulwark.Game.Simulation;

/// <summary>
/// One play of one wave: when it started, how long it took, what it paid and cost, and whether the base fell.
/// <see cref="BossLife"/> is how long the wave's boss or mini-boss lived, null when the wave had none or it was not beaten.
/// </summary>
public sealed record WaveRow(
    int Wave,
    double Minute,
    double Duration,
    int Kills,
    ulong CoinsEarned,
    ulong CoinsSpent,
    double BaseLost,
    double? BossLife,
    bool Fell,
    int TurretsUnlocked)
{
    /// <summary>Every fifth wave brings a mini-boss and every tenth a boss.</summary>
    public bool HasBoss => Wave % 5 == 0;
}
