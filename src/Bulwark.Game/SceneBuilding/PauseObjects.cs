using System.Numerics;
using Assets.Scripts.Systems;
using Bulwark.Engine.Maths;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The "Paused" overlay: one surface over the whole screen, above every other canvas, so the first press anywhere
/// lands on it and resumes the game instead of reaching a button or the field.
/// </summary>
public static class PauseObjects
{
    public const string OverlayName = "PauseOverlay";

    private static readonly ColorRgba Shade = new(0f, 0f, 0f, 0.6f);

    public static PauseManager Build()
    {
        var canvas = Ui.ScreenCanvas("PauseCanvas", sortOrder: 2000);
        var surface = Ui.Button(canvas.Transform, OverlayName, null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Shade);
        // The shade stays the same under the pointer: it is a curtain, not a button to aim at.
        surface.HighlightedColor = surface.PressedColor = Shade;
        var title = Ui.Label(surface.Transform, "Title", "Paused", Anchor.Center, new Vector2(0f, -60f), new Vector2(900f, 160f), 120f, Palette.Text);
        title.Bold = true;
        Ui.Label(surface.Transform, "Hint", "Press anywhere to resume", Anchor.Center, new Vector2(0f, 70f), new Vector2(900f, 80f), 44f, Palette.TextDim);
        surface.GameObject.SetActive(false);

        var pause = canvas.GameObject.AddComponent<PauseManager>();
        pause.Configure(surface.GameObject, surface);
        return pause;
    }
}
