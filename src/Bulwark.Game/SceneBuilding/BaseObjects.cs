using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Content;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The player's base: its manager with the authored statistics, the health bar just above the bottom panel and the
/// three upgrade rows in the bottom panel.
/// </summary>
public static class BaseObjects
{
    /// <summary>Height of the base's part of the bottom panel, in canvas pixels.</summary>
    public const float PanelHeight = 330f;

    private const float RowHeight = 96f;
    private const float RowGap = 8f;

    private static readonly ColorRgba RowColor = new(0.22f, 0.26f, 0.33f, 1f);

    public static void Build(GameContext context)
    {
        var manager = new GameObject("PlayerBase").AddComponent<PlayerBaseManager>();
        manager.Configure(PlayerBaseContent.Load(context.Content));

        var canvas = Ui.ScreenCanvas("BaseCanvas", sortOrder: 5);
        BuildHealthBar(canvas.Transform);
        var panel = Ui.Panel(canvas.Transform, "BaseUpgradePanel", Anchor.BottomCenter, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, PanelHeight), Palette.PanelDark);
        BuildRow(panel.Transform, PlayerUpgradeType.MaxHealth, 0);
        BuildRow(panel.Transform, PlayerUpgradeType.RegenAmount, 1);
        BuildRow(panel.Transform, PlayerUpgradeType.RegenInterval, 2);
    }

    private static void BuildHealthBar(Transform canvas)
    {
        var bar = new GameObject("BaseHealthBar");
        bar.Transform.SetParent(canvas);
        var size = new Vector2(1000f, 46f);
        var position = new Vector2(0f, -(PanelHeight + 14f));
        var back = Ui.Slider(bar.Transform, "BackBar", Anchor.BottomCenter, position, size, 0f, 1f, 1f,
            new ColorRgba(1f, 0.92f, 0.75f, 1f), new ColorRgba(0.08f, 0.08f, 0.1f, 0.9f), interactable: false);
        var front = Ui.Slider(bar.Transform, "FrontBar", Anchor.BottomCenter, position, size, 0f, 1f, 1f,
            Palette.Danger, ColorRgba.Clear, interactable: false);
        back.RaycastTarget = false;
        front.RaycastTarget = false;
        var text = Ui.Label(bar.Transform, "HealthText", "", Anchor.BottomCenter, position, size, fontSize: 34f);
        text.Bold = true;
        bar.AddComponent<HealthBarUI>().Configure(front, back, text);
    }

    private static void BuildRow(Transform panel, PlayerUpgradeType type, int index)
    {
        var position = new Vector2(0f, 14f + index * (RowHeight + RowGap));
        var button = Ui.Button(panel, type + "Row", null, Anchor.TopCenter, position, new Vector2(1040f, RowHeight), RowColor);
        var row = button.Transform;
        // Name, value, gain, price: the order the row component reads its labels in.
        RowLabel(row, "Name", 24f, 340f, Palette.Text, HorizontalAlignment.Left);
        RowLabel(row, "Value", 380f, 220f, Palette.Text, HorizontalAlignment.Center);
        RowLabel(row, "Gain", 610f, 190f, Palette.Accent, HorizontalAlignment.Center);
        RowLabel(row, "Price", 810f, 206f, Palette.Gold, HorizontalAlignment.Right);
        var upgrade = button.GameObject.AddComponent<PlayerUpgradeButton>();
        upgrade.Configure(type);
        button.OnClick += upgrade.OnClick;
    }

    private static void RowLabel(Transform row, string name, float x, float width, ColorRgba color, HorizontalAlignment alignment)
    {
        var label = Ui.Label(row, name, "", Anchor.MiddleLeft, new Vector2(x, 0f), new Vector2(width, RowHeight), 40f, color, alignment);
        label.Bold = name == "Name";
    }
}
