/*
 * Holds one turret's authored numbers as plain public fields, with no methods and no checks on the
 * values. One type serves all the weapons, so an asset has fields for every statistic whether or
 * not its weapon has a use for them. No field has an initialiser: whatever an asset leaves out
 * stays 0 or false.
 */
namespace Assets.Scripts.SO;

/// <summary>
/// Authored data of one turret: starting values and upgrade parameters. Read, never written, while the game runs;
/// a turret works on a <see cref="Turrets.TurretStatsInstance"/> copy. Each statistic comes as a block of value,
/// level, gain per upgrade, base cost and cost growth factor.
/// </summary>
public sealed class TurretInfoSO
{
    /// <summary>
    /// Left unset, this reads as MachineGun, the enum's zero value.
    /// </summary>
    public TurretType TurretType;
    public bool IsUnlocked;

    public float Damage;
    public float DamageLevel;
    public float DamageUpgradeAmount;
    public float DamageUpgradeBaseCost;
    /// <summary>
    /// Each statistic carries its own growth factor, so one upgrade's price curve can be tuned
    /// without touching the others.
    /// </summary>
    public float DamageCostExponentialMultiplier;

    public float FireRate;
    public float FireRateLevel;
    public float FireRateUpgradeAmount;
    public float FireRateUpgradeBaseCost;
    public float FireRateCostExponentialMultiplier;

    /// <summary>
    /// These two have no level, gain or cost beside them, so this data describes no upgrade for
    /// either.
    /// </summary>
    public float RotationSpeed;
    public float AngleThreshold;

    public float CriticalChance;
    public float CriticalChanceLevel;
    public float CriticalChanceUpgradeAmount;
    public float CriticalChanceUpgradeBaseCost;
    public float CriticalChanceCostExponentialMultiplier;

    public float CriticalDamageMultiplier;
    public float CriticalDamageMultiplierLevel;
    public float CriticalDamageMultiplierUpgradeAmount;
    public float CriticalDamageMultiplierUpgradeBaseCost;
    /// <summary>
    /// This name lacks the second "Multiplier" that the other fields of its block carry, so a
    /// lookup built from the statistic's name would miss it.
    /// </summary>
    public float CriticalDamageCostExponentialMultiplier;

    public float ExplosionRadius;
    public float ExplosionRadiusLevel;
    public float ExplosionRadiusUpgradeAmount;
    public float ExplosionRadiusUpgradeBaseCost;
    public float ExplosionRadiusCostExponentialMultiplier;

    public float SplashDamage;
    public float SplashDamageLevel;
    public float SplashDamageUpgradeAmount;
    public float SplashDamageUpgradeBaseCost;
    public float SplashDamageCostExponentialMultiplier;

    public float PierceChance;
    /// <summary>
    /// A whole number, unlike the float levels of most other blocks; code that treats the blocks
    /// alike has to convert.
    /// </summary>
    public int PierceChanceLevel;
    public float PierceChanceUpgradeAmount;
    public float PierceChanceUpgradeBaseCost;
    public float PierceChanceCostExponentialMultiplier;

    public float PierceDamageFalloff;
    public float PierceDamageFalloffLevel;
    public float PierceDamageFalloffUpgradeAmount;
    public float PierceDamageFalloffUpgradeBaseCost;
    public float PierceDamageFalloffCostExponentialMultiplier;

    /// <summary>
    /// Count, level and gain are all integers, so an upgrade adds whole pellets and a fractional
    /// gain cannot be authored; the cost and its growth factor remain floats.
    /// </summary>
    public int PelletCount;
    public int PelletCountLevel;
    public int PelletCountUpgradeAmount;
    public float PelletCountUpgradeBaseCost;
    public float PelletCountCostExponentialMultiplier;

    public float DamageFalloffOverDistance;
    public float DamageFalloffOverDistanceLevel;
    public float DamageFalloffOverDistanceUpgradeAmount;
    public float DamageFalloffOverDistanceUpgradeBaseCost;
    public float DamageFalloffOverDistanceCostExponentialMultiplier;

    public float PercentBonusDamagePerSec;
    public float PercentBonusDamagePerSecLevel;
    public float PercentBonusDamagePerSecUpgradeAmount;
    public float PercentBonusDamagePerSecUpgradeBaseCost;
    public float PercentBonusDamagePerSecCostExponentialMultiplier;

    public float SlowEffect;
    public float SlowEffectLevel;
    public float SlowEffectUpgradeAmount;
    public float SlowEffectUpgradeBaseCost;
    public float SlowEffectCostExponentialMultiplier;
}
