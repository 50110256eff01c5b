using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The statistics overlay: a card of totals and a table of kills and damage per turret. Its canvas sorts above the
/// settings screen it is opened from, and its backdrop catches the pointer.
/// </summary>
public static class StatisticsScreenObjects
{
    public const string OverlayName = "StatisticsOverlay";
    public const string CloseButtonName = "StatisticsCloseButton";

    private const float CardWidth = 940f;
    private const float Margin = 50f;
    private const float RowTop = 160f;
    private const float RowHeight = 78f;
    private const float FontSize = 44f;

    public static StatisticsScreen Build(Button openButton)
    {
        var canvas = Ui.ScreenCanvas("StatisticsCanvas", sortOrder: 1001);
        var backdrop = Ui.Panel(canvas.Transform, OverlayName, Anchor.Stretch, Vector2.Zero, Vector2.Zero, new ColorRgba(0f, 0f, 0f, 0.7f));
        var turrets = Enum.GetValues<TurretType>();
        float tableTop = RowTop + 8 * RowHeight + 30f;
        float cardHeight = tableTop + (turrets.Length + 1) * RowHeight + 190f;
        var card = Ui.Panel(backdrop.Transform, "StatisticsCard", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, cardHeight),
            Palette.PanelDark.WithAlpha(1f)).Transform; // opaque: it opens over the settings card
        Ui.Label(card, "Title", "Statistics", Anchor.TopCenter, new Vector2(0f, 40f), new Vector2(800f, 90f), 72f).Bold = true;

        int row = 0;
        Label Total(string caption) => Row(card, caption, RowTop + row++ * RowHeight);
        var labels = new StatisticsLabels(
            Total("Time played"), Total("Highest wave"), Total("Waves cleared"), Total("Bosses defeated"),
            Total("Mini-bosses defeated"), Total("Falls"), Total("Coins earned"), Total("Coins spent"),
            new Label[turrets.Length], new Label[turrets.Length]);

        TableRow(card, "Table Header", "Turret", "Kills", "Damage", tableTop, Palette.TextDim);
        foreach (var turret in turrets)
        {
            var (kills, damage) = TableRow(card, turret + " Statistics", TurretKinds.Of(turret).Title, "", "",
                tableTop + ((int)turret + 1) * RowHeight, Palette.Text);
            labels.Kills[(int)turret] = kills;
            labels.Damage[(int)turret] = damage;
        }

        var close = Ui.Button(card, CloseButtonName, "Close", Anchor.BottomCenter, new Vector2(0f, -40f), new Vector2(400f, 110f),
            Palette.Danger, 52f, Palette.Text);
        backdrop.GameObject.SetActive(false);
        var screen = canvas.GameObject.AddComponent<StatisticsScreen>();
        screen.Configure(backdrop.GameObject, openButton, close, labels);
        return screen;
    }

    /// <summary>A caption on the left and its value, right-aligned, on the right.</summary>
    private static Label Row(Transform card, string caption, float y)
    {
        Ui.Label(card, caption + " Caption", caption, Anchor.TopLeft, new Vector2(Margin, y), new Vector2(560f, RowHeight), FontSize, Palette.TextDim, HorizontalAlignment.Left);
        var value = Ui.Label(card, caption, "", Anchor.TopRight, new Vector2(-Margin, y), new Vector2(320f, RowHeight), FontSize, Palette.Text, HorizontalAlignment.Right);
        value.Bold = true;
        return value;
    }

    private static (Label Kills, Label Damage) TableRow(Transform card, string name, string turret, string kills, string damage, float y, ColorRgba color)
    {
        Ui.Label(card, name + " Turret", turret, Anchor.TopLeft, new Vector2(Margin, y), new Vector2(420f, RowHeight), FontSize, color, HorizontalAlignment.Left);
        var killsLabel = Ui.Label(card, name + " Kills", kills, Anchor.TopRight, new Vector2(-Margin - 250f, y), new Vector2(170f, RowHeight), FontSize, color, HorizontalAlignment.Right);
        var damageLabel = Ui.Label(card, name + " Damage", damage, Anchor.TopRight, new Vector2(-Margin, y), new Vector2(230f, RowHeight), FontSize, color, HorizontalAlignment.Right);
        return (killsLabel, damageLabel);
    }
}
