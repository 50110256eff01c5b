using Bulwark.Engine.Logging;

namespace Assets.Scripts.Systems;

/// <summary>
/// The steps every upgrade sale shares, turret or base: the price test and payment, the refusal, the "Upgrade"
/// sound, several levels per press and the quote of such a press. A press of several levels buys each level through
/// the single purchase, so prices, caps and coin rules stay the same; it plays "Upgrade" once, and only its first
/// level may report a refusal, later levels stop silently.
/// </summary>
public sealed class UpgradePurchases
{
    /// <summary>The most levels one press of "Max" buys, so a nearly free upgrade can never hold the frame.</summary>
    public const int MaxLevelsPerPress = 1000;

    private readonly string? _refusalSound;
    private bool _running;
    private bool _refusalsQuiet;
    private int _bought;

    /// <param name="refusalSound">The sound a refused purchase plays, or null for a silent refusal.</param>
    public UpgradePurchases(string? refusalSound) => _refusalSound = refusalSound;

    /// <summary>
    /// Takes the price in whole coins (truncated) when the balance covers it (<see cref="Affordability"/>: never more
    /// coins than are held, even where the float comparison rounds a large balance up). Otherwise the refusal is
    /// logged and sounded, unless a later level of a press is being tried.
    /// </summary>
    public bool TrySpend(float cost)
    {
        var game = GameManager.Instance;
        if (Affordability.CanAfford(game.Money, cost))
        {
            game.SpendMoney((ulong)cost);
            return true;
        }
        if (_refusalsQuiet) return false;
        if (_refusalSound is not null) AudioManager.Instance.Play(_refusalSound);
        Log.Info("Not enough money.");
        return false;
    }

    /// <summary>A purchase completed its level: the "Upgrade" sound plays now, or once at the end of a press.</summary>
    public void Bought()
    {
        if (_running) _bought++;
        else AudioManager.Instance.Play("Upgrade");
    }

    /// <summary>
    /// Buys up to <paramref name="maxLevels"/> levels with <paramref name="buyOne"/> (a single purchase that reports
    /// each completed level through <see cref="Bought"/>), stopping at the first level it does not complete. Returns
    /// the levels bought.
    /// </summary>
    public int BuyLevels(Action buyOne, int maxLevels)
    {
        if (_running) throw new InvalidOperationException("a purchase of several levels is already in progress");
        _running = true;
        _bought = 0;
        try
        {
            for (int i = 0; i < maxLevels; i++)
            {
                int before = _bought;
                buyOne();
                if (_bought == before) break;
                _refusalsQuiet = true;
            }
        }
        finally
        {
            _running = false;
            _refusalsQuiet = false;
        }
        if (_bought > 0) AudioManager.Instance.Play("Upgrade");
        return _bought;
    }

    /// <summary>
    /// What <see cref="BuyLevels"/> would buy now: the levels and the coins they take. It walks
    /// <paramref name="steps"/> (a spare copy of the upgrade's state) level after level against the balance, paying
    /// as a purchase pays, so the quote never differs from the purchase.
    /// </summary>
    public static (int Levels, ulong Coins) Quote<TSteps>(ref TSteps steps, int maxLevels)
        where TSteps : struct, IUpgradeSteps
    {
        ulong money = GameManager.Instance.Money;
        ulong balance = money;
        int levels = 0;
        while (levels < maxLevels && !steps.AtCap)
        {
            float price = steps.Price;
            if (!Affordability.CanAfford(balance, price)) break;
            balance -= (ulong)price;
            steps.Step();
            levels++;
        }
        return (levels, money - balance);
    }
}
