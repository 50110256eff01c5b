/*
 * Rebuilds the base and the turrets from a loaded save, as the inverse of SaveDataDTOs.
 * SaveGameManager.LoadGame calls the turret method once per turret with that turret's two records
 * and assigns the result to SavedStats, while the base goes to PlayerBaseManager.LoadPlayerBase.
 * Both methods hold no state, so their calls may come in any order. They test no argument for
 * null, because the GameData constructor has already replaced each null record with a new one.
 * Every copy is written by hand: a field forgotten here still compiles but loses its saved value,
 * so a new statistic needs its line in the record, in SaveDataDTOs and here.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Turrets;

namespace Assets.Scripts.Systems.Save;

/// <summary>Turns save records back into new live objects, field for field; the records are not kept.</summary>
public static class LoadDataDTOs
{
    /// <summary>
    /// Copies each upgraded value and its level as separate facts and works out neither from the
    /// other. A record with MaxHealth 150, MaxHealthUpgradeAmount 10 and MaxHealthLevel 5 gives a
    /// base with exactly those three numbers, whatever health five upgrades would have added up to.
    /// So changing an upgrade amount elsewhere does not alter the value a saved base comes back
    /// with. No range is checked here either: SaveGameToFile passes the document through
    /// SavedRanges.Apply before LoadGame receives it. A null record would throw on the first field
    /// read.
    /// </summary>
    public static PlayerBaseSO CreatePlayerBaseSO(PlayerInfoDTO playerInfo) => new()
    {
        MaxHealth = playerInfo.MaxHealth,
        RegenAmount = playerInfo.RegenAmount,
        RegenDelay = playerInfo.RegenDelay,
        RegenInterval = playerInfo.RegenInterval,
        MaxHealthUpgradeAmount = playerInfo.MaxHealthUpgradeAmount,
        MaxHealthUpgradeBaseCost = playerInfo.MaxHealthUpgradeBaseCost,
        MaxHealthLevel = playerInfo.MaxHealthLevel,
        RegenAmountUpgradeAmount = playerInfo.RegenAmountUpgradeAmount,
        RegenAmountUpgradeBaseCost = playerInfo.RegenAmountUpgradeBaseCost,
        RegenAmountLevel = playerInfo.RegenAmountLevel,
        RegenIntervalUpgradeAmount = playerInfo.RegenIntervalUpgradeAmount,
        RegenIntervalUpgradeBaseCost = playerInfo.RegenIntervalUpgradeBaseCost,
        RegenIntervalLevel = playerInfo.RegenIntervalLevel,
    };

    /// <summary>A turret's statistics from its two records, which together cover every field.</summary>
    public static TurretStatsInstance CreateTurretStatsInstance(TurretInfoDTO turret, TurretBaseInfoDTO baseInfo) => new()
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

        BaseDamage = baseInfo.BaseDamage,
        BaseFireRate = baseInfo.BaseFireRate,
        BaseCritChance = baseInfo.BaseCritChance,
        BaseCritDamage = baseInfo.BaseCritDamage,
        DamageCostExponentialMultiplier = baseInfo.DamageCostExponentialMultiplier,
        FireRateCostExponentialMultiplier = baseInfo.FireRateCostExponentialMultiplier,
        CriticalChanceCostExponentialMultiplier = baseInfo.CriticalChanceCostExponentialMultiplier,
        CriticalDamageCostExponentialMultiplier = baseInfo.CriticalDamageCostExponentialMultiplier,
    };
}
