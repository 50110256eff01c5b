using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.UI;
using Bulwark.Engine.UI.Layout;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The one shape of the overlays opened from the HUD: a dimmed backdrop over the whole screen that catches the
/// pointer, and a card in its middle with a title, rows that go down a stack, and a close button in the room kept
/// below them. The card's height follows from its rows.
/// </summary>
public static class OverlayCards
{
    private const float Edge = 40f;
    private const float TitleHeight = 90f;
    private const float CloseHeight = 110f;

    private static readonly ColorRgba BackdropColor = new(0f, 0f, 0f, 0.7f);

    /// <summary>The backdrop of a page opened over another page: it hides that page (and its Close) entirely.</summary>
    public static readonly ColorRgba CoveringBackdrop = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// The canvas, backdrop (the game dimmed, unless another colour is given) and card with its title; the caller adds
    /// rows to <see cref="OverlayCard.Rows"/>.
    /// </summary>
    public static OverlayCard Open(string canvasName, int sortOrder, string overlayName, string cardName, string title, float width, float side,
        ColorRgba color, float spacing = 0f, ColorRgba? backdropColor = null)
    {
        var canvas = Ui.ScreenCanvas(canvasName, sortOrder);
        var backdrop = Ui.Panel(canvas.Transform, overlayName, Anchor.Stretch, Vector2.Zero, Vector2.Zero, backdropColor ?? BackdropColor);
        var card = Ui.Panel(backdrop.Transform, cardName, Anchor.Center, Vector2.Zero, Vector2.Zero, color);
        var rows = new UiStack(card.Transform, LayoutAxis.Vertical, new Padding(side, Edge, side, Edge + CloseHeight + Edge), spacing);
        rows.Add(Ui.Label(card.Transform, "Title", title, Anchor.TopLeft, default, default, 72f), TitleHeight).Bold = true;
        return new OverlayCard(canvas, backdrop, card, rows, width);
    }

    /// <summary>Sizes the card to its rows, adds the close button under them and hides the overlay until opened.</summary>
    public static Button Close(OverlayCard overlay, string closeName)
    {
        overlay.Card.Size = new Vector2(overlay.Width, overlay.Rows.Length);
        var close = Ui.Button(overlay.Card.Transform, closeName, "Close", Anchor.BottomCenter, new Vector2(0f, -Edge), new Vector2(400f, CloseHeight),
            Palette.Danger, 52f, Palette.Text);
        overlay.Backdrop.GameObject.SetActive(false);
        return close;
    }
}

/// <summary>An overlay being built: its canvas, the backdrop that shows and hides it, the card and the card's rows.</summary>
public sealed record OverlayCard(Canvas Canvas, Panel Backdrop, Panel Card, UiStack Rows, float Width);
