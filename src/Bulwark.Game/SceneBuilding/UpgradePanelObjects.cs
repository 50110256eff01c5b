using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Content.Turrets;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The bottom panel (canvas y 1380–1920): a row of tabs — one per turret, then the base — and one page per tab. A
/// turret's page holds its targeting choice and the upgrades of the statistics its weapon uses, under a cover while
/// it is locked. The whole panel takes the pointer, so a tap on it buys or switches and never builds the speed bonus.
/// </summary>
public static class UpgradePanelObjects
{
    /// <summary>Height of the bottom panel in canvas pixels.</summary>
    public const float Height = 540f;

    /// <summary>The panel's canvas sorts above the HUD and below the settings screen.</summary>
    public const int SortOrder = 10;

    public const string BaseTabName = "Base Tab";

    /// <summary>The tab-row button that chooses how many levels a press on a card buys.</summary>
    public const string BulkBuyName = "Bulk Buy";

    /// <summary>The strip along the panel's top edge that the base's health bar fills (top and height).</summary>
    public const float HealthStripTop = 8f;
    public const float HealthStripHeight = 34f;

    private const float TabGap = 8f;
    private const float TabTop = HealthStripTop + HealthStripHeight + TabGap;
    private const float TabHeight = 90f;
    private const float PageTop = TabTop + TabHeight + 4f;

    private static readonly string[] TargetOptions = ["First", "Strongest", "Random"];

    private static readonly PlayerUpgradeType[] BaseUpgrades = [PlayerUpgradeType.MaxHealth, PlayerUpgradeType.RegenAmount, PlayerUpgradeType.RegenInterval];

    private static readonly ColorRgba CoverColor = new(0.05f, 0.06f, 0.08f, 0.95f);
    private static readonly ColorRgba UnlockShort = new(0.55f, 0.47f, 0.27f, 1f);

    public static UpgradePanelTabs Build(TurretRow turrets)
    {
        var canvas = Ui.ScreenCanvas("UpgradePanelCanvas", sortOrder: SortOrder);
        var panel = Ui.Panel(canvas.Transform, "UpgradePanel", Anchor.BottomCenter, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Height), Palette.PanelDark).Transform;
        var tabs = panel.GameObject.AddComponent<UpgradePanelTabs>();
        var kinds = TurretKinds.All;
        // The tabs, then the bulk-buy choice in the last slot of the row: one choice for every page.
        int slotCount = kinds.Count + 2;
        var bulk = BulkBuySelector(panel, kinds.Count + 1, slotCount);

        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            var page = TurretPage(panel, kind, turrets[kind.Type], turrets.Content[kind.Type], bulk);
            tabs.Add(Tab(panel, TabName(kind.Type), kind.TabCaption, i, slotCount), page);
        }
        tabs.Add(Tab(panel, BaseTabName, "Base", kinds.Count, slotCount), BasePage(panel, bulk));
        return tabs;
    }

    /// <summary>The name of a turret's tab object.</summary>
    public static string TabName(TurretType type) => type + " Tab";

    /// <summary>The name of a turret upgrade's card object.</summary>
    public static string CardName(TurretType type, TurretUpgradeType upgrade) => $"{type} {upgrade}";

    /// <summary>The name of a base upgrade's card object.</summary>
    public static string CardName(PlayerUpgradeType upgrade) => upgrade + "Row";

    /// <summary>The base upgrades, in the order the base page shows them.</summary>
    public static IReadOnlyList<PlayerUpgradeType> BaseUpgradeOrder => BaseUpgrades;

    /// <summary>The statistics a weapon uses, in the order its page shows them.</summary>
    public static TurretUpgradeType[] UpgradesOf(TurretType type) => TurretKinds.Of(type).Upgrades;

    private static Button Tab(Transform panel, string name, string caption, int slot, int count) =>
        SlotButton(panel, name, caption, slot, count, Palette.TabIdle, Palette.Text).Button;

    private static BulkBuySelector BulkBuySelector(Transform panel, int slot, int count)
    {
        var (button, label) = SlotButton(panel, BulkBuyName, "", slot, count, Palette.Track, Palette.Boost);
        var selector = button.GameObject.AddComponent<BulkBuySelector>();
        selector.Configure(button, label);
        return selector;
    }

    private static (Button Button, Label Label) SlotButton(Transform panel, string name, string caption, int slot, int count,
        ColorRgba color, ColorRgba textColor)
    {
        float width = (Canvas.ReferenceWidth - TabGap) / count - TabGap;
        var button = Ui.Button(panel, name, null, Anchor.TopLeft, new Vector2(TabGap + slot * (width + TabGap), TabTop), new Vector2(width, TabHeight), color);
        var text = Ui.Label(button.Transform, "Text", caption, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 32f, textColor);
        text.Bold = true;
        return (button, text);
    }

    /// <summary>A page below the tabs with a header row carrying the title; the upgrade cards go below the header.</summary>
    private static (Transform Page, Transform Header) Page(Transform panel, string name, string title)
    {
        var page = Ui.Panel(panel, name, Anchor.TopLeft, new Vector2(0f, PageTop), new Vector2(Canvas.ReferenceWidth, Height - PageTop), ColorRgba.Clear).Transform;
        var header = Ui.Panel(page, name + " Header", Anchor.TopLeft, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, UpgradeCards.GridTop - UpgradeCards.Gap), ColorRgba.Clear).Transform;
        var titleLabel = Ui.Label(header, "Title", title, Anchor.MiddleLeft, new Vector2(20f, 0f), new Vector2(440f, 84f), 46f, Palette.Text, HorizontalAlignment.Left);
        titleLabel.Bold = true;
        return (page, header);
    }

    private static GameObject TurretPage(Transform panel, TurretKind kind, BaseTurret turret, TurretEntry entry, BulkBuySelector bulk)
    {
        var type = kind.Type;
        var (page, header) = Page(panel, type + " Page", kind.Title);

        var upgrades = kind.Upgrades;
        for (int i = 0; i < upgrades.Length; i++)
        {
            var card = UpgradeCards.Build(page, CardName(type, upgrades[i]), i);
            var upgrade = card.Button.GameObject.AddComponent<TurretUpgradeButton>();
            upgrade.Configure(turret, upgrades[i]);
            card.Button.OnClick += upgrade.SetTurret;
            card.Button.OnClick += AddBulkBuy(card, bulk, upgrade).Press;
            card.Button.GameObject.AddComponent<UpgradePriceLook>().Configure(card.Button, card.Gain, card.Price, () => upgrade.CurrentPrice);
        }

        // The dropdown finds its turret through the first upgrade button of the page, its grandparent.
        Ui.Label(header, "Target Caption", "Target", Anchor.MiddleRight, new Vector2(-392f, 0f), new Vector2(150f, 84f), 38f, Palette.TextDim, HorizontalAlignment.Right);
        var dropdown = Ui.Dropdown(header, type + " Target", Anchor.MiddleRight, new Vector2(-UpgradeCards.Gap, 0f), new Vector2(370f, 90f), TargetOptions);
        dropdown.SetColors(Palette.TabSelected);
        dropdown.TextColor = Palette.Text;
        dropdown.FontSize = 40f;
        dropdown.ListColor = Palette.TabIdle;
        dropdown.OptionHighlightColor = Palette.TabSelected;
        var target = dropdown.GameObject.AddComponent<TurretTargetDropdown>();
        dropdown.OnValueChanged += target.OnDropdownValueChanged;

        BuildLockCover(page, type, turret, entry);
        return page.GameObject;
    }

    /// <summary>The cover over a locked turret's page: the wave it waits for, or its price on a gold button.</summary>
    private static void BuildLockCover(Transform page, TurretType type, BaseTurret turret, TurretEntry entry)
    {
        var cover = Ui.Panel(page, type + " Lock", Anchor.Stretch, Vector2.Zero, Vector2.Zero, CoverColor).Transform;
        var button = Ui.Button(cover, type + " Unlock", null, Anchor.Center, new Vector2(0f, 20f), new Vector2(600f, 150f), Palette.Gold);
        // Drawn after the button so the price sits on it; in the waiting form it stands alone on the cover.
        var text = Ui.Label(cover, type + " Unlock Text", "", Anchor.Center, new Vector2(0f, 20f), new Vector2(800f, 200f), 60f, ColorRgba.White);
        text.Bold = true;
        ulong cost = entry.UnlockCost;
        button.GameObject.AddComponent<UpgradePriceLook>().Configure(button, null, null, () => cost, Palette.Gold, UnlockShort);
        page.GameObject.AddComponent<TurretUnlockRequirement>()
            .Configure(cover.GameObject, turret.GameObject, button, text, entry.UnlockWave, cost);
    }

    /// <summary>The card's press buys as many levels as the selector says, and the card shows what that buys.</summary>
    private static BulkUpgradeCard AddBulkBuy(UpgradeCard card, BulkBuySelector bulk, IUpgradeLevels upgrade)
    {
        var bulkCard = card.Button.GameObject.AddComponent<BulkUpgradeCard>();
        bulkCard.Configure(bulk, upgrade, card.Levels, card.Price);
        return bulkCard;
    }

    private static GameObject BasePage(Transform panel, BulkBuySelector bulk)
    {
        var (page, _) = Page(panel, "Base Page", "Base");
        for (int i = 0; i < BaseUpgrades.Length; i++)
        {
            var type = BaseUpgrades[i];
            var card = UpgradeCards.Build(page, CardName(type), i);
            var upgrade = card.Button.GameObject.AddComponent<PlayerUpgradeButton>();
            upgrade.Configure(type);
            card.Button.OnClick += AddBulkBuy(card, bulk, upgrade).Press;
            card.Button.GameObject.AddComponent<UpgradePriceLook>().Configure(card.Button, card.Gain, card.Price, () => PlayerBaseManager.Instance.GetUpgradeCost(type));
        }
        return page.GameObject;
    }
}
