using System.Numerics;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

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

    public static void Build(GameContext context)
    {
        var controls = Ui.ScreenCanvas("TopControlsCanvas", sortOrder: 50).Transform;
        // Both fit the room the top bar keeps free at its right end.
        var gear = Ui.Button(controls, SettingsButtonName, "\u2699", Anchor.TopRight, new Vector2(-16f, 6f), new Vector2(100f, 100f), ButtonColor, 60f, Palette.Text);
        var speed = Ui.Button(controls, SpeedButtonName, null, Anchor.TopRight, new Vector2(-126f, 6f), new Vector2(130f, 100f), ButtonColor);
        var speedLabel = Ui.Label(speed.Transform, "Text", "1x", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 46f, Palette.Text);
        speedLabel.Bold = true;
        speed.GameObject.AddComponent<GameSpeedManager>().Configure(speed, speedLabel);

        BuildOverlay(gear, context.Links);
    }

    private static void BuildOverlay(Button gear, IReadOnlyList<SettingsManager.ExternalLink> links)
    {
        var canvas = Ui.ScreenCanvas("SettingsCanvas", sortOrder: 1000);
        var backdrop = Ui.Panel(canvas.Transform, "SettingsOverlay", Anchor.Stretch, Vector2.Zero, Vector2.Zero, new ColorRgba(0f, 0f, 0f, 0.7f));
        // The rows of the main view, then one row of room for the question "Delete save" asks.
        float cardHeight = 1420f + (links.Count + 1) * 120f;
        var card = Ui.Panel(backdrop.Transform, "SettingsCard", Anchor.Center, Vector2.Zero, new Vector2(860f, cardHeight), Palette.PanelDark).Transform;

        Ui.Label(card, "Title", "Settings", Anchor.TopCenter, new Vector2(0f, 40f), new Vector2(800f, 90f), 72f).Bold = true;
        var music = VolumeRow(card, "Music", 180f);
        var sfx = VolumeRow(card, "Effects", 340f);
        var mute = ToggleRow(card, "Mute", "Mute all", 500f, false);
        var popups = ToggleRow(card, "Popups", "Damage numbers", 620f, true);
        var offline = ToggleRow(card, OfflineEarningsName, "Offline earnings", 740f, true);
        offline.GameObject.AddComponent<OfflineEarningsToggle>().Configure(offline);
        const float linksTop = 880f;

        var linkButtons = new List<(Button, string)>(links.Count);
        for (int i = 0; i < links.Count; i++)
        {
            var key = links[i].key;
            var button = Ui.Button(card, "Link " + key, key, Anchor.TopCenter, new Vector2(0f, linksTop + i * 120f), new Vector2(600f, 100f), ButtonColor, 44f, Palette.Text);
            linkButtons.Add((button, key));
        }
        var notice = Ui.Label(card, LinkNoticeName, "", Anchor.TopCenter, new Vector2(0f, 126f), new Vector2(820f, 50f), 26f, Palette.Gold);
        notice.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<LinkNotice>().Configure(notice);

        // The credits are a page of the game, not a link: they must read the same with no browser at hand.
        var credits = Ui.Button(card, CreditsButtonName, "Credits", Anchor.TopCenter, new Vector2(0f, linksTop + links.Count * 120f),
            new Vector2(600f, 100f), ButtonColor, 44f, Palette.Text);
        CreditsScreenObjects.Build(credits);
        float statisticsTop = linksTop + (links.Count + 1) * 120f;
        var statistics = Ui.Button(card, StatisticsButtonName, "Statistics", Anchor.TopCenter, new Vector2(0f, statisticsTop),
            new Vector2(600f, 100f), ButtonColor, 44f, Palette.Text);
        StatisticsScreenObjects.Build(statistics);
        float deleteTop = statisticsTop + 140f;
        var delete = Ui.Button(card, DeleteSaveButtonName, DeleteSaveButton.Caption, Anchor.TopCenter, new Vector2(0f, deleteTop),
            new Vector2(600f, 100f), DeleteColor, 44f, Palette.Text);
        var clearStatistics = ToggleRow(card, ClearStatisticsName, "Clear statistics too", deleteTop + 120f, false);
        var clearRow = new[] { clearStatistics.GameObject, card.Find(ClearStatisticsName + "Label")!.GameObject };
        foreach (var part in clearRow) part.SetActive(false); // asked only while the delete is armed
        delete.GameObject.AddComponent<DeleteSaveButton>().Configure(delete, delete.GetComponentInChildren<Label>()!, clearStatistics, clearRow);

        var close = Ui.Button(card, "CloseButton", "Close", Anchor.BottomCenter, new Vector2(0f, -40f), new Vector2(400f, 110f),
            Palette.Danger, 52f, Palette.Text);

        backdrop.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<SettingsScreen>().Configure(new SettingsControls
        {
            Overlay = backdrop.GameObject, Open = gear, Close = close, Music = music, Sfx = sfx, Mute = mute, Popups = popups, Links = linkButtons,
        });
    }

    private static Slider VolumeRow(Transform card, string name, float y)
    {
        Ui.Label(card, name + "Label", name, Anchor.TopLeft, new Vector2(60f, y), new Vector2(740f, 60f), 46f, Palette.Text, HorizontalAlignment.Left);
        return Ui.Slider(card, name + "Slider", Anchor.TopCenter, new Vector2(0f, y + 80f), new Vector2(700f, 36f),
            SettingsManager.SilentVolume, 0f, 0f, Palette.Boost, Palette.Track);
    }

    private static Toggle ToggleRow(Transform card, string name, string caption, float y, bool isOn)
    {
        Ui.Label(card, name + "Label", caption, Anchor.TopLeft, new Vector2(60f, y), new Vector2(600f, 80f), 46f, Palette.Text, HorizontalAlignment.Left);
        return Ui.Toggle(card, name + "Toggle", Anchor.TopRight, new Vector2(-80f, y), new Vector2(80f, 80f), isOn);
    }
}
