/// <summary>
/// One turret's saved statistics and upgrade levels: whether it is unlocked, then per statistic its value, level, gain
/// per purchase and base cost, then the two aiming values.
/// </summary>
public sealed class TurretInfoDTO
{
    /// <summary>
    /// BaseTurret.Start adopts saved statistics only when they are unlocked; otherwise the turret
    /// starts from new ones built from its data asset.
    /// </summary>
    public bool IsUnlocked;

    public float Damage;
    /// <summary>
    /// SavedRanges passes each level by ref, so the levels must stay fields; on load -3 becomes 0
    /// with a warning, and so does NaN, which fails the &gt;= 0 test.
    /// </summary>
    public float DamageLevel;
    public float DamageUpgradeAmount;
    public float DamageUpgradeBaseCost;

    /// <summary>
    /// Shots per second before the speed bonus: BaseTurret waits 1 / rate / bonus, so 2 with no
    /// bonus gives 0.5 s.
    /// </summary>
    public float FireRate;
    public float FireRateLevel;
    public float FireRateUpgradeAmount;
    public float FireRateUpgradeBaseCost;

    public float CriticalChance;
    public float CriticalChanceLevel;
    public float CriticalChanceUpgradeAmount;
    public float CriticalChanceUpgradeBaseCost;

    public float CriticalDamageMultiplier;
    public float CriticalDamageMultiplierLevel;
    public float CriticalDamageMultiplierUpgradeAmount;
    public float CriticalDamageMultiplierUpgradeBaseCost;

    public float ExplosionRadius;
    public float ExplosionRadiusLevel;
    public float ExplosionRadiusUpgradeAmount;
    public float ExplosionRadiusUpgradeBaseCost;

    public float SplashDamage;
    public float SplashDamageLevel;
    public float SplashDamageUpgradeAmount;
    public float SplashDamageUpgradeBaseCost;

    public float PierceChance;
    /// <summary>
    /// An int, so SavedRanges checks it through its int overload of Level.
    /// </summary>
    public int PierceChanceLevel;
    public float PierceChanceUpgradeAmount;
    public float PierceChanceUpgradeBaseCost;

    public float PierceDamageFalloff;
    public float PierceDamageFalloffLevel;
    public float PierceDamageFalloffUpgradeAmount;
    public float PierceDamageFalloffUpgradeBaseCost;

    public int PelletCount;
    public int PelletCountLevel;
    public int PelletCountUpgradeAmount;
    public float PelletCountUpgradeBaseCost;

    public float DamageFalloffOverDistance;
    public float DamageFalloffOverDistanceLevel;
    public float DamageFalloffOverDistanceUpgradeAmount;
    public float DamageFalloffOverDistanceUpgradeBaseCost;

    public float PercentBonusDamagePerSec;
    public float PercentBonusDamagePerSecLevel;
    public float PercentBonusDamagePerSecUpgradeAmount;
    public float PercentBonusDamagePerSecUpgradeBaseCost;

    public float SlowEffect;
    public float SlowEffectLevel;
    public float SlowEffectUpgradeAmount;
    public float SlowEffectUpgradeBaseCost;

    /// <summary>
    /// Share of the remaining turn closed per second, before the speed bonus: 5 over a 0.02 s frame
    /// closes a tenth.
    /// </summary>
    public float RotationSpeed;
    /// <summary>
    /// Degrees allowed either side of the target, limit included; the difference wraps, so head 358
    /// and target 2 are 4 apart.
    /// </summary>
    public float AngleThreshold;
}
