using Assets.Scripts.Helpers;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Kinds;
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
    public TurretStatsInstance? turret;
    public TurretUpgradeButton? turretUpgradeButton;

    /// <summary>Level from which the shared curve turns exponential.</summary>
    public int hybridThreshold = 50;

    /// <summary>Factor of the quadratic part of the shared curve.</summary>
    public float quadraticFactor = 0.1f;

    /// <summary>Base of the exponential part of the shared curve.</summary>
    public float exponentialPower = 1.15f;

    private readonly UpgradePurchases _purchases = new(refusalSound: "No Money");
    private readonly TurretStatsInstance _quoteStats = new();

    public void SetTurret(TurretStatsInstance turret, TurretUpgradeButton turretUpgrade)
    {
        this.turret = turret;
        turretUpgradeButton = turretUpgrade;
    }

    // ---- Cost curves ----

    // Prices that outgrow single precision stop at the largest finite value: such a price can never be paid, and an
    // infinite one would read "$Infinity" and poison every sum it meets.

    internal float GetHybridCost(float baseCost, float level) => Saturating.Finite(
        level < hybridThreshold
            ? baseCost * (level * level * quadraticFactor + 1f)
            : baseCost * MathF.Pow(exponentialPower, level));

    internal static float GetExponentialCost_PlusLevel(float baseCost, float level, float exponentialMultiplier) =>
        Saturating.Finite(MathF.Pow(exponentialMultiplier, level) + baseCost + level);

    internal static float GetExponentialCost(float baseCost, float level, float exponentialMultiplier) =>
        Saturating.Finite(MathF.Pow(exponentialMultiplier, level) + baseCost);

    /// <summary>The price test of every turret upgrade; a refusal plays "No Money" (<see cref="UpgradePurchases"/>).</summary>
    internal bool TrySpend(float cost) => _purchases.TrySpend(cost);

    // ---- Several levels per press ----

    /// <summary>
    /// Buys up to <paramref name="maxLevels"/> levels of the selected turret, one after the other through
    /// <paramref name="buyOne"/> (one of the purchase operations): same prices, caps and refusal as single purchases,
    /// but one "Not enough money." at most and one "Upgrade" sound per press. Returns the levels bought.
    /// </summary>
    public int BuyLevels(Action buyOne, int maxLevels) => _purchases.BuyLevels(buyOne, maxLevels);

    /// <summary>
    /// What <see cref="BuyLevels"/> would buy now for <paramref name="stats"/>: the levels and the coins they take,
    /// stepped on a spare copy of the statistics through the kind's own cap, price and change.
    /// </summary>
    public (int Levels, ulong Coins) Quote(TurretStatsInstance stats, TurretUpgradeType type, int maxLevels)
    {
        stats.CopyTo(_quoteStats);
        var steps = new StatSteps(this, TurretUpgradeKinds.Of(type), _quoteStats);
        return UpgradePurchases.Quote(ref steps, maxLevels);
    }

    /// <summary>
    /// The card's gain text for <paramref name="levels"/> more levels of <paramref name="stats"/>: the value after them
    /// minus the value now, stepped on a spare copy as purchases step it, up to the cap.
    /// </summary>
    public string GainOver(TurretStatsInstance stats, TurretUpgradeType type, int levels)
    {
        var kind = TurretUpgradeKinds.Of(type);
        stats.CopyTo(_quoteStats);
        for (int i = 0; i < levels && !kind.AtCap(_quoteStats); i++) kind.Apply(_quoteStats);
        return kind.Gain(stats, _quoteStats);
    }

    /// <summary>The price of the next level of one statistic of a turret, as its purchase would charge it.</summary>
    public float GetUpgradeCost(TurretStatsInstance s, TurretUpgradeType type) => TurretUpgradeKinds.Of(type).Price(this, s);

    /// <summary>
    /// Buys the next level of one statistic of the selected turret: refused silently at its cap; otherwise pay,
    /// apply, refresh the button and play the sound.
    /// </summary>
    public void Upgrade(TurretUpgradeType type)
    {
        var kind = TurretUpgradeKinds.Of(type);
        var s = Selected();
        if (kind.AtCap(s) || !TrySpend(kind.Price(this, s))) return;
        kind.Apply(s);
        UpdateDisplay(type);
        _purchases.Bought();
    }

    /// <summary>Writes the value, gain and price of one statistic of the selected turret into the served button.</summary>
    public void UpdateDisplay(TurretUpgradeType type)
    {
        if (turret is not { } s) return;
        var kind = TurretUpgradeKinds.Of(type);
        if (kind.AtCap(s)) turretUpgradeButton?.UpdateStats(kind.Value(s), UpgradePriceLook.MaxText, "");
        else turretUpgradeButton?.UpdateStats(kind.Value(s), GainOver(s, type, 1), PriceText.Format(kind.Price(this, s)));
    }

    // ---- The named purchases and displays, one per statistic ----

    public void UpgradeDamage() => Upgrade(TurretUpgradeType.Damage);

    public void UpgradeFireRate() => Upgrade(TurretUpgradeType.FireRate);

    public void UpgradeCriticalChance() => Upgrade(TurretUpgradeType.CriticalChance);

    public void UpgradeCriticalDamageMultiplier() => Upgrade(TurretUpgradeType.CriticalDamageMultiplier);

    public void UpgradeExplosionRadius() => Upgrade(TurretUpgradeType.ExplosionRadius);

    public void UpgradeSplashDamage() => Upgrade(TurretUpgradeType.SplashDamage);

    public void UpgradePierceChance() => Upgrade(TurretUpgradeType.PierceChance);

    public void UpgradePierceDamageFalloff() => Upgrade(TurretUpgradeType.PierceDamageFalloff);

    public void UpgradePelletCount() => Upgrade(TurretUpgradeType.PelletCount);

    public void UpgradeDamageFalloffOverDistance() => Upgrade(TurretUpgradeType.DamageFalloffOverDistance);

    public void UpgradePercentBonusDamagePerSec() => Upgrade(TurretUpgradeType.PercentBonusDamagePerSec);

    public void UpgradeSlowEffect() => Upgrade(TurretUpgradeType.SlowEffect);

    public void UpdateDamageDisplay() => UpdateDisplay(TurretUpgradeType.Damage);

    public void UpdateFireRateDisplay() => UpdateDisplay(TurretUpgradeType.FireRate);

    public void UpdateCriticalChanceDisplay() => UpdateDisplay(TurretUpgradeType.CriticalChance);

    public void UpdateCriticalDamageMultiplierDisplay() => UpdateDisplay(TurretUpgradeType.CriticalDamageMultiplier);

    public void UpdateExplosionRadiusDisplay() => UpdateDisplay(TurretUpgradeType.ExplosionRadius);

    public void UpdateSplashDamageDisplay() => UpdateDisplay(TurretUpgradeType.SplashDamage);

    public void UpdatePierceChanceDisplay() => UpdateDisplay(TurretUpgradeType.PierceChance);

    public void UpdatePierceDamageFalloffDisplay() => UpdateDisplay(TurretUpgradeType.PierceDamageFalloff);

    public void UpdatePelletCountDisplay() => UpdateDisplay(TurretUpgradeType.PelletCount);

    public void UpdateDamageFalloffOverDistanceDisplay() => UpdateDisplay(TurretUpgradeType.DamageFalloffOverDistance);

    public void UpdatePercentBonusDamagePerSecDisplay() => UpdateDisplay(TurretUpgradeType.PercentBonusDamagePerSec);

    public void UpdateSlowEffectDisplay() => UpdateDisplay(TurretUpgradeType.SlowEffect);

    // ---- Shared steps ----

    private TurretStatsInstance Selected() =>
        turret ?? throw new InvalidOperationException("a turret upgrade needs a selected turret; call SetTurret first");

    /// <summary>One turret statistic on a spare copy, stepped by its kind for a quote.</summary>
    private readonly struct StatSteps(TurretUpgradeManager manager, TurretUpgradeKind kind, TurretStatsInstance stats) : IUpgradeSteps
    {
        public bool AtCap => kind.AtCap(stats);

        public float Price => kind.Price(manager, stats);

        public void Step() => kind.Apply(stats);
    }
}
