/*
 * Drives the shop of a simulated game by clicking the scene's own buttons. The constructor gathers
 * the cards, unlocks and tab row from the active scene, so the scene must already be built. Each
 * call of Shop first goes through the unlocks, then lets Cheapest or MostDamagePerCoin choose one
 * upgrade at a time, and Tap carries out the choice. Prices, unlock states and maxed labels are
 * read anew for each choice, because every purchase can change them.
 */
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Simulation;

/// <summary>
/// Spends coins through the real bottom panel, tab first and then the card or unlock button, as a player's taps do.
/// A turret offered for sale is always saved for and bought first; otherwise the strategy picks an upgrade the balance
/// covers, again and again until none is left.
/// </summary>
public sealed class SimulatedPlayer
{
    /// <summary>
    /// Bounds the upgrade loop of one Shop call; unlocks are not counted against it.
    /// </summary>
    private const int MaxPurchasesPerLook = 100;

    private readonly Strategy _strategy;
    private readonly List<TurretUpgradeButton> _turretCards = [];
    private readonly List<PlayerUpgradeButton> _baseCards = [];
    private readonly List<TurretUnlockRequirement> _unlocks = [];
    private readonly Dictionary<string, Button> _tabs = [];
    private readonly Transform _tabRow;
    private readonly DamageEstimate _damage = new();

    /// <summary>
    /// The lists are filled only here, so cards added to the scene later are not seen.
    /// </summary>
    public SimulatedPlayer(Strategy strategy)
    {
        _strategy = strategy;
        foreach (var root in Scene.Active.RootObjects)
        {
            // Inactive objects are included, so a card counts even when it is hidden at this
            // moment.
            root.GetComponentsInChildren(_turretCards, includeInactive: true);
            root.GetComponentsInChildren(_baseCards, includeInactive: true);
            root.GetComponentsInChildren(_unlocks, includeInactive: true);
        }
        var tabs = Component.FindFirstObjectByType<UpgradePanelTabs>()
            ?? throw new InvalidOperationException("the scene has no upgrade panel");
        _tabRow = tabs.GameObject.Transform;
    }

    public int Purchases { get; private set; }

    /// <summary>Buys what the strategy wants and the balance covers.</summary>
    public void Shop()
    {
        var game = GameManager.Instance;
        int wave = Assets.Scripts.WaveSystem.WaveManager.Instance.GetCurrentWaveIndex();
        // An unlock whose wave has come but whose cost is not covered ends the whole call,
        // upgrades included: at cost 500 and balance 300 nothing is bought.
        foreach (var unlock in _unlocks)
        {
            if (unlock.IsUnlocked || wave < unlock.RequiredWave) continue;
            if (game.Money < unlock.UnlockCost) return; // saving for it
            Tap(UpgradePanelObjects.TabName(unlock.Turret.Info.TurretType), unlock.UnlockButton);
            // A click returns no result, so the unlock state is read back to prove that the
            // purchase went through.
            if (!unlock.IsUnlocked) throw new InvalidOperationException($"the unlock of {unlock.Turret.Name} was refused");
            Purchases++;
        }
        for (int i = 0; i < MaxPurchasesPerLook; i++)
        {
            var (tab, card, price) = _strategy == Strategy.Dps ? MostDamagePerCoin() : Cheapest();
            // Cheapest ignores the balance, so its price is checked here; a null card means there
            // is nothing left to choose.
            if (card is null || !Affordability.CanAfford(game.Money, price)) return;
            Tap(tab!, card);
            Purchases++;
        }
    }

    /// <summary>
    /// Returns the lowest price even when it is not affordable. On a tie the earlier card stays,
    /// and turret cards come before base cards. Card is null when everything is maxed or locked.
    /// </summary>
    private (string? Tab, Button? Card, float Price) Cheapest()
    {
        (string? Tab, Button? Card, float Price) best = (null, null, float.MaxValue);
        foreach (var card in _turretCards)
        {
            if (!card.BaseTurret.IsUnlocked() || IsMaxed(card.GameObject) || card.CurrentPrice >= best.Price) continue;
            best = (UpgradePanelObjects.TabName(card.BaseTurret.Info.TurretType), card.GetComponent<Button>(), card.CurrentPrice);
        }
        foreach (var card in _baseCards)
        {
            float price = PlayerBaseManager.Instance.GetUpgradeCost(card.UpgradeType);
            if (IsMaxed(card.GameObject) || price >= best.Price) continue;
            best = (UpgradePanelObjects.BaseTabName, card.GetComponent<Button>(), price);
        }
        return best;
    }

    /// <summary>The affordable turret upgrade with the largest estimated gain in damage per second per coin.</summary>
    private (string? Tab, Button? Card, float Price) MostDamagePerCoin()
    {
        (string? Tab, Button? Card, float Price) best = (null, null, 0f);
        // Starting at zero with a strict comparison means an upgrade with no estimated gain is not
        // chosen, even if affordable.
        double bestValue = 0;
        ulong money = GameManager.Instance.Money;
        foreach (var card in _turretCards)
        {
            var turret = card.BaseTurret;
            if (!turret.IsUnlocked() || IsMaxed(card.GameObject)) continue;
            float price = card.CurrentPrice;
            if (!Affordability.CanAfford(money, price)) continue;
            double gain = _damage.GainOf(turret.Info.TurretType, turret.GetStats(), card.UpgradeType);
            // A gain of 6 for 3 coins is worth 2 and beats a gain of 10 for 10 coins, worth 1.
            // Prices below 1 count as 1, which also avoids dividing by zero.
            double value = gain / Math.Max(price, 1f);
            if (value <= bestValue) continue;
            bestValue = value;
            best = (UpgradePanelObjects.TabName(turret.Info.TurretType), card.GetComponent<Button>(), price);
        }
        return best;
    }

    /// <summary>
    /// Judges by the text on the card's "Gain" child, so that child and its label must exist and
    /// show the current state.
    /// </summary>
    private static bool IsMaxed(GameObject card) =>
        card.Transform.Find("Gain")!.GameObject.GetComponent<Label>()!.Text == UpgradePriceLook.MaxText;

    /// <summary>
    /// Opens the tab before clicking the control. Tab buttons are looked up by name on first use
    /// and then kept; an unknown name throws.
    /// </summary>
    private void Tap(string tabName, Button control)
    {
        if (!_tabs.TryGetValue(tabName, out var tab))
            _tabs[tabName] = tab = _tabRow.Find(tabName)?.GameObject.GetComponent<Button>()
                ?? throw new InvalidOperationException($"the upgrade panel has no tab '{tabName}'");
        tab.Click();
        control.Click();
    }
}
