using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.Simulation;

/// <summary>
/// The damage-minded simulated player's sense of what one more level of an upgrade adds to a turret's damage per
/// second: the purchase itself runs on a spare copy of the statistics, and each turret kind's rough model of a typical
/// fight (<see cref="TurretKind.EstimatedDamagePerSecond"/>) reads both — a target a few units beyond the shotgun's
/// falloff start, two enemies in a missile's ring, two seconds of laser on one target. The model is a player's rule of
/// thumb, not the weapons' rules.
/// </summary>
public sealed class DamageEstimate
{
    internal const float ShotgunExtraDistance = 3f;
    internal const float EnemiesInRing = 2f;
    internal const float LaserSecondsOnTarget = 2f;

    private readonly TurretStatsInstance _spare = new();

    /// <summary>Estimated damage per second that the next level of <paramref name="upgrade"/> adds; 0 for upgrades that add none.</summary>
    public double GainOf(TurretType type, TurretStatsInstance stats, TurretUpgradeType upgrade)
    {
        var perSecond = TurretKinds.Of(type).EstimatedDamagePerSecond;
        stats.CopyTo(_spare);
        TurretUpgradeKinds.Of(upgrade).Apply(_spare);
        return Math.Max(0, perSecond(_spare) - perSecond(stats));
    }
}
