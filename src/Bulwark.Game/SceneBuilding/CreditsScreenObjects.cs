using System.Numerics;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The credits overlay, above the settings screen it is opened from; its backdrop catches the pointer.</summary>
public static class CreditsScreenObjects
{
    public const string OverlayName = "CreditsOverlay";
    public const string CloseButtonName = "CreditsCloseButton";

    public const string Text =
        "Bulwark is made with:\n\n" +
        "MonoGame \u2014 window, graphics, input and sound\n(Microsoft Public License)\n\n" +
        "FontStashSharp \u2014 text drawing\n(zlib License)\n\n" +
        "DejaVu Sans fonts\n(Bitstream Vera licence; the full text is in\ncontent/fonts/LICENSE-DejaVu.txt)\n\n" +
        "Every sound and tune is made by the game as it starts.";

    public static CreditsScreen Build(Button openButton)
    {
        var canvas = Ui.ScreenCanvas("CreditsCanvas", sortOrder: 1002);
        var backdrop = Ui.Panel(canvas.Transform, OverlayName, Anchor.Stretch, Vector2.Zero, Vector2.Zero, new ColorRgba(0f, 0f, 0f, 0.7f));
        var card = Ui.Panel(backdrop.Transform, "CreditsCard", Anchor.Center, Vector2.Zero, new Vector2(940f, 1160f),
            Palette.PanelDark.WithAlpha(1f)).Transform; // opaque: it opens over the settings card
        Ui.Label(card, "Title", "Credits", Anchor.TopCenter, new Vector2(0f, 40f), new Vector2(800f, 90f), 72f).Bold = true;
        Ui.Label(card, "Text", Text, Anchor.TopCenter, new Vector2(0f, 170f), new Vector2(860f, 800f), 40f, Palette.Text);
        var close = Ui.Button(card, CloseButtonName, "Close", Anchor.BottomCenter, new Vector2(0f, -40f), new Vector2(400f, 110f),
            Palette.Danger, 52f, Palette.Text);
        backdrop.GameObject.SetActive(false);
        var screen = canvas.GameObject.AddComponent<CreditsScreen>();
        screen.Configure(backdrop.GameObject, openButton, close);
        return screen;
    }
}
