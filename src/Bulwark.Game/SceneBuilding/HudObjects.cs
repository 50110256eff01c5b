using System.Numerics;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;
using Bulwark.Engine.UI.Layout;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The top bar: money, wave, enemies left, the speed-bonus text and bar, the damage bonus.</summary>
public static class HudObjects
{
    /// <summary>
    /// Height of the top bar in canvas pixels: one world unit, the band under the top edge where turrets neither pick
    /// nor shoot enemies, so the bar never hides a fight.
    /// </summary>
    public const float TopBarHeight = GameScene.PixelsPerUnit;

    /// <summary>Width kept free at the right end of the top bar for the speed and settings buttons.</summary>
    public const float TopBarButtonsWidth = SettingsScreenObjects.TopControlsWidth + ItemGap;

    private const float ItemGap = 6f;
    private const float BoostBarHeight = 8f;

    private static readonly ColorRgba ReadoutFace = new(0.93f, 0.87f, 0.72f, 1f);

    public static UIManager Build(Canvas canvas)
    {
        var bar = Ui.Panel(canvas.Transform, "Top Bar", Anchor.TopCenter, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, TopBarHeight), Palette.Bar).Transform;

        // Left to right, clear of the buttons at the right end and of the speed-bonus bar along the lower edge.
        var items = new UiStack(bar, LayoutAxis.Horizontal, new Padding(24f, 8f, TopBarButtonsWidth, BoostBarHeight + 8f), ItemGap);
        var money = items.Add(Ui.Label(bar, "Money", "$0", Anchor.TopLeft, default, default, 60f, Palette.Gold, HorizontalAlignment.Left), 250f);
        money.Bold = true;

        var wave = items.Add(Ui.Label(bar, "Wave", "Wave\n1", Anchor.TopLeft, default, default, 32f, Palette.Text), 140f);
        wave.Bold = true;

        var column = items.Line("Enemies Column", 130f);
        column.Add(Ui.Label(column.Parent, "Enemies Caption", "Enemies", Anchor.TopLeft, default, default, 24f, Palette.TextDim), 36f);
        var enemies = column.Add(Ui.Label(column.Parent, "Enemies", "0", Anchor.TopLeft, default, default, 42f, Palette.Text), 60f);
        enemies.Bold = true;

        var spdBonus = items.Add(Ui.Label(bar, "Spd Bonus", "Spd +\n0%", Anchor.TopLeft, default, default, 28f, Palette.Boost), 120f);

        // The damage bonus is coloured from black towards red, so it sits on a light face to stay readable: a gauge
        // face in a dark bezel, not the grey of a button that cannot be pressed.
        var bezel = items.Add(Ui.Panel(bar, "Dmg Bonus Bezel", Anchor.TopLeft, default, default, Palette.Track), 116f, CrossAlign.Center, 88f).Transform;
        var plate = Ui.Panel(bezel, "Dmg Bonus Plate", Anchor.Stretch, Vector2.Zero, new Vector2(-8, -8), ReadoutFace).Transform;
        var dmgBonus = Ui.Label(plate, "Dmg Bonus", "Dmg +\n0%", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 26f, ColorRgba.Black);

        // The speed bonus also fills a thin bar along the bar's lower edge, readable at a glance while holding.
        var slider = Ui.Slider(bar, "Spd Bonus Bar", Anchor.BottomCenter, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, BoostBarHeight), 0f, 100f, 0f,
            Palette.Boost, Palette.Track, interactable: false);

        var hud = canvas.GameObject.AddComponent<UIManager>();
        hud.Configure(new HudWidgets
        {
            Money = money,
            Wave = wave,
            Enemies = enemies,
            SpdBonus = spdBonus,
            DmgBonus = dmgBonus,
            SpdBonusBar = slider,
        });
        return hud;
    }
}
