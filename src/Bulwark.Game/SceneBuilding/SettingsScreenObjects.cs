using System.Numerics;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;
using Bulwark.Engine.UI.Layout;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The HUD's top-right controls — the settings gear and the game-speed button — and the settings overlay they open.
/// The overlay's canvas sorts above every other, and its backdrop catches the pointer so the field is blocked.
/// </summary>
public static class SettingsScreenObjects
{
    public const string SettingsButtonName = "SettingsButton";
    public const string SpeedButtonName = "SpeedButton";
    public const string StatisticsButtonName = "StatisticsButton";
    public const string CreditsButtonName = "CreditsButton";
    public const string LinkNoticeName = "LinkNotice";
    public const string OfflineEarningsName = "OfflineEarnings";
    public const string DeleteSaveButtonName = "DeleteSaveButton";
    public const string ClearStatisticsName = "ClearStatistics";

    private static readonly ColorRgba ButtonColor = new(0.25f, 0.29f, 0.36f, 1f);

    // A darker red than the close button: it stands apart from the links and asks for care.
    private static readonly ColorRgba DeleteColor = new(0.50f, 0.14f, 0.14f, 1f);
    private static readonly ColorRgba ToggleOffColor = new(0.32f, 0.36f, 0.44f, 1f);

    /// <summary>The room the gear and the speed button take at the top bar's right end.</summary>
    public const float TopControlsWidth = TopControlsMargin + GearWidth + TopControlsGap + SpeedWidth + TopControlsGap;

    private const float TopControlsMargin = 16f;
    private const float TopControlsGap = 10f;
    private const float GearWidth = 100f;
    private const float SpeedWidth = 130f;

    private const float CardWidth = 860f;
    private const float Side = 60f;
    private const float RowGap = 24f;
    private const float CaptionHeight = 60f;
    private const float CaptionGap = 20f;
    private const float SliderWidth = 700f;
    private const float SliderHeight = 36f;
    private const float ToggleSize = 80f;
    private const float ButtonWidth = 600f;
    private const float ButtonHeight = 100f;

    public static void Build(GameContext context)
    {
        var controls = Ui.ScreenCanvas("TopControlsCanvas", sortOrder: 50).Transform;
        // Both fit the room the top bar keeps free at its right end (TopControlsWidth).
        var gear = Ui.Button(controls, SettingsButtonName, "\u2699", Anchor.TopRight, new Vector2(-TopControlsMargin, 6f), new Vector2(GearWidth, 100f),
            ButtonColor, 60f, Palette.Text);
        var speed = Ui.Button(controls, SpeedButtonName, null, Anchor.TopRight, new Vector2(-(TopControlsMargin + GearWidth + TopControlsGap), 6f),
            new Vector2(SpeedWidth, 100f), ButtonColor);
        var speedLabel = Ui.Label(speed.Transform, "Text", "1x", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 46f, Palette.Text);
        speedLabel.Bold = true;
        speed.GameObject.AddComponent<GameSpeedManager>().Configure(speed, speedLabel);

        BuildOverlay(gear, context.Links);
    }

    private static void BuildOverlay(Button gear, IReadOnlyList<SettingsManager.ExternalLink> links)
    {
        var overlay = OverlayCards.Open("SettingsCanvas", 1000, "SettingsOverlay", "SettingsCard", "Settings", CardWidth, Side, Palette.PanelDark, RowGap);
        var (canvas, backdrop, card, rows) = (overlay.Canvas, overlay.Backdrop, overlay.Card, overlay.Rows);
        var notice = rows.Add(Ui.Label(card.Transform, LinkNoticeName, "", Anchor.TopLeft, default, default, 26f, Palette.Gold), 50f,
            CrossAlign.Center, CardWidth - 40f);
        notice.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<LinkNotice>().Configure(notice);

        var music = VolumeRow(rows, "Music");
        var sfx = VolumeRow(rows, "Effects");
        var mute = ToggleRow(rows, "Mute", "Mute all", false).Toggle;
        var popups = ToggleRow(rows, "Popups", "Damage numbers", true).Toggle;
        var offline = ToggleRow(rows, OfflineEarningsName, "Offline earnings", true).Toggle;
        offline.GameObject.AddComponent<OfflineEarningsToggle>().Configure(offline);

        var linkButtons = new List<(Button, string)>(links.Count);
        for (int i = 0; i < links.Count; i++)
        {
            var key = links[i].key;
            linkButtons.Add((CardButton(rows, "Link " + key, key, ButtonColor), key));
        }
        // The credits are a page of the game, not a link: they must read the same with no browser at hand.
        CreditsScreenObjects.Build(CardButton(rows, CreditsButtonName, "Credits", ButtonColor));
        StatisticsScreenObjects.Build(CardButton(rows, StatisticsButtonName, "Statistics", ButtonColor));

        rows.Space(0f); // an empty row: the delete stands apart from the buttons that only look
        var delete = CardButton(rows, DeleteSaveButtonName, DeleteSaveButton.Caption, DeleteColor);
        // The question "Delete save" asks has its row kept free, shown only while the delete is armed.
        var (clearStatistics, clearLabel) = ToggleRow(rows, ClearStatisticsName, "Clear statistics too", false);
        var clearRow = new[] { clearStatistics.GameObject, clearLabel.GameObject };
        foreach (var part in clearRow) part.SetActive(false);
        delete.GameObject.AddComponent<DeleteSaveButton>().Configure(delete, delete.GetComponentInChildren<Label>()!, clearStatistics, clearRow);

        var close = OverlayCards.Close(overlay, "CloseButton");
        canvas.GameObject.AddComponent<SettingsScreen>().Configure(new SettingsControls
        {
            Overlay = backdrop.GameObject,
            Open = gear,
            Close = close,
            Music = music,
            Sfx = sfx,
            Mute = mute,
            Popups = popups,
            Links = linkButtons,
        });
    }

    /// <summary>A caption over a volume slider, as one row.</summary>
    private static Slider VolumeRow(UiStack rows, string name)
    {
        var row = rows.Group(name + "Row", CaptionHeight + CaptionGap + SliderHeight, LayoutAxis.Vertical, spacing: CaptionGap);
        row.Add(Ui.Label(row.Parent, name + "Label", name, Anchor.TopLeft, default, default, 46f, Palette.Text, HorizontalAlignment.Left), CaptionHeight);
        var size = new Vector2(SliderWidth, SliderHeight);
        return row.Add(Ui.Slider(row.Parent, name + "Slider", Anchor.TopLeft, default, size, SettingsManager.SilentVolume, 0f, 0f, Palette.Boost, Palette.Track),
            SliderHeight, CrossAlign.Center, SliderWidth);
    }

    /// <summary>A caption with a switch at the row's end.</summary>
    private static (Toggle Toggle, Label Label) ToggleRow(UiStack rows, string name, string caption, bool isOn)
    {
        var row = rows.Line(name + "Row", ToggleSize);
        var label = row.Add(Ui.Label(row.Parent, name + "Label", caption, Anchor.TopLeft, default, default, 46f, Palette.Text, HorizontalAlignment.Left),
            CardWidth - 2 * Side - ToggleSize);
        var toggle = row.Add(Ui.Toggle(row.Parent, name + "Toggle", Anchor.TopLeft, default, default, isOn), ToggleSize);
        // Off a plain box, on an accent box with a tick: the state reads at a glance.
        toggle.SetColors(ToggleOffColor);
        toggle.OnColor = Palette.Accent;
        toggle.CheckColor = Palette.Text;
        return (toggle, label);
    }

    private static Button CardButton(UiStack rows, string name, string caption, ColorRgba color) =>
        rows.Add(Ui.Button(rows.Parent, name, caption, Anchor.TopLeft, default, default, color, 44f, Palette.Text), ButtonHeight, CrossAlign.Center, ButtonWidth);
}
