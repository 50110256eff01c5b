using Assets.Scripts.UI;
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
        // Opaque, card and backdrop: it opens over the settings screen, whose card and Close must not show around it.
        var overlay = OverlayCards.Open("CreditsCanvas", 1002, OverlayName, "CreditsCard", "Credits", 940f, 40f, Palette.PanelDark.WithAlpha(1f),
            backdropColor: OverlayCards.CoveringBackdrop);
        overlay.Rows.Space(40f);
        overlay.Rows.Add(Ui.Label(overlay.Card.Transform, "Text", Text, Anchor.TopLeft, default, default, 40f, Palette.Text), 800f);
        var close = OverlayCards.Close(overlay, CloseButtonName);
        var screen = overlay.Canvas.GameObject.AddComponent<CreditsScreen>();
        screen.Configure(overlay.Backdrop.GameObject, openButton, close);
        return screen;
    }
}
