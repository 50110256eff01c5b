using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Engine.UI.Layout;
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
    private const float TabHeight = 90f;
    private const float PageGap = 4f;
    private const float HeaderHeight = 90f;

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
        // Under the base's health strip: the row of tabs, then the pages, which take turns in the rest of the panel.
        var rows = new UiStack(panel, LayoutAxis.Vertical, new Padding(0f, HealthStripTop + HealthStripHeight + TabGap, 0f, 0f), PageGap);
        // The tabs, then the bulk-buy choice in the last slot of the row: one choice for every page.
        var slots = new UiGrid(panel, kinds.Count + 2, TabHeight, new Padding(TabGap, rows.Next, TabGap, 0f), TabGap);
        rows.Space(TabHeight);
        var bulk = BulkBuySelector(slots, kinds.Count + 1);

        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            var page = TurretPage(rows, kind, turrets[kind.Type], turrets.Content[kind.Type], bulk);
            tabs.Add(Tab(slots, TabName(kind.Type), kind.TabCaption, i), page);
        }
        tabs.Add(Tab(slots, BaseTabName, "Base", kinds.Count), BasePage(rows, bulk));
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

    private static Button Tab(UiGrid slots, string name, string caption, int slot) =>
        SlotButton(slots, name, caption, slot, Palette.TabIdle, Palette.Text).Button;

    private static BulkBuySelector BulkBuySelector(UiGrid slots, int slot)
    {
        var (button, label) = SlotButton(slots, BulkBuyName, "", slot, Palette.Track, Palette.Boost);
        var selector = button.GameObject.AddComponent<BulkBuySelector>();
        selector.Configure(button, label);
        return selector;
    }

    private static (Button Button, Label Label) SlotButton(UiGrid slots, string name, string caption, int slot, ColorRgba color, ColorRgba textColor)
    {
        var button = slots.Place(Ui.Button(slots.Parent, name, null, Anchor.TopLeft, default, default, color), slot);
        var text = Ui.Label(button.Transform, "Text", caption, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 32f, textColor);
        text.Bold = true;
        return (button, text);
    }

    /// <summary>A page below the tabs with a header row carrying the title, and the grid of upgrade cards below it.</summary>
    private static (Transform Page, Transform Header, UiGrid Cards) Page(UiStack rows, string name, string title)
    {
        var page = rows.Fill(Ui.Panel(rows.Parent, name, Anchor.TopLeft, default, default, ColorRgba.Clear)).Transform;
        var parts = new UiStack(page, LayoutAxis.Vertical, spacing: UpgradeCards.Gap);
        var header = parts.Add(Ui.Panel(page, name + " Header", Anchor.TopLeft, default, default, ColorRgba.Clear), HeaderHeight).Transform;
        var titleLabel = Ui.Label(header, "Title", title, Anchor.MiddleLeft, new Vector2(20f, 0f), new Vector2(440f, 84f), 46f, Palette.Text, HorizontalAlignment.Left);
        titleLabel.Bold = true;
        var cards = new UiGrid(page, UpgradeCards.Columns, UpgradeCards.Height, new Padding(UpgradeCards.Gap, parts.Next, UpgradeCards.Gap, 0f), UpgradeCards.Gap);
        return (page, header, cards);
    }

    private static GameObject TurretPage(UiStack rows, TurretKind kind, BaseTurret turret, TurretEntry entry, BulkBuySelector bulk)
    {
        var type = kind.Type;
        var (page, header, cards) = Page(rows, type + " Page", kind.Title);

        var upgrades = kind.Upgrades;
        for (int i = 0; i < upgrades.Length; i++)
        {
            var card = UpgradeCards.Build(cards, CardName(type, upgrades[i]));
            var upgrade = card.Button.GameObject.AddComponent<TurretUpgradeButton>();
            upgrade.Configure(turret, upgrades[i]);
            card.Button.OnClick += upgrade.SetTurret;
            card.Button.OnClick += AddBulkBuy(card, bulk, upgrade).Press;
            card.Button.GameObject.AddComponent<UpgradePriceLook>().Configure(card, () => upgrade.CurrentPrice);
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
        button.GameObject.AddComponent<UpgradePriceLook>().Configure(button, () => cost, Palette.Gold, UnlockShort);
        page.GameObject.AddComponent<TurretUnlockRequirement>().Configure(
            new UnlockCover { Overlay = cover.GameObject, Turret = turret.GameObject, Button = button, Text = text }, entry.UnlockWave, cost);
    }

    /// <summary>The card's press buys as many levels as the selector says, and the card shows what that buys.</summary>
    private static BulkUpgradeCard AddBulkBuy(UpgradeCard card, BulkBuySelector bulk, IUpgradeLevels upgrade)
    {
        var bulkCard = card.Button.GameObject.AddComponent<BulkUpgradeCard>();
        bulkCard.Configure(bulk, upgrade, card.Levels, card.Price, card.Gain);
        return bulkCard;
    }

    private static GameObject BasePage(UiStack rows, BulkBuySelector bulk)
    {
        var (page, _, cards) = Page(rows, "Base Page", "Base");
        for (int i = 0; i < BaseUpgrades.Length; i++)
        {
            var type = BaseUpgrades[i];
            var card = UpgradeCards.Build(cards, CardName(type));
            var upgrade = card.Button.GameObject.AddComponent<PlayerUpgradeButton>();
            upgrade.Configure(type);
            card.Button.OnClick += AddBulkBuy(card, bulk, upgrade).Press;
            card.Button.GameObject.AddComponent<UpgradePriceLook>().Configure(card, () => PlayerBaseManager.Instance.GetUpgradeCost(type));
        }
        return page.GameObject;
    }
}
