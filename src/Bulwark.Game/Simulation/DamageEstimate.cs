using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.Simulation;

/// <summary>
/// The damage-minded simulated player's sense of what one more level of an upgrade adds to a turret's damage per
/// second: the purchase itself runs on a spare copy of the statistics, and a rough model of a typical fight reads
/// both — a target a few units beyond the shotgun's falloff start, two enemies in a missile's ring, two seconds of
/// laser on one target. The model is a player's rule of thumb, not the weapons' rules.
/// </summary>
public sealed class DamageEstimate
{
    private const float ShotgunExtraDistance = 3f;
    private const float EnemiesInRing = 2f;
    private const float LaserSecondsOnTarget = 2f;

    private readonly TurretStatsInstance _spare = new();

    /// <summary>Estimated damage per second that the next level of <paramref name="upgrade"/> adds; 0 for upgrades that add none.</summary>
    public double GainOf(TurretType type, TurretStatsInstance stats, TurretUpgradeType upgrade)
    {
        stats.CopyTo(_spare);
        TurretUpgradeKinds.Of(upgrade).Apply(_spare);
        return Math.Max(0, PerSecond(type, _spare) - PerSecond(type, stats));
    }

    private static double PerSecond(TurretType type, TurretStatsInstance s) => type switch
    {
        TurretType.MachineGun => s.Damage * s.FireRate * (1 + s.CriticalChance / 100 * s.CriticalDamageMultiplier / 100),
        TurretType.Shotgun => s.Damage * s.PelletCount * s.FireRate * Math.Max(0.1, 1 - s.DamageFalloffOverDistance / 100 * ShotgunExtraDistance),
        TurretType.Sniper => s.Damage * s.FireRate * (1 + s.PierceChance / 100 * Math.Max(0, 1 - s.PierceDamageFalloff / 100)),
        TurretType.MissileLauncher => (s.Damage + s.SplashDamage * EnemiesInRing * s.ExplosionRadius * s.ExplosionRadius / 4) * s.FireRate,
        TurretType.Laser => s.Damage * s.FireRate * (1 + s.PercentBonusDamagePerSec / 100 * LaserSecondsOnTarget),
        _ => 0,
    };
}
