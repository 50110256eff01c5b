using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The bottom panel (canvas y 1380–1920): a row of tabs and one page per tab. The whole panel takes the pointer, so
/// a tap on it buys or switches and never builds the speed bonus.
/// </summary>
public static class UpgradePanelObjects
{
    /// <summary>Height of the bottom panel in canvas pixels.</summary>
    public const float Height = 540f;

    public const string BaseTabName = "Base Tab";

    private const float TabHeight = 92f;
    private const float TabGap = 8f;
    private const float PageTop = TabHeight + 12f;
    private const int TabSlots = 6;

    private static readonly PlayerUpgradeType[] BaseUpgrades = [PlayerUpgradeType.MaxHealth, PlayerUpgradeType.RegenAmount, PlayerUpgradeType.RegenInterval];

    public static UpgradePanelTabs Build()
    {
        var canvas = Ui.ScreenCanvas("UpgradePanelCanvas", sortOrder: 10);
        var panel = Ui.Panel(canvas.Transform, "UpgradePanel", Anchor.BottomCenter, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Height), Palette.PanelDark).Transform;
        var tabs = panel.GameObject.AddComponent<UpgradePanelTabs>();

        tabs.Add(Tab(panel, BaseTabName, "Base", tabs.Count), BasePage(panel));
        return tabs;
    }

    private static Button Tab(Transform panel, string name, string caption, int slot)
    {
        float width = (Canvas.ReferenceWidth - TabGap) / TabSlots - TabGap;
        var tab = Ui.Button(panel, name, null, Anchor.TopLeft, new Vector2(TabGap + slot * (width + TabGap), TabGap), new Vector2(width, TabHeight), Palette.TabIdle);
        var text = Ui.Label(tab.Transform, "Text", caption, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 36f, Palette.Text);
        text.Bold = true;
        return tab;
    }

    private static Transform Page(Transform panel, string name, string title)
    {
        var page = Ui.Panel(panel, name, Anchor.TopLeft, new Vector2(0f, PageTop), new Vector2(Canvas.ReferenceWidth, Height - PageTop), ColorRgba.Clear).Transform;
        var header = Ui.Panel(page, name + " Header", Anchor.TopLeft, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, UpgradeCards.GridTop - UpgradeCards.Gap), ColorRgba.Clear).Transform;
        var titleLabel = Ui.Label(header, "Title", title, Anchor.MiddleLeft, new Vector2(24f, 0f), new Vector2(500f, 90f), 50f, Palette.Text, HorizontalAlignment.Left);
        titleLabel.Bold = true;
        return page;
    }

    private static GameObject BasePage(Transform panel)
    {
        var page = Page(panel, "Base Page", "Base");
        for (int i = 0; i < BaseUpgrades.Length; i++)
        {
            var type = BaseUpgrades[i];
            var card = UpgradeCards.Build(page, type + "Row", i);
            var upgrade = card.Button.GameObject.AddComponent<PlayerUpgradeButton>();
            upgrade.Configure(type);
            card.Button.OnClick += upgrade.OnClick;
            card.Button.GameObject.AddComponent<UpgradePriceLook>().Configure(card.Button, card.Gain, card.Price, () => PlayerBaseManager.Instance.GetUpgradeCost(type));
        }
        return page.GameObject;
    }
}
