using System.Globalization;
using Assets.Scripts.Helpers;
using Assets.Scripts.SO;
using Assets.Scripts.UI;

namespace Assets.Scripts.Systems;

/// <summary>The base's three upgrades: each costs its base cost × 1.1^level, paid in whole coins.</summary>
public sealed partial class PlayerBaseManager
{
    private const float PriceGrowth = 1.1f;

    // A base purchase the balance does not cover is refused without a sound, unlike a turret one.
    private readonly UpgradePurchases _purchases = new(refusalSound: null);

    public void UpgradeMaxHealth()
    {
        if (!TrySpend(MaxHealthPrice)) return;
        Info.MaxHealthLevel += 1;
        _runtimeMaxHealth += Info.MaxHealthUpgradeAmount;
        _currentHealth = Math.Min(_currentHealth + Info.MaxHealthUpgradeAmount, _runtimeMaxHealth);
        OnMaxHealthChanged?.Invoke(_runtimeMaxHealth, _currentHealth);
        OnHealthChanged?.Invoke(_currentHealth, _runtimeMaxHealth);
        _purchases.Bought();
    }

    public void UpgradeRegenAmount()
    {
        if (!TrySpend(RegenAmountPrice)) return;
        Info.RegenAmountLevel += 1;
        _runtimeRegenAmount += Info.RegenAmountUpgradeAmount;
        _purchases.Bought();
    }

    public void UpgradeRegenInterval()
    {
        if (RegenIntervalMaxed) return;
        if (!TrySpend(RegenIntervalPrice)) return;
        Info.RegenIntervalLevel += 1;
        _runtimeRegenInterval = NextRegenInterval(_runtimeRegenInterval);
        _purchases.Bought();
    }

    /// <summary>
    /// Buys up to <paramref name="maxLevels"/> levels one after the other through <paramref name="buyOne"/> (one of
    /// the purchase operations): one "Not enough money." at most and one "Upgrade" sound per press.
    /// </summary>
    public int BuyLevels(Action buyOne, int maxLevels) => _purchases.BuyLevels(buyOne, maxLevels);

    /// <summary>
    /// What <see cref="BuyLevels"/> of <paramref name="type"/> would buy now: the levels and the coins they take, by
    /// the purchases' own prices and cap, level after level, without buying.
    /// </summary>
    public (int Levels, ulong Coins) Quote(PlayerUpgradeType type, int maxLevels)
    {
        var steps = new LevelSteps(this, type);
        return UpgradePurchases.Quote(ref steps, maxLevels);
    }

    /// <summary>
    /// The card's gain text for <paramref name="levels"/> more levels of <paramref name="type"/>: the value after them
    /// minus the value now, as the purchases would change it (the interval stops at its floor).
    /// </summary>
    public string GainOver(PlayerUpgradeType type, int levels)
    {
        switch (type)
        {
            case PlayerUpgradeType.MaxHealth:
                return "+" + (levels * Info.MaxHealthUpgradeAmount).ToString("F0", CultureInfo.InvariantCulture);
            case PlayerUpgradeType.RegenAmount:
                return "+" + (levels * Info.RegenAmountUpgradeAmount).ToString("F1", CultureInfo.InvariantCulture);
            case PlayerUpgradeType.RegenInterval:
                float interval = _runtimeRegenInterval;
                for (int i = 0; i < levels; i++) interval = NextRegenInterval(interval);
                return "-" + (_runtimeRegenInterval - interval).ToString("F2", CultureInfo.InvariantCulture) + "s";
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "not a base upgrade type");
        }
    }

    public void UpdateMaxHealthDisplay(PlayerUpgradeButton button) =>
        button.UpdateStats(
            _runtimeMaxHealth.ToString("F0", CultureInfo.InvariantCulture),
            GainOver(PlayerUpgradeType.MaxHealth, 1),
            PriceText.Format(MaxHealthPrice));

    public void UpdateRegenAmountDisplay(PlayerUpgradeButton button) =>
        button.UpdateStats(
            _runtimeRegenAmount.ToString("F1", CultureInfo.InvariantCulture),
            GainOver(PlayerUpgradeType.RegenAmount, 1),
            PriceText.Format(RegenAmountPrice));

    public void UpdateRegenIntervalDisplay(PlayerUpgradeButton button)
    {
        string value = _runtimeRegenInterval.ToString("F2", CultureInfo.InvariantCulture) + "s";
        if (RegenIntervalMaxed) button.UpdateStats(value, UpgradePriceLook.MaxText, "");
        else button.UpdateStats(value, GainOver(PlayerUpgradeType.RegenInterval, 1), PriceText.Format(RegenIntervalPrice));
    }

    /// <summary>The price of the next level of a base statistic, as its purchase would charge it.</summary>
    public float GetUpgradeCost(PlayerUpgradeType type) => Price(BaseCostOf(type), LevelOf(type));

    private float MaxHealthPrice => Price(Info.MaxHealthUpgradeBaseCost, Info.MaxHealthLevel);

    private float RegenAmountPrice => Price(Info.RegenAmountUpgradeBaseCost, Info.RegenAmountLevel);

    private float RegenIntervalPrice => Price(Info.RegenIntervalUpgradeBaseCost, Info.RegenIntervalLevel);

    // A price beyond single precision stops at the largest finite one, which no balance can pay.
    private static float Price(float baseCost, float level) => Saturating.Finite(baseCost * MathF.Pow(PriceGrowth, level));

    private float LevelOf(PlayerUpgradeType type) => type switch
    {
        PlayerUpgradeType.MaxHealth => Info.MaxHealthLevel,
        PlayerUpgradeType.RegenAmount => Info.RegenAmountLevel,
        PlayerUpgradeType.RegenInterval => Info.RegenIntervalLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a base upgrade type"),
    };

    private float BaseCostOf(PlayerUpgradeType type) => type switch
    {
        PlayerUpgradeType.MaxHealth => Info.MaxHealthUpgradeBaseCost,
        PlayerUpgradeType.RegenAmount => Info.RegenAmountUpgradeBaseCost,
        PlayerUpgradeType.RegenInterval => Info.RegenIntervalUpgradeBaseCost,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a base upgrade type"),
    };

    private float NextRegenInterval(float interval) => Math.Max(interval - Info.RegenIntervalUpgradeAmount, MinRegenInterval);

    private bool RegenIntervalMaxed => _runtimeRegenInterval <= MinRegenInterval;

    private bool TrySpend(float cost) => _purchases.TrySpend(cost);

    /// <summary>One base upgrade's level (and the interval it leads to), stepped for a quote.</summary>
    private struct LevelSteps(PlayerBaseManager manager, PlayerUpgradeType type) : IUpgradeSteps
    {
        private readonly float _baseCost = manager.BaseCostOf(type);
        private float _level = manager.LevelOf(type);
        private float _interval = manager._runtimeRegenInterval;

        public readonly bool AtCap => type == PlayerUpgradeType.RegenInterval && _interval <= MinRegenInterval;

        public readonly float Price => PlayerBaseManager.Price(_baseCost, _level);

        public void Step()
        {
            _level += 1;
            _interval = manager.NextRegenInterval(_interval);
        }
    }
}
