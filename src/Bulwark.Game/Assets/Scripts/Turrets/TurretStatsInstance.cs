/*
 * Holds one turret's current statistics as public mutable numbers plus an unlocked flag, grouped
 * by statistic: the value, its level, the step and base cost of an upgrade and, for four of them,
 * a cost growth factor. An instance starts either as a copy of a data asset's numbers or as an
 * all-zero record that is filled in afterwards. From then on other code reads and writes the
 * fields directly; no range is enforced here, so readers apply their own limits, as SniperTurret
 * does when it clamps the pierce falloff. GetUpgradeCost derives a simple price from a level and a
 * base cost, and CopyTo duplicates the whole state into another instance. A new statistic
 * therefore needs its field, a line in the asset constructor and a line in CopyTo, and the
 * compiler reports none of these if forgotten.
 */
using Assets.Scripts.SO;

namespace Assets.Scripts.Turrets;

/// <summary>
/// The statistics one turret fights with. Built from its data asset or handed in from the save, changed in place by
/// upgrade purchases and read by the weapons when they need a value. The Base* values are the starting points the
/// upgrade formulas build on and never change after construction.
/// </summary>
public sealed class TurretStatsInstance
{
    public bool IsUnlocked;

    /// <summary>
    /// Only these four statistics keep a starting point apart from their current value. In a record
    /// made by the parameterless constructor they stay 0 until the caller fills them, just like the
    /// current values.
    /// </summary>
    public float BaseDamage;
    public float BaseFireRate;
    public float BaseCritChance;
    public float BaseCritDamage;

    public float Damage;
    /// <summary>
    /// The names of the level fields double as the keys GetUpgradeCost accepts, written there as
    /// string literals. Renaming a field does not change its key, and a caller that passes the new
    /// name would get a price of 0.
    /// </summary>
    public float DamageLevel;
    public float DamageUpgradeAmount;
    public float DamageUpgradeBaseCost;
    /// <summary>
    /// GetUpgradeCost does not read this factor; its price grows in a straight line with the level.
    /// </summary>
    public float DamageCostExponentialMultiplier;

    public float FireRate;
    public float FireRateLevel;
    public float FireRateUpgradeAmount;
    public float FireRateUpgradeBaseCost;
    public float FireRateCostExponentialMultiplier;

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
    /// This name leaves out the "Multiplier" that the other four fields of the statistic carry
    /// after "CriticalDamage", so a search by their common prefix misses it.
    /// </summary>
    public float CriticalDamageCostExponentialMultiplier;

    // The remaining upgrades share the upgrade manager's price curve, so they carry no growth factor of their own.
    public float ExplosionRadius;
    public float ExplosionRadiusLevel;
    public float ExplosionRadiusUpgradeAmount;
    public float ExplosionRadiusUpgradeBaseCost;

    public float SplashDamage;
    public float SplashDamageLevel;
    public float SplashDamageUpgradeAmount;
    public float SplashDamageUpgradeBaseCost;

    /// <summary>
    /// In percent: SniperTurret compares it with a roll between 0 and 100 for each enemy after the
    /// first, and the bullet stops when the roll is higher. At 100 no roll can stop it.
    /// </summary>
    public float PierceChance;
    /// <summary>
    /// A whole number, unlike most levels here, which are floats; GetUpgradeCost converts it before
    /// multiplying.
    /// </summary>
    public int PierceChanceLevel;
    public float PierceChanceUpgradeAmount;
    public float PierceChanceUpgradeBaseCost;

    /// <summary>
    /// In percent lost per enemy passed, so a lower number is the stronger one. With 30,
    /// SniperTurret keeps 0.7 of the hit each time: 100 damage becomes 70 on the second enemy and
    /// 49 on the third.
    /// </summary>
    public float PierceDamageFalloff;
    public float PierceDamageFalloffLevel;
    public float PierceDamageFalloffUpgradeAmount;
    public float PierceDamageFalloffUpgradeBaseCost;

    /// <summary>
    /// The count, its level and its upgrade step are integers, so a step always adds whole pellets;
    /// only the base cost can have a fraction.
    /// </summary>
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
    /// These last two have no level, step or cost beside them, and GetUpgradeCost knows no key for
    /// them.
    /// </summary>
    public float RotationSpeed;
    public float AngleThreshold;

    /// <summary>An empty record (all zeros, locked) for the save loader to fill.</summary>
    public TurretStatsInstance() { }

    /// <summary>Fresh statistics from a turret's data asset.</summary>
    public TurretStatsInstance(TurretInfoSO source)
    {
        // A null source fails here, before any field is set. The fields are plain values, so later
        // changes to this instance leave the asset as it was, and several turrets can be built
        // from the same asset.
        IsUnlocked = source.IsUnlocked;

        // Read from the same asset values as the current statistics below, so both start equal
        // whatever level the asset begins at. With an asset damage of 10, BaseDamage and Damage
        // are both 10; a purchase that raises Damage to 12 leaves BaseDamage at 10.
        BaseDamage = source.Damage;
        BaseFireRate = source.FireRate;
        BaseCritChance = source.CriticalChance;
        BaseCritDamage = source.CriticalDamageMultiplier;

        Damage = source.Damage;
        // The level comes from the asset too and is not reset to 0, so an asset can start a turret
        // with levels already counted.
        DamageLevel = source.DamageLevel;
        DamageUpgradeAmount = source.DamageUpgradeAmount;
        DamageUpgradeBaseCost = source.DamageUpgradeBaseCost;
        DamageCostExponentialMultiplier = source.DamageCostExponentialMultiplier;

        FireRate = source.FireRate;
        FireRateLevel = source.FireRateLevel;
        FireRateUpgradeAmount = source.FireRateUpgradeAmount;
        FireRateUpgradeBaseCost = source.FireRateUpgradeBaseCost;
        FireRateCostExponentialMultiplier = source.FireRateCostExponentialMultiplier;

        CriticalChance = source.CriticalChance;
        CriticalChanceLevel = source.CriticalChanceLevel;
        CriticalChanceUpgradeAmount = source.CriticalChanceUpgradeAmount;
        CriticalChanceUpgradeBaseCost = source.CriticalChanceUpgradeBaseCost;
        CriticalChanceCostExponentialMultiplier = source.CriticalChanceCostExponentialMultiplier;

        CriticalDamageMultiplier = source.CriticalDamageMultiplier;
        CriticalDamageMultiplierLevel = source.CriticalDamageMultiplierLevel;
        CriticalDamageMultiplierUpgradeAmount = source.CriticalDamageMultiplierUpgradeAmount;
        CriticalDamageMultiplierUpgradeBaseCost = source.CriticalDamageMultiplierUpgradeBaseCost;
        CriticalDamageCostExponentialMultiplier = source.CriticalDamageCostExponentialMultiplier;

        ExplosionRadius = source.ExplosionRadius;
        ExplosionRadiusLevel = source.ExplosionRadiusLevel;
        ExplosionRadiusUpgradeAmount = source.ExplosionRadiusUpgradeAmount;
        ExplosionRadiusUpgradeBaseCost = source.ExplosionRadiusUpgradeBaseCost;

        SplashDamage = source.SplashDamage;
        SplashDamageLevel = source.SplashDamageLevel;
        SplashDamageUpgradeAmount = source.SplashDamageUpgradeAmount;
        SplashDamageUpgradeBaseCost = source.SplashDamageUpgradeBaseCost;

        PierceChance = source.PierceChance;
        PierceChanceLevel = source.PierceChanceLevel;
        PierceChanceUpgradeAmount = source.PierceChanceUpgradeAmount;
        PierceChanceUpgradeBaseCost = source.PierceChanceUpgradeBaseCost;

        PierceDamageFalloff = source.PierceDamageFalloff;
        PierceDamageFalloffLevel = source.PierceDamageFalloffLevel;
        PierceDamageFalloffUpgradeAmount = source.PierceDamageFalloffUpgradeAmount;
        PierceDamageFalloffUpgradeBaseCost = source.PierceDamageFalloffUpgradeBaseCost;

        PelletCount = source.PelletCount;
        PelletCountLevel = source.PelletCountLevel;
        PelletCountUpgradeAmount = source.PelletCountUpgradeAmount;
        PelletCountUpgradeBaseCost = source.PelletCountUpgradeBaseCost;

        DamageFalloffOverDistance = source.DamageFalloffOverDistance;
        DamageFalloffOverDistanceLevel = source.DamageFalloffOverDistanceLevel;
        DamageFalloffOverDistanceUpgradeAmount = source.DamageFalloffOverDistanceUpgradeAmount;
        DamageFalloffOverDistanceUpgradeBaseCost = source.DamageFalloffOverDistanceUpgradeBaseCost;

        PercentBonusDamagePerSec = source.PercentBonusDamagePerSec;
        PercentBonusDamagePerSecLevel = source.PercentBonusDamagePerSecLevel;
        PercentBonusDamagePerSecUpgradeAmount = source.PercentBonusDamagePerSecUpgradeAmount;
        PercentBonusDamagePerSecUpgradeBaseCost = source.PercentBonusDamagePerSecUpgradeBaseCost;

        SlowEffect = source.SlowEffect;
        SlowEffectLevel = source.SlowEffectLevel;
        SlowEffectUpgradeAmount = source.SlowEffectUpgradeAmount;
        SlowEffectUpgradeBaseCost = source.SlowEffectUpgradeBaseCost;

        RotationSpeed = source.RotationSpeed;
        AngleThreshold = source.AngleThreshold;
    }

    /// <summary>
    /// Level × base cost of the statistic whose level field is named (exact, case-sensitive), truncated to whole coins;
    /// 0 for any other name. The game's real prices come from the upgrade manager. A product beyond the 32-bit range
    /// saturates instead of failing.
    /// </summary>
    public int GetUpgradeCost(string statName)
    {
        // The product is worked out in float before it is cut to an int: level 3 at a base cost of
        // 12.5 gives 37.5 and returns 37, while level 100000 at 50000 gives 5 billion and returns
        // 2147483647. Level 0 costs 0, so that result does not tell an unbought upgrade from an
        // unknown name. A null name also falls through to 0. Whole products above 16777216 may
        // already be rounded, as a float cannot hold each of them exactly.
        float product = statName switch
        {
            "DamageLevel" => DamageLevel * DamageUpgradeBaseCost,
            "FireRateLevel" => FireRateLevel * FireRateUpgradeBaseCost,
            "CriticalChanceLevel" => CriticalChanceLevel * CriticalChanceUpgradeBaseCost,
            "CriticalDamageMultiplierLevel" => CriticalDamageMultiplierLevel * CriticalDamageMultiplierUpgradeBaseCost,
            "ExplosionRadiusLevel" => ExplosionRadiusLevel * ExplosionRadiusUpgradeBaseCost,
            "SplashDamageLevel" => SplashDamageLevel * SplashDamageUpgradeBaseCost,
            "PierceChanceLevel" => (float)PierceChanceLevel * PierceChanceUpgradeBaseCost,
            "PierceDamageFalloffLevel" => PierceDamageFalloffLevel * PierceDamageFalloffUpgradeBaseCost,
            "PelletCountLevel" => (float)PelletCountLevel * PelletCountUpgradeBaseCost,
            "DamageFalloffOverDistanceLevel" => DamageFalloffOverDistanceLevel * DamageFalloffOverDistanceUpgradeBaseCost,
            "PercentBonusDamagePerSecLevel" => PercentBonusDamagePerSecLevel * PercentBonusDamagePerSecUpgradeBaseCost,
            "SlowEffectLevel" => SlowEffectLevel * SlowEffectUpgradeBaseCost,
            _ => 0f,
        };
        // .NET's float-to-int conversion truncates toward zero and saturates out of range (NaN becomes 0).
        return unchecked((int)product);
    }

    /// <summary>Copies every statistic into <paramref name="target"/>, so a trial purchase can run on a spare.</summary>
    public void CopyTo(TurretStatsInstance target)
    {
        // A null target fails here with nothing written. Whatever the target held before is
        // overwritten, so one spare can be reused for many trials; a field left out of this list
        // would keep its value from the previous trial and falsify the next.
        target.IsUnlocked = IsUnlocked;
        // The starting points are copied as well, because upgrade formulas run on the spare must
        // build on this turret's values, not on those of the turret it last stood for.
        target.BaseDamage = BaseDamage;
        target.BaseFireRate = BaseFireRate;
        target.BaseCritChance = BaseCritChance;
        target.BaseCritDamage = BaseCritDamage;
        target.Damage = Damage;
        target.DamageLevel = DamageLevel;
        target.DamageUpgradeAmount = DamageUpgradeAmount;
        target.DamageUpgradeBaseCost = DamageUpgradeBaseCost;
        target.DamageCostExponentialMultiplier = DamageCostExponentialMultiplier;
        target.FireRate = FireRate;
        target.FireRateLevel = FireRateLevel;
        target.FireRateUpgradeAmount = FireRateUpgradeAmount;
        target.FireRateUpgradeBaseCost = FireRateUpgradeBaseCost;
        target.FireRateCostExponentialMultiplier = FireRateCostExponentialMultiplier;
        target.CriticalChance = CriticalChance;
        target.CriticalChanceLevel = CriticalChanceLevel;
        target.CriticalChanceUpgradeAmount = CriticalChanceUpgradeAmount;
        target.CriticalChanceUpgradeBaseCost = CriticalChanceUpgradeBaseCost;
        target.CriticalChanceCostExponentialMultiplier = CriticalChanceCostExponentialMultiplier;
        target.CriticalDamageMultiplier = CriticalDamageMultiplier;
        target.CriticalDamageMultiplierLevel = CriticalDamageMultiplierLevel;
        target.CriticalDamageMultiplierUpgradeAmount = CriticalDamageMultiplierUpgradeAmount;
        target.CriticalDamageMultiplierUpgradeBaseCost = CriticalDamageMultiplierUpgradeBaseCost;
        target.CriticalDamageCostExponentialMultiplier = CriticalDamageCostExponentialMultiplier;
        target.ExplosionRadius = ExplosionRadius;
        target.ExplosionRadiusLevel = ExplosionRadiusLevel;
        target.ExplosionRadiusUpgradeAmount = ExplosionRadiusUpgradeAmount;
        target.ExplosionRadiusUpgradeBaseCost = ExplosionRadiusUpgradeBaseCost;
        target.SplashDamage = SplashDamage;
        target.SplashDamageLevel = SplashDamageLevel;
        target.SplashDamageUpgradeAmount = SplashDamageUpgradeAmount;
        target.SplashDamageUpgradeBaseCost = SplashDamageUpgradeBaseCost;
        target.PierceChance = PierceChance;
        target.PierceChanceLevel = PierceChanceLevel;
        target.PierceChanceUpgradeAmount = PierceChanceUpgradeAmount;
        target.PierceChanceUpgradeBaseCost = PierceChanceUpgradeBaseCost;
        target.PierceDamageFalloff = PierceDamageFalloff;
        target.PierceDamageFalloffLevel = PierceDamageFalloffLevel;
        target.PierceDamageFalloffUpgradeAmount = PierceDamageFalloffUpgradeAmount;
        target.PierceDamageFalloffUpgradeBaseCost = PierceDamageFalloffUpgradeBaseCost;
        target.PelletCount = PelletCount;
        target.PelletCountLevel = PelletCountLevel;
        target.PelletCountUpgradeAmount = PelletCountUpgradeAmount;
        target.PelletCountUpgradeBaseCost = PelletCountUpgradeBaseCost;
        target.DamageFalloffOverDistance = DamageFalloffOverDistance;
        target.DamageFalloffOverDistanceLevel = DamageFalloffOverDistanceLevel;
        target.DamageFalloffOverDistanceUpgradeAmount = DamageFalloffOverDistanceUpgradeAmount;
        target.DamageFalloffOverDistanceUpgradeBaseCost = DamageFalloffOverDistanceUpgradeBaseCost;
        target.PercentBonusDamagePerSec = PercentBonusDamagePerSec;
        target.PercentBonusDamagePerSecLevel = PercentBonusDamagePerSecLevel;
        target.PercentBonusDamagePerSecUpgradeAmount = PercentBonusDamagePerSecUpgradeAmount;
        target.PercentBonusDamagePerSecUpgradeBaseCost = PercentBonusDamagePerSecUpgradeBaseCost;
        target.SlowEffect = SlowEffect;
        target.SlowEffectLevel = SlowEffectLevel;
        target.SlowEffectUpgradeAmount = SlowEffectUpgradeAmount;
        target.SlowEffectUpgradeBaseCost = SlowEffectUpgradeBaseCost;
        target.RotationSpeed = RotationSpeed;
        // Since each field is a number or a flag, the two instances share nothing afterwards: a
        // purchase tried on the target leaves this one unchanged, and keeping its result takes a
        // copy in the other direction.
        target.AngleThreshold = AngleThreshold;
    }
}
