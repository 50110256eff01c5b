using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// A plain player who never holds the boost: a turret offered for sale is saved for and bought first; otherwise the
/// cheapest upgrade it can pay for (turret or base, not yet at its cap) is bought, again and again. It taps the real
/// panel: the tab of a page, then a card or the unlock button on it.
/// </summary>
internal sealed class PlainPlayer
{
    private readonly List<TurretUpgradeButton> _turretCards = [];
    private readonly List<PlayerUpgradeButton> _baseCards = [];
    private readonly List<TurretUnlockRequirement> _unlocks = [];

    public PlainPlayer()
    {
        foreach (var root in Scene.Active.RootObjects)
        {
            root.GetComponentsInChildren(_turretCards, includeInactive: true);
            root.GetComponentsInChildren(_baseCards, includeInactive: true);
            root.GetComponentsInChildren(_unlocks, includeInactive: true);
        }
    }

    public event Action<TurretType>? Unlocked;

    public int Purchases { get; private set; }

    public void Shop()
    {
        var game = GameManager.Instance;
        int wave = WaveManager.Instance.GetCurrentWaveIndex();
        foreach (var unlock in _unlocks)
        {
            if (unlock.IsUnlocked || wave < unlock.RequiredWave) continue;
            if (game.Money < unlock.UnlockCost) return; // saving for it
            Tap(UpgradePanelObjects.TabName(unlock.Turret.Info.TurretType), unlock.UnlockButton);
            if (!unlock.IsUnlocked) throw new InvalidOperationException($"the unlock of {unlock.Turret.Name} was refused");
            Unlocked?.Invoke(unlock.Turret.Info.TurretType);
            Purchases++;
        }
        for (int guard = 0; guard < 100; guard++)
        {
            var (tab, card, price) = Cheapest();
            if (card is null || !Affordability.CanAfford(game.Money, price)) return;
            Tap(tab!, card);
            Purchases++;
        }
    }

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

    private static bool IsMaxed(GameObject card) =>
        card.Transform.Find("Gain")!.GameObject.GetComponent<Label>()!.Text == UpgradePriceLook.MaxText;

    private static void Tap(string tabName, Button control)
    {
        FindButton(tabName).Click();
        control.Click();
    }

    private static Button FindButton(string name)
    {
        var tabs = Component.FindFirstObjectByType<UpgradePanelTabs>()!;
        return tabs.GameObject.Transform.Find(name)!.GameObject.GetComponent<Button>()!;
    }
}
