using System.Globalization;
using Assets.Scripts.SO;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;

namespace Assets.Scripts.Systems;

/// <summary>The base's three upgrades: each costs its base cost × 1.1^level, paid in whole coins.</summary>
public sealed partial class PlayerBaseManager
{
    private const float PriceGrowth = 1.1f;

    public void UpgradeMaxHealth()
    {
        if (!TrySpend(MaxHealthPrice)) return;
        Info.MaxHealthLevel += 1;
        _runtimeMaxHealth += Info.MaxHealthUpgradeAmount;
        _currentHealth = Math.Min(_currentHealth + Info.MaxHealthUpgradeAmount, _runtimeMaxHealth);
        OnMaxHealthChanged?.Invoke(_runtimeMaxHealth, _currentHealth);
        OnHealthChanged?.Invoke(_currentHealth, _runtimeMaxHealth);
        AudioManager.Instance.Play("Upgrade");
    }

    public void UpgradeRegenAmount()
    {
        if (!TrySpend(RegenAmountPrice)) return;
        Info.RegenAmountLevel += 1;
        _runtimeRegenAmount += Info.RegenAmountUpgradeAmount;
        AudioManager.Instance.Play("Upgrade");
    }

    public void UpgradeRegenInterval()
    {
        if (RegenIntervalMaxed) return;
        if (!TrySpend(RegenIntervalPrice)) return;
        Info.RegenIntervalLevel += 1;
        _runtimeRegenInterval = Math.Max(_runtimeRegenInterval - Info.RegenIntervalUpgradeAmount, MinRegenInterval);
        AudioManager.Instance.Play("Upgrade");
    }

    public void UpdateMaxHealthDisplay(PlayerUpgradeButton button) =>
        button.UpdateStats(
            _runtimeMaxHealth.ToString("F0", CultureInfo.InvariantCulture),
            "+" + Info.MaxHealthUpgradeAmount.ToString("F0", CultureInfo.InvariantCulture),
            PriceText(MaxHealthPrice));

    public void UpdateRegenAmountDisplay(PlayerUpgradeButton button) =>
        button.UpdateStats(
            _runtimeRegenAmount.ToString("F1", CultureInfo.InvariantCulture),
            "+" + Info.RegenAmountUpgradeAmount.ToString("F1", CultureInfo.InvariantCulture),
            PriceText(RegenAmountPrice));

    public void UpdateRegenIntervalDisplay(PlayerUpgradeButton button)
    {
        string value = _runtimeRegenInterval.ToString("F2", CultureInfo.InvariantCulture) + "s";
        if (RegenIntervalMaxed) button.UpdateStats(value, "Max", "");
        else button.UpdateStats(value, "-" + Info.RegenIntervalUpgradeAmount.ToString("F2", CultureInfo.InvariantCulture) + "s", PriceText(RegenIntervalPrice));
    }

    /// <summary>The price of the next level of a base statistic, as its purchase would charge it.</summary>
    public float GetUpgradeCost(PlayerUpgradeType type) => type switch
    {
        PlayerUpgradeType.MaxHealth => MaxHealthPrice,
        PlayerUpgradeType.RegenAmount => RegenAmountPrice,
        PlayerUpgradeType.RegenInterval => RegenIntervalPrice,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a base upgrade type"),
    };

    private float MaxHealthPrice => Info.MaxHealthUpgradeBaseCost * MathF.Pow(PriceGrowth, Info.MaxHealthLevel);

    private float RegenAmountPrice => Info.RegenAmountUpgradeBaseCost * MathF.Pow(PriceGrowth, Info.RegenAmountLevel);

    private float RegenIntervalPrice => Info.RegenIntervalUpgradeBaseCost * MathF.Pow(PriceGrowth, Info.RegenIntervalLevel);

    private bool RegenIntervalMaxed => _runtimeRegenInterval <= MinRegenInterval;

    private static string PriceText(float price) => "$" + UIManager.AbbreviateNumber(price, false);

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
        Log.Info("Not enough money.");
        return false;
    }
}
