/*
 * Builds the hidden banner plate with its label, gathers the rampart's sprites and hands them all
 * to a FallBanner component, which it returns. The rampart must have its bands before Build runs,
 * because the sprites are collected once, here.
 */
using System.Numerics;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The banner across the middle of the field that tells of a fall, on a canvas above the HUD.</summary>
public static class FallBannerObjects
{
    public const string BannerName = "FallBanner";

    private static readonly ColorRgba Plate = new(0.35f, 0.04f, 0.04f, 0.9f);

    public static FallBanner Build(GameObject rampart)
    {
        var canvas = Ui.ScreenCanvas("FallBannerCanvas", sortOrder: 40);
        var plate = Ui.Panel(canvas.Transform, BannerName, Anchor.Center, new Vector2(0f, -260f), new Vector2(Canvas.ReferenceWidth, 170f), Plate);
        var text = Ui.Label(plate.Transform, "Text", "", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 58f, Palette.Text);
        text.Bold = true;
        plate.RaycastTarget = false;
        plate.GameObject.SetActive(false);

        var sprites = new List<SpriteRenderer>();
        rampart.GetComponentsInChildren(sprites, includeInactive: true);
        // Sits on the canvas object rather than the plate, so the component stays active while the
        // plate is hidden.
        var banner = canvas.GameObject.AddComponent<FallBanner>();
        banner.Configure(plate, text, [.. sprites], Palette.Danger);
        return banner;
    }
}
