using Assets.Scripts.SO;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;
using Bulwark.Engine.UI.Layout;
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
    private const float RowHeight = 78f;
    private const float FontSize = 44f;
    private const float ValueWidth = 320f;
    private const float InnerWidth = CardWidth - 2 * Margin;

    public static StatisticsScreen Build(Button openButton)
    {
        // Opaque, card and backdrop: it opens over the settings screen, whose card and Close must not show around it.
        var overlay = OverlayCards.Open("StatisticsCanvas", 1001, OverlayName, "StatisticsCard", "Statistics", CardWidth, Margin, Palette.PanelDark.WithAlpha(1f),
            backdropColor: OverlayCards.CoveringBackdrop);
        var rows = overlay.Rows;
        rows.Space(30f);

        var turrets = Enum.GetValues<TurretType>();
        var labels = new StatisticsLabels
        {
            TimePlayed = Row(rows, "Time played"),
            HighestWave = Row(rows, "Highest wave"),
            WavesCleared = Row(rows, "Waves cleared"),
            Bosses = Row(rows, "Bosses defeated"),
            MiniBosses = Row(rows, "Mini-bosses defeated"),
            Falls = Row(rows, "Falls"),
            CoinsEarned = Row(rows, "Coins earned"),
            CoinsSpent = Row(rows, "Coins spent"),
            Kills = new Label[turrets.Length],
            Damage = new Label[turrets.Length],
        };

        rows.Space(30f);
        TableRow(rows, "Table Header", "Turret", "Kills", "Damage", Palette.TextDim);
        foreach (var turret in turrets)
        {
            var (kills, damage) = TableRow(rows, turret + " Statistics", TurretKinds.Of(turret).Title, "", "", Palette.Text);
            labels.Kills[(int)turret] = kills;
            labels.Damage[(int)turret] = damage;
        }

        var close = OverlayCards.Close(overlay, CloseButtonName);
        var screen = overlay.Canvas.GameObject.AddComponent<StatisticsScreen>();
        screen.Configure(overlay.Backdrop.GameObject, openButton, close, labels);
        return screen;
    }

    /// <summary>A caption on the left and its value, right-aligned, on the right.</summary>
    private static Label Row(UiStack rows, string caption)
    {
        var row = rows.Line(caption + " Row", RowHeight);
        row.Add(Ui.Label(row.Parent, caption + " Caption", caption, Anchor.TopLeft, default, default, FontSize, Palette.TextDim, HorizontalAlignment.Left),
            InnerWidth - ValueWidth);
        var value = row.Add(Ui.Label(row.Parent, caption, "", Anchor.TopLeft, default, default, FontSize, Palette.Text, HorizontalAlignment.Right), ValueWidth);
        value.Bold = true;
        return value;
    }

    /// <summary>A row of the table: the turret, its kills and its damage, the figures right-aligned.</summary>
    private static (Label Kills, Label Damage) TableRow(UiStack rows, string name, string turret, string kills, string damage, ColorRgba color)
    {
        var row = rows.Line(name, RowHeight, spacing: 10f);
        row.Add(Ui.Label(row.Parent, name + " Turret", turret, Anchor.TopLeft, default, default, FontSize, color, HorizontalAlignment.Left), 420f);
        var killsLabel = row.Add(Ui.Label(row.Parent, name + " Kills", kills, Anchor.TopLeft, default, default, FontSize, color, HorizontalAlignment.Right), 170f);
        var damageLabel = row.Add(Ui.Label(row.Parent, name + " Damage", damage, Anchor.TopLeft, default, default, FontSize, color, HorizontalAlignment.Right),
            InnerWidth - 420f - 170f - 20f);
        return (killsLabel, damageLabel);
    }
}
