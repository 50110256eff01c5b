/*
 * Takes the snapshot that SaveGameManager.Save writes: the progress record, the base record, and
 * two records for each of the five turrets, all handed to the GameData constructor and then
 * serialized by SaveGameToFile. A turret is split between two methods, which must be given the
 * same statistics, since LoadDataDTOs joins both records into one object again. A turret without
 * statistics gives null from both, and the GameData constructor puts new records in their place.
 * The methods keep no state and only read the live objects, so a save that fails afterwards leaves
 * the game unchanged.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Turrets;

namespace Assets.Scripts.Systems.Save;

/// <summary>Turns the live game into new save records, field for field; nothing is shared with the live objects.</summary>
public static class SaveDataDTOs
{
    /// <summary>
    /// Stores the wave number as given, so the caller decides its lower bound. SaveGame passes the
    /// current index unchanged, while OnApplicationQuit raises it to at least 1: an index of 0 is
    /// stored as 1, and 7 stays 7. Money remains a ulong throughout, so large sums are not rounded.
    /// </summary>
    public static GameDataDTO CreateGameDataDTO(int waveNumber, ulong money) => new() { WaveNumber = waveNumber, Money = money };

    /// <summary>
    /// Needs a base that exists: unlike the turret methods, it has no null case and would throw.
    /// Values and levels are both stored because loading recomputes neither. Floats are copied as
    /// they are; a NaN becomes 0 only later, when FiniteFloatConverter writes the document.
    /// </summary>
    public static PlayerInfoDTO CreatePlayerInfoDTO(PlayerBaseSO player) => new()
    {
        MaxHealth = player.MaxHealth,
        RegenAmount = player.RegenAmount,
        RegenDelay = player.RegenDelay,
        RegenInterval = player.RegenInterval,
        MaxHealthUpgradeAmount = player.MaxHealthUpgradeAmount,
        MaxHealthUpgradeBaseCost = player.MaxHealthUpgradeBaseCost,
        MaxHealthLevel = player.MaxHealthLevel,
        RegenAmountUpgradeAmount = player.RegenAmountUpgradeAmount,
        RegenAmountUpgradeBaseCost = player.RegenAmountUpgradeBaseCost,
        RegenAmountLevel = player.RegenAmountLevel,
        RegenIntervalUpgradeAmount = player.RegenIntervalUpgradeAmount,
        RegenIntervalUpgradeBaseCost = player.RegenIntervalUpgradeBaseCost,
        RegenIntervalLevel = player.RegenIntervalLevel,
    };

    /// <summary>
    /// Null in gives null out, so the caller need not test each turret. Twelve statistics are
    /// stored as four fields each: value, level, upgrade amount and upgrade base cost. With
    /// IsUnlocked, RotationSpeed and AngleThreshold, which have no upgrade fields, that makes 51. A
    /// field missed here would not reach the file and could not be restored.
    /// </summary>
    public static TurretInfoDTO? CreateTurretInfoDTO(TurretStatsInstance? turret) => turret is null ? null : new()
    {
        IsUnlocked = turret.IsUnlocked,

        Damage = turret.Damage,
        DamageLevel = turret.DamageLevel,
        DamageUpgradeAmount = turret.DamageUpgradeAmount,
        DamageUpgradeBaseCost = turret.DamageUpgradeBaseCost,

        FireRate = turret.FireRate,
        FireRateLevel = turret.FireRateLevel,
        FireRateUpgradeAmount = turret.FireRateUpgradeAmount,
        FireRateUpgradeBaseCost = turret.FireRateUpgradeBaseCost,

        CriticalChance = turret.CriticalChance,
        CriticalChanceLevel = turret.CriticalChanceLevel,
        CriticalChanceUpgradeAmount = turret.CriticalChanceUpgradeAmount,
        CriticalChanceUpgradeBaseCost = turret.CriticalChanceUpgradeBaseCost,

        CriticalDamageMultiplier = turret.CriticalDamageMultiplier,
        CriticalDamageMultiplierLevel = turret.CriticalDamageMultiplierLevel,
        CriticalDamageMultiplierUpgradeAmount = turret.CriticalDamageMultiplierUpgradeAmount,
        CriticalDamageMultiplierUpgradeBaseCost = turret.CriticalDamageMultiplierUpgradeBaseCost,

        ExplosionRadius = turret.ExplosionRadius,
        ExplosionRadiusLevel = turret.ExplosionRadiusLevel,
        ExplosionRadiusUpgradeAmount = turret.ExplosionRadiusUpgradeAmount,
        ExplosionRadiusUpgradeBaseCost = turret.ExplosionRadiusUpgradeBaseCost,

        SplashDamage = turret.SplashDamage,
        SplashDamageLevel = turret.SplashDamageLevel,
        SplashDamageUpgradeAmount = turret.SplashDamageUpgradeAmount,
        SplashDamageUpgradeBaseCost = turret.SplashDamageUpgradeBaseCost,

        PierceChance = turret.PierceChance,
        PierceChanceLevel = turret.PierceChanceLevel,
        PierceChanceUpgradeAmount = turret.PierceChanceUpgradeAmount,
        PierceChanceUpgradeBaseCost = turret.PierceChanceUpgradeBaseCost,

        PierceDamageFalloff = turret.PierceDamageFalloff,
        PierceDamageFalloffLevel = turret.PierceDamageFalloffLevel,
        PierceDamageFalloffUpgradeAmount = turret.PierceDamageFalloffUpgradeAmount,
        PierceDamageFalloffUpgradeBaseCost = turret.PierceDamageFalloffUpgradeBaseCost,

        PelletCount = turret.PelletCount,
        PelletCountLevel = turret.PelletCountLevel,
        PelletCountUpgradeAmount = turret.PelletCountUpgradeAmount,
        PelletCountUpgradeBaseCost = turret.PelletCountUpgradeBaseCost,

        DamageFalloffOverDistance = turret.DamageFalloffOverDistance,
        DamageFalloffOverDistanceLevel = turret.DamageFalloffOverDistanceLevel,
        DamageFalloffOverDistanceUpgradeAmount = turret.DamageFalloffOverDistanceUpgradeAmount,
        DamageFalloffOverDistanceUpgradeBaseCost = turret.DamageFalloffOverDistanceUpgradeBaseCost,

        PercentBonusDamagePerSec = turret.PercentBonusDamagePerSec,
        PercentBonusDamagePerSecLevel = turret.PercentBonusDamagePerSecLevel,
        PercentBonusDamagePerSecUpgradeAmount = turret.PercentBonusDamagePerSecUpgradeAmount,
        PercentBonusDamagePerSecUpgradeBaseCost = turret.PercentBonusDamagePerSecUpgradeBaseCost,

        SlowEffect = turret.SlowEffect,
        SlowEffectLevel = turret.SlowEffectLevel,
        SlowEffectUpgradeAmount = turret.SlowEffectUpgradeAmount,
        SlowEffectUpgradeBaseCost = turret.SlowEffectUpgradeBaseCost,

        RotationSpeed = turret.RotationSpeed,
        AngleThreshold = turret.AngleThreshold,
    };

    /// <summary>
    /// Holds the eight fields the other turret record leaves out: four base values and four cost
    /// multipliers, for damage, fire rate, critical chance and critical damage only. It returns
    /// null in the same case as CreateTurretInfoDTO, so one turret's two records are either both
    /// present or both null.
    /// </summary>
    public static TurretBaseInfoDTO? CreateTurretBaseInfoDTO(TurretStatsInstance? turret) => turret is null ? null : new()
    {
        BaseDamage = turret.BaseDamage,
        BaseFireRate = turret.BaseFireRate,
        BaseCritChance = turret.BaseCritChance,
        BaseCritDamage = turret.BaseCritDamage,
        DamageCostExponentialMultiplier = turret.DamageCostExponentialMultiplier,
        FireRateCostExponentialMultiplier = turret.FireRateCostExponentialMultiplier,
        CriticalChanceCostExponentialMultiplier = turret.CriticalChanceCostExponentialMultiplier,
        CriticalDamageCostExponentialMultiplier = turret.CriticalDamageCostExponentialMultiplier,
    };
}
