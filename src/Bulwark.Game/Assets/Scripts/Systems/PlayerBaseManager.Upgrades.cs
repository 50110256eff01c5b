using System.Globalization;
using Assets.Scripts.Helpers;
using Assets.Scripts.SO;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;

namespace Assets.Scripts.Systems;

/// <summary>The base's three upgrades: each costs its base cost × 1.1^level, paid in whole coins.</summary>
public sealed partial class PlayerBaseManager
{
    private const float PriceGrowth = 1.1f;

    private readonly PurchaseRun _run = new();

    public void UpgradeMaxHealth()
    {
        if (!TrySpend(MaxHealthPrice)) return;
        Info.MaxHealthLevel += 1;
        _runtimeMaxHealth += Info.MaxHealthUpgradeAmount;
        _currentHealth = Math.Min(_currentHealth + Info.MaxHealthUpgradeAmount, _runtimeMaxHealth);
        OnMaxHealthChanged?.Invoke(_runtimeMaxHealth, _currentHealth);
        OnHealthChanged?.Invoke(_currentHealth, _runtimeMaxHealth);
        PlayUpgradeSound();
    }

    public void UpgradeRegenAmount()
    {
        if (!TrySpend(RegenAmountPrice)) return;
        Info.RegenAmountLevel += 1;
        _runtimeRegenAmount += Info.RegenAmountUpgradeAmount;
        PlayUpgradeSound();
    }

    public void UpgradeRegenInterval()
    {
        if (RegenIntervalMaxed) return;
        if (!TrySpend(RegenIntervalPrice)) return;
        Info.RegenIntervalLevel += 1;
        _runtimeRegenInterval = NextRegenInterval(_runtimeRegenInterval);
        PlayUpgradeSound();
    }

    /// <summary>
    /// Buys up to <paramref name="maxLevels"/> levels one after the other through <paramref name="buyOne"/> (one of
    /// the purchase operations): one "Not enough money." at most and one "Upgrade" sound per press.
    /// </summary>
    public int BuyLevels(Action buyOne, int maxLevels)
    {
        int bought = _run.Run(buyOne, maxLevels);
        if (bought > 0) AudioManager.Instance.Play("Upgrade");
        return bought;
    }

    /// <summary>
    /// What <see cref="BuyLevels"/> of <paramref name="type"/> would buy now: the levels and the coins they take, by
    /// the purchases' own prices and cap, level after level, without buying.
    /// </summary>
    public (int Levels, ulong Coins) Quote(PlayerUpgradeType type, int maxLevels)
    {
        ulong money = GameManager.Instance.Money;
        ulong balance = money;
        float level = LevelOf(type);
        float interval = _runtimeRegenInterval;
        int levels = 0;
        while (levels < maxLevels)
        {
            if (type == PlayerUpgradeType.RegenInterval && interval <= MinRegenInterval) break;
            float price = Price(BaseCostOf(type), level);
            if (!Affordability.CanAfford(balance, price)) break;
            balance -= (ulong)price;
            level += 1;
            levels++;
            interval = NextRegenInterval(interval);
        }
        return (levels, money - balance);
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

    private void PlayUpgradeSound()
    {
        if (_run.Completed()) AudioManager.Instance.Play("Upgrade");
    }


    /// <summary>
    /// Takes the price in whole coins (truncated) when the balance covers it (<see cref="Affordability"/>: never more
    /// coins than are held, even where the float comparison rounds a large balance up).
    /// </summary>
    private bool TrySpend(float cost)
    {
        var game = GameManager.Instance;
        if (Affordability.CanAfford(game.Money, cost))
        {
            game.SpendMoney((ulong)cost);
            return true;
        }
        if (!_run.RefusalsQuiet) Log.Info("Not enough money.");
        return false;
    }
}
