/*
 * Holds the rules of every turret upgrade as a table of delegates over a turret's statistics:
 * price, cap, effect of a purchase and card text. Apply changes the statistics object in place,
 * first the value and then the level, and does not test the cap itself, so a caller must ask AtCap
 * beforehand. Some statistics are recomputed from their base value and level, others are stepped
 * from the current value; the Next helpers hold most of these formulas. Lookup indexes the table
 * by enum value, and the static constructor enforces that order.
 */
using System.Globalization;
using Assets.Scripts.Helpers;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;

namespace Bulwark.Game.Kinds;

/// <summary>
/// The twelve turret upgrades, one entry per <see cref="TurretUpgradeType"/> in its order. The upgrade manager
/// prices, sells and shows them from here, the cards take their labels and the content check their authored fields.
/// </summary>
public static class TurretUpgradeKinds
{
    /// <summary>
    /// Used twice, in AtCap and in NextCriticalChance, so the clamped value is exactly the one that
    /// AtCap recognises.
    /// </summary>
    private const float CritChanceCap = 50f;
    /// <summary>
    /// Only AtCap reads this; the purchase adds its full step.
    /// </summary>
    private const float ExplosionRadiusCap = 5f;
    /// <summary>
    /// Shared by pierce chance and slow effect, which are percentages and cannot mean more than
    /// 100.
    /// </summary>
    private const float PercentCap = 100f;

    /// <summary>
    /// Prices come from two families. The first four rows use static exponential formulas with
    /// their own growth factor and ignore the manager argument. The other rows call GetHybridCost
    /// on the manager instance and leave Growth null, so the content check looks for no growth
    /// factor there. Rows that set no AtCap use the default, which never reports a cap.
    /// </summary>
    private static readonly TurretUpgradeKind[] Table =
    [
        new()
        {
            // Damage and fire rate are priced by the PlusLevel formula, and they are also the two
            // rows whose growth factor must be above 0; the two critical rows use the other
            // formula and allow 0.
            Type = TurretUpgradeType.Damage,
            Label = "Damage",
            Field = "damage",
            Price = static (_, s) => TurretUpgradeManager.GetExponentialCost_PlusLevel(s.DamageUpgradeBaseCost, s.DamageLevel, s.DamageCostExponentialMultiplier),
            Apply = static s =>
            {
                // The value must be set before the level, because NextDamage computes for
                // DamageLevel + 1. With base 10, amount 1.1 and level 0 it gives 10 * 1.1 + 1 =
                // 12, and the next purchase 10 * 1.21 + 2 = 14.1. Raising the level first would
                // skip a step.
                s.Damage = NextDamage(s);
                s.DamageLevel += 1;
            },
            Value = static s => Amount(s.Damage),
            // The factor compounds, so the gain grows with the level; two decimals below a thousand show it.
            Gain = static (s, t) => "+" + UIManager.AbbreviateNumber(t.Damage - s.Damage, true),
            Authored = static i => new(i.DamageLevel, i.DamageUpgradeAmount, i.DamageUpgradeBaseCost),
            Growth = new("damageCostExponentialMultiplier", static i => i.DamageCostExponentialMultiplier, MustBePositive: true),
        },
        new()
        {
            Type = TurretUpgradeType.FireRate,
            Label = "Fire Rate",
            Field = "fireRate",
            Price = static (_, s) => TurretUpgradeManager.GetExponentialCost_PlusLevel(s.FireRateUpgradeBaseCost, s.FireRateLevel, s.FireRateCostExponentialMultiplier),
            Apply = static s =>
            {
                // Also reads the level before it is raised, so these two lines must keep their
                // order.
                s.FireRate = NextFireRate(s);
                s.FireRateLevel += 1;
            },
            Value = static s => Format("{0:F2}/s", s.FireRate),
            Gain = static (s, t) => Format("+{0:F2}/s", t.FireRate - s.FireRate),
            Authored = static i => new(i.FireRateLevel, i.FireRateUpgradeAmount, i.FireRateUpgradeBaseCost),
            Growth = new("fireRateCostExponentialMultiplier", static i => i.FireRateCostExponentialMultiplier, MustBePositive: true),
        },
        new()
        {
            Type = TurretUpgradeType.CriticalChance,
            Label = "Critical Chance",
            Field = "criticalChance",
            Price = static (_, s) => TurretUpgradeManager.GetExponentialCost(s.CriticalChanceUpgradeBaseCost, s.CriticalChanceLevel, s.CriticalChanceCostExponentialMultiplier),
            AtCap = static s => s.CriticalChance >= CritChanceCap,
            Apply = static s =>
            {
                // The order matters here too: the helper counts the level being bought as
                // CriticalChanceLevel + 1.
                s.CriticalChance = NextCriticalChance(s);
                s.CriticalChanceLevel += 1;
            },
            Value = static s => Format("{0:F1}%", s.CriticalChance),
            Gain = static (s, t) => Format("+{0:F1}%", t.CriticalChance - s.CriticalChance),
            Authored = static i => new(i.CriticalChanceLevel, i.CriticalChanceUpgradeAmount, i.CriticalChanceUpgradeBaseCost),
            Growth = new("criticalChanceCostExponentialMultiplier", static i => i.CriticalChanceCostExponentialMultiplier, MustBePositive: false),
        },
        new()
        {
            Type = TurretUpgradeType.CriticalDamageMultiplier,
            Label = "Critical Damage",
            Field = "criticalDamageMultiplier",
            Price = static (_, s) => TurretUpgradeManager.GetExponentialCost(s.CriticalDamageMultiplierUpgradeBaseCost, s.CriticalDamageMultiplierLevel,
                s.CriticalDamageCostExponentialMultiplier),
            Apply = static s =>
            {
                // Recomputed from base and level like critical chance, but with no clamp and no
                // AtCap, so this statistic can be bought without limit.
                s.CriticalDamageMultiplier = NextCriticalDamage(s);
                s.CriticalDamageMultiplierLevel += 1;
            },
            Value = static s => Format("{0:F2}%", s.CriticalDamageMultiplier),
            Gain = static (s, t) => Format("+{0:F2}%", t.CriticalDamageMultiplier - s.CriticalDamageMultiplier),
            Authored = static i => new(i.CriticalDamageMultiplierLevel, i.CriticalDamageMultiplierUpgradeAmount, i.CriticalDamageMultiplierUpgradeBaseCost),
            Growth = new("criticalDamageCostExponentialMultiplier", static i => i.CriticalDamageCostExponentialMultiplier, MustBePositive: false),
        },
        new()
        {
            Type = TurretUpgradeType.ExplosionRadius,
            Label = "Explosion Radius",
            Field = "explosionRadius",
            Price = static (m, s) => m.GetHybridCost(s.ExplosionRadiusUpgradeBaseCost, s.ExplosionRadiusLevel),
            AtCap = static s => s.ExplosionRadius >= ExplosionRadiusCap,
            Apply = static s =>
            {
                // Adds the step to the current radius without a clamp. A radius of 4.8 with a step
                // of 0.5 becomes 5.3, and from then on AtCap holds.
                s.ExplosionRadius += s.ExplosionRadiusUpgradeAmount;
                s.ExplosionRadiusLevel += 1;
            },
            Value = static s => Format("{0:F1}", s.ExplosionRadius),
            Gain = static (s, t) => Format("+{0:F1}", t.ExplosionRadius - s.ExplosionRadius),
            Authored = static i => new(i.ExplosionRadiusLevel, i.ExplosionRadiusUpgradeAmount, i.ExplosionRadiusUpgradeBaseCost),
        },
        new()
        {
            Type = TurretUpgradeType.SplashDamage,
            Label = "Splash Damage",
            Field = "splashDamage",
            Price = static (m, s) => m.GetHybridCost(s.SplashDamageUpgradeBaseCost, s.SplashDamageLevel),
            Apply = static s =>
            {
                // Stepped from the current value, with no cap. The card shows small amounts with
                // decimals, so a step of 1.5 reads "+1.5".
                s.SplashDamage += s.SplashDamageUpgradeAmount;
                s.SplashDamageLevel += 1;
            },
            Value = static s => Amount(s.SplashDamage),
            Gain = static (s, t) => "+" + Amount(t.SplashDamage - s.SplashDamage),
            Authored = static i => new(i.SplashDamageLevel, i.SplashDamageUpgradeAmount, i.SplashDamageUpgradeBaseCost),
        },
        new()
        {
            Type = TurretUpgradeType.PierceChance,
            Label = "Pierce Chance",
            Field = "pierceChance",
            Price = static (m, s) => m.GetHybridCost(s.PierceChanceUpgradeBaseCost, s.PierceChanceLevel),
            AtCap = static s => s.PierceChance >= PercentCap,
            Apply = static s =>
            {
                // Stepped from the current chance and clamped, so the last purchase may add less
                // than a full step; Gain compares before and after and shows what was really
                // added.
                s.PierceChance = NextPierceChance(s);
                s.PierceChanceLevel += 1;
            },
            Value = static s => Format("{0:F1}%", s.PierceChance),
            Gain = static (s, t) => Format("+{0:F1}%", t.PierceChance - s.PierceChance),
            Authored = static i => new(i.PierceChanceLevel, i.PierceChanceUpgradeAmount, i.PierceChanceUpgradeBaseCost),
        },
        new()
        {
            Type = TurretUpgradeType.PierceDamageFalloff,
            Label = "Pierce Falloff",
            Field = "pierceDamageFalloff",
            Price = static (m, s) => m.GetHybridCost(s.PierceDamageFalloffUpgradeBaseCost, s.PierceDamageFalloffLevel),
            // No loss at all is the best there is: below it a pierced enemy would take more than the hit before it.
            AtCap = static s => s.PierceDamageFalloff <= 0,
            Apply = static s =>
            {
                // Lower is better here, so the step is subtracted and held at 0. A falloff of 20
                // with a step of 5 becomes 15; the card goes from 80.0% to 85.0% and the gain
                // reads "+5.0%", which is why Gain subtracts the new value from the old one.
                s.PierceDamageFalloff = MathF.Max(s.PierceDamageFalloff - s.PierceDamageFalloffUpgradeAmount, 0f);
                s.PierceDamageFalloffLevel += 1;
            },
            // Shown as the share of damage the next pierced enemy keeps.
            Value = static s => Format("{0:F1}%", 100f - s.PierceDamageFalloff),
            Gain = static (s, t) => Format("+{0:F1}%", s.PierceDamageFalloff - t.PierceDamageFalloff),
            Authored = static i => new(i.PierceDamageFalloffLevel, i.PierceDamageFalloffUpgradeAmount, i.PierceDamageFalloffUpgradeBaseCost),
        },
        new()
        {
            Type = TurretUpgradeType.PelletCount,
            Label = "Pellet Count",
            Field = "pelletCount",
            Price = static (m, s) => m.GetHybridCost(s.PelletCountUpgradeBaseCost, s.PelletCountLevel),
            Apply = static s =>
            {
                // A plain sum with no cap. The content check limits only the authored starting
                // count, not what purchases add to it.
                s.PelletCount += s.PelletCountUpgradeAmount;
                s.PelletCountLevel += 1;
            },
            Value = static s => Abbreviate(s.PelletCount),
            Gain = static (s, t) => "+" + Abbreviate(t.PelletCount - s.PelletCount),
            Authored = static i => new(i.PelletCountLevel, i.PelletCountUpgradeAmount, i.PelletCountUpgradeBaseCost),
        },
        new()
        {
            Type = TurretUpgradeType.DamageFalloffOverDistance,
            Label = "Range Falloff",
            Field = "damageFalloffOverDistance",
            Price = static (m, s) => m.GetHybridCost(s.DamageFalloffOverDistanceUpgradeBaseCost, s.DamageFalloffOverDistanceLevel),
            AtCap = static s => s.DamageFalloffOverDistance <= 0,
            Apply = static s =>
            {
                // The card shows this falloff itself and not the share kept, so an improvement is
                // a falling number: from 20 to 15 the gain reads "-5.0%". The minus is part of the
                // format text, and the difference is taken as old minus new to stay positive.
                s.DamageFalloffOverDistance = NextDamageFalloffOverDistance(s);
                s.DamageFalloffOverDistanceLevel += 1;
            },
            Value = static s => Format("{0:F1}%", s.DamageFalloffOverDistance),
            Gain = static (s, t) => Format("-{0:F1}%", s.DamageFalloffOverDistance - t.DamageFalloffOverDistance),
            Authored = static i => new(i.DamageFalloffOverDistanceLevel, i.DamageFalloffOverDistanceUpgradeAmount, i.DamageFalloffOverDistanceUpgradeBaseCost),
        },
        new()
        {
            Type = TurretUpgradeType.PercentBonusDamagePerSec,
            Label = "Bonus Dmg/s",
            Field = "percentBonusDamagePerSec",
            Price = static (m, s) => m.GetHybridCost(s.PercentBonusDamagePerSecUpgradeBaseCost, s.PercentBonusDamagePerSecLevel),
            Apply = static s =>
            {
                // Has no cap although it is shown as a percentage, since a bonus may exceed 100.
                s.PercentBonusDamagePerSec += s.PercentBonusDamagePerSecUpgradeAmount;
                s.PercentBonusDamagePerSecLevel += 1;
            },
            Value = static s => Format("{0:F1}%", s.PercentBonusDamagePerSec),
            Gain = static (s, t) => Format("+{0:F1}%", t.PercentBonusDamagePerSec - s.PercentBonusDamagePerSec),
            Authored = static i => new(i.PercentBonusDamagePerSecLevel, i.PercentBonusDamagePerSecUpgradeAmount, i.PercentBonusDamagePerSecUpgradeBaseCost),
        },
        new()
        {
            Type = TurretUpgradeType.SlowEffect,
            Label = "Slow Effect",
            Field = "slowEffect",
            Price = static (m, s) => m.GetHybridCost(s.SlowEffectUpgradeBaseCost, s.SlowEffectLevel),
            AtCap = static s => s.SlowEffect >= PercentCap,
            Apply = static s =>
            {
                // Clamped at 100: with 95 and a step of 10 the result is 100, the gain reads
                // "+5.0%" and AtCap holds from then on.
                s.SlowEffect = NextSlowEffect(s);
                s.SlowEffectLevel += 1;
            },
            Value = static s => Format("{0:F1}%", s.SlowEffect),
            Gain = static (s, t) => Format("+{0:F1}%", t.SlowEffect - s.SlowEffect),
            Authored = static i => new(i.SlowEffectLevel, i.SlowEffectUpgradeAmount, i.SlowEffectUpgradeBaseCost),
        },
    ];

    /// <summary>
    /// Of trusts a type's number to be its row, so a misplaced row would sell one statistic at
    /// another's price. This stops the class from being used at all in that case.
    /// </summary>
    static TurretUpgradeKinds()
    {
        for (int i = 0; i < Table.Length; i++)
            if ((int)Table[i].Type != i)
                throw new InvalidOperationException($"upgrade kind {i} is {Table[i].Type}; the table must follow the order of {nameof(TurretUpgradeType)}");
    }

    /// <summary>Every upgrade, in the order of <see cref="TurretUpgradeType"/>.</summary>
    public static IReadOnlyList<TurretUpgradeKind> All => Table;

    /// <summary>The entry of <paramref name="type"/>; a type without one is a fault of the game.</summary>
    public static TurretUpgradeKind Of(TurretUpgradeType type) =>
        (uint)type < (uint)Table.Length ? Table[(int)type] : throw new ArgumentOutOfRangeException(nameof(type), type, "not a turret upgrade type");

    // What the next purchase makes of a statistic.

    // Damage that outgrows single precision stops at the largest finite value, which still kills anything.
    private static float NextDamage(TurretStatsInstance s) =>
        Saturating.Finite(s.BaseDamage * MathF.Pow(s.DamageUpgradeAmount, s.DamageLevel + 1) + (s.DamageLevel + 1));

    /// <summary>
    /// Linear in the level and independent of the current rate: base 2, step 0.25 and level 3 give
    /// 2 + 4 * 0.25 = 3. A change made to FireRate elsewhere would be overwritten by the next
    /// purchase.
    /// </summary>
    private static float NextFireRate(TurretStatsInstance s) => s.BaseFireRate + (s.FireRateLevel + 1) * s.FireRateUpgradeAmount;

    /// <summary>
    /// Linear from the base, then cut at the cap: base 5, step 2 and level 22 give 5 + 23 * 2 = 51,
    /// which becomes 50.
    /// </summary>
    private static float NextCriticalChance(TurretStatsInstance s) =>
        MathF.Min(s.BaseCritChance + (s.CriticalChanceLevel + 1) * s.CriticalChanceUpgradeAmount, CritChanceCap);

    private static float NextCriticalDamage(TurretStatsInstance s) =>
        s.BaseCritDamage + (s.CriticalDamageMultiplierLevel + 1) * s.CriticalDamageMultiplierUpgradeAmount;

    /// <summary>
    /// Works from the current value and not from base and level, so the level has no influence on
    /// the result.
    /// </summary>
    private static float NextPierceChance(TurretStatsInstance s) => MathF.Min(s.PierceChance + s.PierceChanceUpgradeAmount, PercentCap);

    /// <summary>
    /// Held at 0, the value at which AtCap reports the cap; a falloff of 3 with a step of 5 ends at
    /// 0 and not at -2.
    /// </summary>
    private static float NextDamageFalloffOverDistance(TurretStatsInstance s) =>
        MathF.Max(s.DamageFalloffOverDistance - s.DamageFalloffOverDistanceUpgradeAmount, 0f);

    private static float NextSlowEffect(TurretStatsInstance s) => MathF.Min(s.SlowEffect + s.SlowEffectUpgradeAmount, PercentCap);

    private static string Abbreviate(float value) => UIManager.AbbreviateNumber(value, false);

    /// <summary>
    /// An amount of damage as a card shows it: up to two decimals below 10, where rounding to a whole number would
    /// hide most of it (a laser's 1.5 is not "2"), whole or abbreviated above.
    /// </summary>
    private static string Amount(float value) =>
        value < 10f && value > -10f ? value.ToString("0.##", CultureInfo.InvariantCulture) : Abbreviate(value);

    /// <summary>
    /// The invariant culture keeps the decimal point the same under every system language: 1.5 with
    /// "{0:F2}/s" is "1.50/s", never "1,50/s".
    /// </summary>
    private static string Format(string format, float value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
