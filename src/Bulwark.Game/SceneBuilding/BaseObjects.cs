using System.Numerics;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The player's base: its manager with the authored statistics and the health bar along the top edge of the bottom
/// panel, under the turret row. Its three upgrade rows are on the panel's base tab (<see cref="UpgradePanelObjects"/>).
/// </summary>
public static class BaseObjects
{
    public const string HealthBarName = "BaseHealthBar";

    public static void Build(GameContext context)
    {
        var manager = new GameObject("PlayerBase").AddComponent<PlayerBaseManager>();
        manager.Configure(context.PlayerBase);

        // Drawn over the panel; it takes no pointer, so presses on it reach the panel.
        var canvas = Ui.ScreenCanvas("BaseCanvas", sortOrder: UpgradePanelObjects.SortOrder + 1);
        BuildHealthBar(canvas.Transform);
    }

    private static void BuildHealthBar(Transform canvas)
    {
        var bar = new GameObject(HealthBarName);
        bar.Transform.SetParent(canvas);
        var size = new Vector2(1040f, UpgradePanelObjects.HealthStripHeight);
        var position = new Vector2(0f, -(UpgradePanelObjects.Height - UpgradePanelObjects.HealthStripTop - UpgradePanelObjects.HealthStripHeight));
        var back = Ui.Slider(bar.Transform, "BackBar", Anchor.BottomCenter, position, size, 0f, 1f, 1f,
            new ColorRgba(1f, 0.92f, 0.75f, 1f), new ColorRgba(0.08f, 0.08f, 0.1f, 0.9f), interactable: false);
        var front = Ui.Slider(bar.Transform, "FrontBar", Anchor.BottomCenter, position, size, 0f, 1f, 1f,
            Palette.Danger, ColorRgba.Clear, interactable: false);
        back.RaycastTarget = false;
        front.RaycastTarget = false;
        var text = Ui.Label(bar.Transform, "HealthText", "", Anchor.BottomCenter, position, size, fontSize: 30f);
        text.Bold = true;
        bar.AddComponent<HealthBarUI>().Configure(new HealthBarWidgets { Front = front, Back = back, Text = text });
    }
}
