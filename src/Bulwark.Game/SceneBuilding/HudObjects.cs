using System.Numerics;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The top bar: money, wave, enemies left, the speed-bonus text and bar, the damage bonus.</summary>
public static class HudObjects
{
    /// <summary>Height of the top bar in canvas pixels; the field below it is free for presses.</summary>
    public const float TopBarHeight = 220f;

    /// <summary>Width kept free at the right end of the top bar for the speed and settings buttons.</summary>
    public const float TopBarButtonsWidth = 270f;

    public static UIManager Build(Canvas canvas)
    {
        var bar = Ui.Panel(canvas.Transform, "Top Bar", Anchor.TopCenter, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, TopBarHeight), Palette.Bar).Transform;

        var money = Ui.Label(bar, "Money", "$0", Anchor.TopLeft, new Vector2(32, 14), new Vector2(400, 84), 68f, Palette.Gold, HorizontalAlignment.Left);
        money.Bold = true;

        var wave = Ui.Label(bar, "Wave", "Wave\n1", Anchor.TopLeft, new Vector2(450, 10), new Vector2(190, 100), 38f, Palette.Text);
        wave.Bold = true;

        Ui.Label(bar, "Enemies Caption", "Enemies", Anchor.TopLeft, new Vector2(650, 12), new Vector2(160, 40), 28f, Palette.TextDim);
        var enemies = Ui.Label(bar, "Enemies", "0", Anchor.TopLeft, new Vector2(650, 50), new Vector2(160, 60), 48f, Palette.Text);
        enemies.Bold = true;

        var spdBonus = Ui.Label(bar, "Spd Bonus", "Spd +\n0%", Anchor.TopLeft, new Vector2(32, 118), new Vector2(140, 92), 30f, Palette.Boost, HorizontalAlignment.Left);
        var slider = Ui.Slider(bar, "Spd Bonus Bar", Anchor.TopLeft, new Vector2(180, 150), new Vector2(330, 28), 0f, 100f, 0f, Palette.Boost, Palette.Track, interactable: false);

        // The damage bonus is coloured from black towards red, so it sits on a light plate to stay readable.
        var plate = Ui.Panel(bar, "Dmg Bonus Plate", Anchor.TopLeft, new Vector2(530, 118), new Vector2(150, 92), Palette.PanelLight).Transform;
        var dmgBonus = Ui.Label(plate, "Dmg Bonus", "Dmg +\n0%", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 28f, ColorRgba.Black);

        var hud = canvas.GameObject.AddComponent<UIManager>();
        hud.Configure(dmgBonus, spdBonus, wave, enemies, money, slider);
        return hud;
    }
}
