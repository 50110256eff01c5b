using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;

namespace Bulwark.Game.Simulation;

/// <summary>
/// The damage-minded simulated player's rough sense of a turret's damage per second and of what one more level of
/// an upgrade adds to it. It is a player's rule of thumb, not the weapons' rules: a typical fight has a target a few
/// units beyond the shotgun's falloff start, two enemies in a missile's ring and two seconds of laser on one target.
/// </summary>
public static class DamageEstimate
{
    private const float ShotgunExtraDistance = 3f;
    private const float EnemiesInRing = 2f;
    private const float LaserSecondsOnTarget = 2f;

    /// <summary>Estimated damage per second added by the next level of <paramref name="upgrade"/>; 0 for upgrades that add none.</summary>
    public static double GainOf(TurretType type, TurretStatsInstance stats, TurretUpgradeType upgrade)
    {
        var now = Numbers.Of(stats);
        var next = now.After(upgrade, stats);
        return Math.Max(0, PerSecond(type, next) - PerSecond(type, now));
    }

    private static double PerSecond(TurretType type, Numbers n) => type switch
    {
        TurretType.MachineGun => n.Damage * n.FireRate * (1 + n.CritChance / 100 * n.CritDamage / 100),
        TurretType.Shotgun => n.Damage * n.Pellets * n.FireRate * Math.Max(0.1, 1 - n.DistanceFalloff / 100 * ShotgunExtraDistance),
        TurretType.Sniper => n.Damage * n.FireRate * (1 + n.PierceChance / 100 * Math.Max(0, n.PierceFalloff) / 100),
        TurretType.MissileLauncher => (n.Damage + n.Splash * EnemiesInRing * n.Radius * n.Radius / 4) * n.FireRate,
        TurretType.Laser => n.Damage * n.FireRate * (1 + n.BonusPerSecond / 100 * LaserSecondsOnTarget),
        _ => 0,
    };

    private readonly record struct Numbers(
        double Damage, double FireRate, double CritChance, double CritDamage, double Pellets, double DistanceFalloff,
        double PierceChance, double PierceFalloff, double Splash, double Radius, double BonusPerSecond)
    {
        public static Numbers Of(TurretStatsInstance s) => new(
            s.Damage, s.FireRate, s.CriticalChance, s.CriticalDamageMultiplier, s.PelletCount, s.DamageFalloffOverDistance,
            s.PierceChance, s.PierceDamageFalloff, s.SplashDamage, s.ExplosionRadius, s.PercentBonusDamagePerSec);

        /// <summary>The numbers one level later, as the upgrade card's gain reads to a player.</summary>
        public Numbers After(TurretUpgradeType upgrade, TurretStatsInstance s) => upgrade switch
        {
            TurretUpgradeType.Damage => this with { Damage = Damage * s.DamageUpgradeAmount + 1 },
            TurretUpgradeType.FireRate => this with { FireRate = FireRate + s.FireRateUpgradeAmount },
            TurretUpgradeType.CriticalChance => this with { CritChance = Math.Min(CritChance + s.CriticalChanceUpgradeAmount, 50) },
            TurretUpgradeType.CriticalDamageMultiplier => this with { CritDamage = CritDamage + s.CriticalDamageMultiplierUpgradeAmount },
            TurretUpgradeType.PelletCount => this with { Pellets = Pellets + s.PelletCountUpgradeAmount },
            TurretUpgradeType.DamageFalloffOverDistance => this with { DistanceFalloff = Math.Max(DistanceFalloff - s.DamageFalloffOverDistanceUpgradeAmount, 0) },
            TurretUpgradeType.PierceChance => this with { PierceChance = Math.Min(PierceChance + s.PierceChanceUpgradeAmount, 100) },
            TurretUpgradeType.PierceDamageFalloff => this with { PierceFalloff = PierceFalloff - s.PierceDamageFalloffUpgradeAmount },
            TurretUpgradeType.SplashDamage => this with { Splash = Splash + s.SplashDamageUpgradeAmount },
            TurretUpgradeType.ExplosionRadius => this with { Radius = Radius + s.ExplosionRadiusUpgradeAmount },
            TurretUpgradeType.PercentBonusDamagePerSec => this with { BonusPerSecond = BonusPerSecond + s.PercentBonusDamagePerSecUpgradeAmount },
            _ => this,
        };
    }
}
