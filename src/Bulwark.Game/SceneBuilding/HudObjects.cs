using System.Numerics;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The top bar: money, wave, enemies left, the speed-bonus text and bar, the damage bonus.</summary>
public static class HudObjects
{
    /// <summary>
    /// Height of the top bar in canvas pixels: one world unit, the band under the top edge where turrets neither pick
    /// nor shoot enemies, so the bar never hides a fight.
    /// </summary>
    public const float TopBarHeight = 120f;

    /// <summary>Width kept free at the right end of the top bar for the speed and settings buttons.</summary>
    public const float TopBarButtonsWidth = 270f;

    private static readonly ColorRgba ReadoutFace = new(0.93f, 0.87f, 0.72f, 1f);

    public static UIManager Build(Canvas canvas)
    {
        var bar = Ui.Panel(canvas.Transform, "Top Bar", Anchor.TopCenter, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, TopBarHeight), Palette.Bar).Transform;

        var money = Ui.Label(bar, "Money", "$0", Anchor.TopLeft, new Vector2(24, 8), new Vector2(250, 96), 60f, Palette.Gold, HorizontalAlignment.Left);
        money.Bold = true;

        var wave = Ui.Label(bar, "Wave", "Wave\n1", Anchor.TopLeft, new Vector2(280, 6), new Vector2(140, 100), 32f, Palette.Text);
        wave.Bold = true;

        Ui.Label(bar, "Enemies Caption", "Enemies", Anchor.TopLeft, new Vector2(425, 8), new Vector2(130, 36), 24f, Palette.TextDim);
        var enemies = Ui.Label(bar, "Enemies", "0", Anchor.TopLeft, new Vector2(425, 42), new Vector2(130, 60), 42f, Palette.Text);
        enemies.Bold = true;

        var spdBonus = Ui.Label(bar, "Spd Bonus", "Spd +\n0%", Anchor.TopLeft, new Vector2(560, 8), new Vector2(120, 96), 28f, Palette.Boost);

        // The damage bonus is coloured from black towards red, so it sits on a light face to stay readable: a gauge
        // face in a dark bezel, not the grey of a button that cannot be pressed.
        var bezel = Ui.Panel(bar, "Dmg Bonus Bezel", Anchor.TopLeft, new Vector2(686, 12), new Vector2(116, 88), Palette.Track).Transform;
        var plate = Ui.Panel(bezel, "Dmg Bonus Plate", Anchor.Stretch, Vector2.Zero, new Vector2(-8, -8), ReadoutFace).Transform;
        var dmgBonus = Ui.Label(plate, "Dmg Bonus", "Dmg +\n0%", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 26f, ColorRgba.Black);

        // The speed bonus also fills a thin bar along the bar's lower edge, readable at a glance while holding.
        var slider = Ui.Slider(bar, "Spd Bonus Bar", Anchor.TopLeft, new Vector2(0, TopBarHeight - 8), new Vector2(Canvas.ReferenceWidth, 8), 0f, 100f, 0f, Palette.Boost, Palette.Track, interactable: false);

        var hud = canvas.GameObject.AddComponent<UIManager>();
        hud.Configure(new HudWidgets
        {
            Money = money, Wave = wave, Enemies = enemies, SpdBonus = spdBonus, DmgBonus = dmgBonus, SpdBonusBar = slider,
        });
        return hud;
    }
}
