using System.Globalization;
using Assets.Scripts.Helpers;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems;

/// <summary>
/// Prices, sells and applies turret upgrades for the selected turret, and writes each upgrade's value, gain and price
/// texts into the button being served. Buttons select themselves with <see cref="SetTurret"/> before they buy or
/// refresh. Prices are 32-bit floats; a purchase needs at least the price and takes it truncated to whole coins.
/// </summary>
[ExecutionOrder(ExecutionRanks.TurretUpgradeManager)]
public sealed class TurretUpgradeManager : Component
{
    private const float CritChanceCap = 50f;
    private const float ExplosionRadiusCap = 5f;
    private const float PercentCap = 100f;
    private const string MaxText = "Max";

    public TurretStatsInstance? turret;
    public TurretUpgradeButton? turretUpgradeButton;

    /// <summary>Level from which the shared curve turns exponential.</summary>
    public int hybridThreshold = 50;

    /// <summary>Factor of the quadratic part of the shared curve.</summary>
    public float quadraticFactor = 0.1f;

    /// <summary>Base of the exponential part of the shared curve.</summary>
    public float exponentialPower = 1.15f;

    private readonly PurchaseRun _run = new();
    private readonly TurretStatsInstance _quoteStats = new();

    // The balance a quote buys from; null outside a quote.
    private ulong? _quoteBalance;

    public void SetTurret(TurretStatsInstance turret, TurretUpgradeButton turretUpgrade)
    {
        this.turret = turret;
        turretUpgradeButton = turretUpgrade;
    }

    // ---- Cost curves ----

    // Prices and values that outgrow single precision stop at the largest finite value: such a price can never be
    // paid, and an infinite one would read "$Infinity" and poison every sum it meets.

    internal float GetHybridCost(float baseCost, float level) => Saturating.Finite(
        level < hybridThreshold
            ? baseCost * (level * level * quadraticFactor + 1f)
            : baseCost * MathF.Pow(exponentialPower, level));

    internal static float GetExponentialCost_PlusLevel(float baseCost, float level, float exponentialMultiplier) =>
        Saturating.Finite(MathF.Pow(exponentialMultiplier, level) + baseCost + level);

    internal static float GetExponentialCost(float baseCost, float level, float exponentialMultiplier) =>
        Saturating.Finite(MathF.Pow(exponentialMultiplier, level) + baseCost);

    /// <summary>
    /// Takes the price in whole coins when the balance covers it (<see cref="Affordability"/>: a purchase never
    /// overdraws, even where the float comparison rounds a large balance up). During a quote the coins come from the
    /// quote's own balance and a refusal is silent.
    /// </summary>
    internal bool TrySpend(float cost)
    {
        var game = GameManager.Instance;
        if (_quoteBalance is { } balance)
        {
            if (!Affordability.CanAfford(balance, cost)) return false;
            _quoteBalance = balance - (ulong)cost;
            return true;
        }
        if (Affordability.CanAfford(game.Money, cost))
        {
            game.SpendMoney((ulong)cost);
            return true;
        }
        if (_run.RefusalsQuiet) return false;
        AudioManager.Instance.Play("No Money");
        Log.Info("Not enough money.");
        return false;
    }

    // ---- Several levels per press ----

    /// <summary>
    /// Buys up to <paramref name="maxLevels"/> levels of the selected turret, one after the other through
    /// <paramref name="buyOne"/> (one of the purchase operations): same prices, caps and refusal as single purchases,
    /// but one "Not enough money." at most and one "Upgrade" sound per press. Returns the levels bought.
    /// </summary>
    public int BuyLevels(Action buyOne, int maxLevels)
    {
        int bought = _run.Run(buyOne, maxLevels);
        if (bought > 0) AudioManager.Instance.Play("Upgrade");
        return bought;
    }

    /// <summary>
    /// What <see cref="BuyLevels"/> would buy now for <paramref name="stats"/>: the levels and the coins they take.
    /// It runs the same purchases on a spare copy of the statistics against a copy of the balance, so the quote
    /// never differs from the purchase; nothing is spent, shown or played, and the selection is kept.
    /// </summary>
    public (int Levels, ulong Coins) Quote(TurretStatsInstance stats, Action buyOne, int maxLevels)
    {
        var (selected, button) = (turret, turretUpgradeButton);
        ulong money = GameManager.Instance.Money;
        stats.CopyTo(_quoteStats);
        turret = _quoteStats;
        turretUpgradeButton = null;
        _quoteBalance = money;
        try
        {
            int levels = _run.Run(buyOne, maxLevels);
            return (levels, money - _quoteBalance.Value);
        }
        finally
        {
            _quoteBalance = null;
            turret = selected;
            turretUpgradeButton = button;
        }
    }

    /// <summary>The price of the next level of one statistic of a turret, as its purchase would charge it.</summary>
    public float GetUpgradeCost(TurretStatsInstance s, TurretUpgradeType type) => type switch
    {
        TurretUpgradeType.Damage => DamageCost(s),
        TurretUpgradeType.FireRate => FireRateCost(s),
        TurretUpgradeType.CriticalChance => CriticalChanceCost(s),
        TurretUpgradeType.CriticalDamageMultiplier => CriticalDamageCost(s),
        TurretUpgradeType.ExplosionRadius => ExplosionRadiusCost(s),
        TurretUpgradeType.SplashDamage => SplashDamageCost(s),
        TurretUpgradeType.PierceChance => PierceChanceCost(s),
        TurretUpgradeType.PierceDamageFalloff => PierceDamageFalloffCost(s),
        TurretUpgradeType.PelletCount => PelletCountCost(s),
        TurretUpgradeType.DamageFalloffOverDistance => DamageFalloffOverDistanceCost(s),
        TurretUpgradeType.PercentBonusDamagePerSec => PercentBonusDamagePerSecCost(s),
        TurretUpgradeType.SlowEffect => SlowEffectCost(s),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a turret upgrade type"),
    };

    // ---- Prices of the selected turret ----

    private float DamageCost(TurretStatsInstance s) =>
        GetExponentialCost_PlusLevel(s.DamageUpgradeBaseCost, s.DamageLevel, s.DamageCostExponentialMultiplier);

    private float FireRateCost(TurretStatsInstance s) =>
        GetExponentialCost_PlusLevel(s.FireRateUpgradeBaseCost, s.FireRateLevel, s.FireRateCostExponentialMultiplier);

    private float CriticalChanceCost(TurretStatsInstance s) =>
        GetExponentialCost(s.CriticalChanceUpgradeBaseCost, s.CriticalChanceLevel, s.CriticalChanceCostExponentialMultiplier);

    private float CriticalDamageCost(TurretStatsInstance s) =>
        GetExponentialCost(s.CriticalDamageMultiplierUpgradeBaseCost, s.CriticalDamageMultiplierLevel,
            s.CriticalDamageCostExponentialMultiplier);

    private float ExplosionRadiusCost(TurretStatsInstance s) => GetHybridCost(s.ExplosionRadiusUpgradeBaseCost, s.ExplosionRadiusLevel);

    private float SplashDamageCost(TurretStatsInstance s) => GetHybridCost(s.SplashDamageUpgradeBaseCost, s.SplashDamageLevel);

    private float PierceChanceCost(TurretStatsInstance s) => GetHybridCost(s.PierceChanceUpgradeBaseCost, s.PierceChanceLevel);

    private float PierceDamageFalloffCost(TurretStatsInstance s) =>
        GetHybridCost(s.PierceDamageFalloffUpgradeBaseCost, s.PierceDamageFalloffLevel);

    private float PelletCountCost(TurretStatsInstance s) => GetHybridCost(s.PelletCountUpgradeBaseCost, s.PelletCountLevel);

    private float DamageFalloffOverDistanceCost(TurretStatsInstance s) =>
        GetHybridCost(s.DamageFalloffOverDistanceUpgradeBaseCost, s.DamageFalloffOverDistanceLevel);

    private float PercentBonusDamagePerSecCost(TurretStatsInstance s) =>
        GetHybridCost(s.PercentBonusDamagePerSecUpgradeBaseCost, s.PercentBonusDamagePerSecLevel);

    private float SlowEffectCost(TurretStatsInstance s) => GetHybridCost(s.SlowEffectUpgradeBaseCost, s.SlowEffectLevel);

    // ---- What the next purchase makes of a statistic: the purchase applies it, the card's gain shows the change ----

    private static float NextDamage(TurretStatsInstance s) =>
        Saturating.Finite(s.BaseDamage * MathF.Pow(s.DamageUpgradeAmount, s.DamageLevel + 1) + (s.DamageLevel + 1));

    private static float NextFireRate(TurretStatsInstance s) => s.BaseFireRate + (s.FireRateLevel + 1) * s.FireRateUpgradeAmount;

    private static float NextCriticalChance(TurretStatsInstance s) =>
        MathF.Min(s.BaseCritChance + (s.CriticalChanceLevel + 1) * s.CriticalChanceUpgradeAmount, CritChanceCap);

    private static float NextCriticalDamage(TurretStatsInstance s) =>
        s.BaseCritDamage + (s.CriticalDamageMultiplierLevel + 1) * s.CriticalDamageMultiplierUpgradeAmount;

    private static float NextPierceChance(TurretStatsInstance s) => MathF.Min(s.PierceChance + s.PierceChanceUpgradeAmount, PercentCap);

    private static float NextDamageFalloffOverDistance(TurretStatsInstance s) =>
        MathF.Max(s.DamageFalloffOverDistance - s.DamageFalloffOverDistanceUpgradeAmount, 0f);

    private static float NextSlowEffect(TurretStatsInstance s) => MathF.Min(s.SlowEffect + s.SlowEffectUpgradeAmount, PercentCap);

    // ---- Purchases: refused silently at a cap; otherwise pay, apply, refresh the button, play the sound ----

    public void UpgradeDamage()
    {
        var s = Selected();
        if (!TrySpend(DamageCost(s))) return;
        s.Damage = NextDamage(s);
        s.DamageLevel += 1;
        UpdateDamageDisplay();
        PlayUpgradeSound();
    }

    public void UpgradeFireRate()
    {
        var s = Selected();
        if (!TrySpend(FireRateCost(s))) return;
        s.FireRate = NextFireRate(s);
        s.FireRateLevel += 1;
        UpdateFireRateDisplay();
        PlayUpgradeSound();
    }

    public void UpgradeCriticalChance()
    {
        var s = Selected();
        if (s.CriticalChance >= CritChanceCap || !TrySpend(CriticalChanceCost(s))) return;
        s.CriticalChance = NextCriticalChance(s);
        s.CriticalChanceLevel += 1;
        UpdateCriticalChanceDisplay();
        PlayUpgradeSound();
    }

    public void UpgradeCriticalDamageMultiplier()
    {
        var s = Selected();
        if (!TrySpend(CriticalDamageCost(s))) return;
        s.CriticalDamageMultiplier = NextCriticalDamage(s);
        s.CriticalDamageMultiplierLevel += 1;
        UpdateCriticalDamageMultiplierDisplay();
        PlayUpgradeSound();
    }

    public void UpgradeExplosionRadius()
    {
        var s = Selected();
        if (s.ExplosionRadius >= ExplosionRadiusCap || !TrySpend(ExplosionRadiusCost(s))) return;
        s.ExplosionRadius += s.ExplosionRadiusUpgradeAmount;
        s.ExplosionRadiusLevel += 1;
        UpdateExplosionRadiusDisplay();
        PlayUpgradeSound();
    }

    public void UpgradeSplashDamage()
    {
        var s = Selected();
        if (!TrySpend(SplashDamageCost(s))) return;
        s.SplashDamage += s.SplashDamageUpgradeAmount;
        s.SplashDamageLevel += 1;
        UpdateSplashDamageDisplay();
        PlayUpgradeSound();
    }

    public void UpgradePierceChance()
    {
        var s = Selected();
        if (s.PierceChance >= PercentCap || !TrySpend(PierceChanceCost(s))) return;
        s.PierceChance = NextPierceChance(s);
        s.PierceChanceLevel += 1;
        UpdatePierceChanceDisplay();
        PlayUpgradeSound();
    }

    public void UpgradePierceDamageFalloff()
    {
        var s = Selected();
        if (!TrySpend(PierceDamageFalloffCost(s))) return;
        s.PierceDamageFalloff -= s.PierceDamageFalloffUpgradeAmount;
        s.PierceDamageFalloffLevel += 1;
        UpdatePierceDamageFalloffDisplay();
        PlayUpgradeSound();
    }

    public void UpgradePelletCount()
    {
        var s = Selected();
        if (!TrySpend(PelletCountCost(s))) return;
        s.PelletCount += s.PelletCountUpgradeAmount;
        s.PelletCountLevel += 1;
        UpdatePelletCountDisplay();
        PlayUpgradeSound();
    }

    public void UpgradeDamageFalloffOverDistance()
    {
        var s = Selected();
        if (s.DamageFalloffOverDistance <= 0 || !TrySpend(DamageFalloffOverDistanceCost(s))) return;
        s.DamageFalloffOverDistance = NextDamageFalloffOverDistance(s);
        s.DamageFalloffOverDistanceLevel += 1;
        UpdateDamageFalloffOverDistanceDisplay();
        PlayUpgradeSound();
    }

    public void UpgradePercentBonusDamagePerSec()
    {
        var s = Selected();
        if (!TrySpend(PercentBonusDamagePerSecCost(s))) return;
        s.PercentBonusDamagePerSec += s.PercentBonusDamagePerSecUpgradeAmount;
        s.PercentBonusDamagePerSecLevel += 1;
        UpdatePercentBonusDamagePerSecDisplay();
        PlayUpgradeSound();
    }

    public void UpgradeSlowEffect()
    {
        var s = Selected();
        if (s.SlowEffect >= PercentCap || !TrySpend(SlowEffectCost(s))) return;
        s.SlowEffect = NextSlowEffect(s);
        s.SlowEffectLevel += 1;
        UpdateSlowEffectDisplay();
        PlayUpgradeSound();
    }

    // ---- Displays: value, gain and price of the selected turret's upgrade ----

    public void UpdateDamageDisplay()
    {
        if (turret is not { } s) return;
        // The factor compounds, so the gain grows with the level; two decimals below a thousand show it.
        Show(Abbreviate(s.Damage), "+" + UIManager.AbbreviateNumber(NextDamage(s) - s.Damage, true), DamageCost(s), atMax: false);
    }

    public void UpdateFireRateDisplay()
    {
        if (turret is not { } s) return;
        Show(Format("{0:F2}/s", s.FireRate), Format("+{0:F2}/s", NextFireRate(s) - s.FireRate), FireRateCost(s), atMax: false);
    }

    public void UpdateCriticalChanceDisplay()
    {
        if (turret is not { } s) return;
        Show(Format("{0:F1}%", s.CriticalChance), Format("+{0:F1}%", NextCriticalChance(s) - s.CriticalChance), CriticalChanceCost(s),
            atMax: s.CriticalChance >= CritChanceCap);
    }

    public void UpdateCriticalDamageMultiplierDisplay()
    {
        if (turret is not { } s) return;
        Show(Format("{0:F2}%", s.CriticalDamageMultiplier), Format("+{0:F2}%", NextCriticalDamage(s) - s.CriticalDamageMultiplier),
            CriticalDamageCost(s), atMax: false);
    }

    public void UpdateExplosionRadiusDisplay()
    {
        if (turret is not { } s) return;
        Show(Format("{0:F1}", s.ExplosionRadius), Format("+{0:F1}", s.ExplosionRadiusUpgradeAmount), ExplosionRadiusCost(s),
            atMax: s.ExplosionRadius >= ExplosionRadiusCap);
    }

    public void UpdateSplashDamageDisplay()
    {
        if (turret is not { } s) return;
        Show(Abbreviate(s.SplashDamage), "+" + Abbreviate(s.SplashDamageUpgradeAmount), SplashDamageCost(s), atMax: false);
    }

    public void UpdatePierceChanceDisplay()
    {
        if (turret is not { } s) return;
        Show(Format("{0:F1}%", s.PierceChance), Format("+{0:F1}%", NextPierceChance(s) - s.PierceChance), PierceChanceCost(s),
            atMax: s.PierceChance >= PercentCap);
    }

    public void UpdatePierceDamageFalloffDisplay()
    {
        if (turret is not { } s) return;
        // Shown as the share of damage the next pierced enemy keeps.
        Show(Format("{0:F1}%", 100f - s.PierceDamageFalloff), Format("+{0:F1}%", s.PierceDamageFalloffUpgradeAmount),
            PierceDamageFalloffCost(s), atMax: false);
    }

    public void UpdatePelletCountDisplay()
    {
        if (turret is not { } s) return;
        Show(Abbreviate(s.PelletCount), "+" + Abbreviate(s.PelletCountUpgradeAmount), PelletCountCost(s), atMax: false);
    }

    public void UpdateDamageFalloffOverDistanceDisplay()
    {
        if (turret is not { } s) return;
        Show(Format("{0:F1}%", s.DamageFalloffOverDistance), Format("-{0:F1}%", s.DamageFalloffOverDistance - NextDamageFalloffOverDistance(s)),
            DamageFalloffOverDistanceCost(s), atMax: s.DamageFalloffOverDistance <= 0);
    }

    public void UpdatePercentBonusDamagePerSecDisplay()
    {
        if (turret is not { } s) return;
        Show(Format("{0:F1}%", s.PercentBonusDamagePerSec), Format("+{0:F1}%", s.PercentBonusDamagePerSecUpgradeAmount),
            PercentBonusDamagePerSecCost(s), atMax: false);
    }

    public void UpdateSlowEffectDisplay()
    {
        if (turret is not { } s) return;
        Show(Format("{0:F1}%", s.SlowEffect), Format("+{0:F1}%", NextSlowEffect(s) - s.SlowEffect), SlowEffectCost(s),
            atMax: s.SlowEffect >= PercentCap);
    }

    // ---- Shared steps ----

    private TurretStatsInstance Selected() =>
        turret ?? throw new InvalidOperationException("a turret upgrade needs a selected turret; call SetTurret first");

    private void PlayUpgradeSound()
    {
        if (_run.Completed()) AudioManager.Instance.Play("Upgrade");
    }

    private void Show(string value, string gain, float cost, bool atMax)
    {
        if (atMax) turretUpgradeButton?.UpdateStats(value, MaxText, "");
        else turretUpgradeButton?.UpdateStats(value, gain, PriceText.Format(cost));
    }

    private static string Abbreviate(float value) => UIManager.AbbreviateNumber(value, false);

    private static string Format(string format, float value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
