using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Tests.Harness;

/// <summary>Buying upgrades as a player does: the turret's tab, then a tap on the card, with coins to spare.</summary>
internal static class UpgradeShop
{
    /// <summary>Taps the card <paramref name="times"/> times; each tap takes two frames.</summary>
    public static void Buy(this GameSceneRun run, TurretType turret, TurretUpgradeType upgrade, int times = 1)
    {
        run.ShowPanelTab(UpgradePanelObjects.TabName(turret));
        var card = run.Find<Button>($"{turret} {upgrade}");
        for (int i = 0; i < times; i++) run.Click(card);
    }

    /// <summary>Sets the balance, telling the money listeners as a kill or a purchase would.</summary>
    public static void SetMoney(ulong amount)
    {
        var game = GameManager.Instance;
        game.SpendMoney(game.Money);
        game.AddMoney(amount);
    }
}
