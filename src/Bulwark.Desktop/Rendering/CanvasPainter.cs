/*
 * Paints a UI canvas by walking its elements once and sending each to the code for its type, which
 * converts canvas rectangles to window pixels through the view. Boxes, bars and highlights go
 * through one fill helper that skips what would not show, while tick strokes and the dropdown
 * arrow are drawn directly. These all use the shared sprite batch and atlas, and text goes to the
 * text painter. The caller must set the batch and begin it before drawing, as nothing here begins
 * or ends it.
 */
using Bulwark.Desktop.Rendering.Sprites;
using Bulwark.Desktop.Rendering.Text;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using Bulwark.Game.Sprites;

namespace Bulwark.Desktop.Rendering;

/// <summary>
/// Draws the elements of one canvas in their order, each widget in the look of its pointer state, and the open
/// dropdown's list last so it covers the rest of the canvas.
/// </summary>
internal sealed class CanvasPainter(SpriteAtlas atlas, TextPainter text)
{
    /// <summary>
    /// Share of a dropdown box's or row's width left free at the side of its text.
    /// </summary>
    private const float CaptionPadding = 0.06f;
    /// <summary>
    /// Stroke width of the tick as a share of the toggle's height.
    /// </summary>
    private const float CheckThickness = 0.12f;

    /// <summary>
    /// Null until the caller assigns it, so a draw before that fails at the first visible fill.
    /// </summary>
    public SpriteBatch Batch { get; set; } = null!;

    public void Draw(Canvas canvas, in CanvasView view)
    {
        var elements = canvas.Elements;
        for (int i = 0; i < elements.Length; i++)
        {
            // Later elements paint over earlier ones, and an element of a type not listed here
            // draws nothing.
            switch (elements[i])
            {
                case Panel panel:
                    Fill(view.ToWindow(panel.Rect), panel.Color, panel.Sprite);
                    break;
                case Label label:
                    DrawLabel(label, view);
                    break;
                case Button button:
                    Fill(view.ToWindow(button.Rect), button.CurrentColor, button.Sprite);
                    break;
                case Toggle toggle:
                    DrawToggle(toggle, view);
                    break;
                case Slider slider:
                    DrawSlider(slider, view);
                    break;
                case Dropdown dropdown:
                    DrawDropdownBox(dropdown, view);
                    break;
            }
        }
        // The list waits until the loop is done, because elements after the dropdown would
        // otherwise paint over it.
        if (canvas.ExpandedDropdown is { } open) DrawDropdownList(open, view);
    }

    private void DrawLabel(Label label, in CanvasView view)
    {
        var rect = view.ToWindow(label.Rect);
        float size = label.FontSize * view.TextScale;
        // Wrapping measures against the window rectangle, so it needs the size already scaled to
        // the window.
        string shown = label.WordWrap ? text.Wrap(label, label.Text, rect.Width, size, label.Bold) : label.Text;
        text.DrawInRect(shown, rect, size, label.Bold, Colors.Premultiplied(label.Color),
            label.HorizontalAlignment, label.VerticalAlignment, label.VisibleCharacters);
    }

    private void DrawToggle(Toggle toggle, in CanvasView view)
    {
        var rect = view.ToWindow(toggle.Rect);
        // The on colour replaces the state's colour only when one is set and the toggle is
        // enabled; a disabled toggle keeps its current colour even when on, though its tick is
        // still drawn.
        bool filledOn = toggle.IsOn && toggle.OnColor is not null && toggle.State != SelectionState.Disabled;
        Fill(rect, filledOn ? toggle.OnColor!.Value : toggle.CurrentColor, toggle.Sprite);
        if (!toggle.IsOn) return;
        // A tick: down to the low point from the left, then up to the top right.
        float x = rect.X, y = rect.Y, w = rect.Width, h = rect.Height;
        // At least 2 pixels so that the tick stays visible when small: a height of 50 gives 6, but
        // a height of 10 would give only 1.2.
        float thickness = MathF.Max(2f, h * CheckThickness);
        var color = Colors.Premultiplied(toggle.CheckColor);
        var low = new Vector2(x + w * 0.42f, y + h * 0.72f);
        Strokes.Segment(Batch, atlas, new Vector2(x + w * 0.22f, y + h * 0.50f), low, thickness, color);
        // The second stroke starts slightly up and left of the low point, about 2 pixels for a
        // thickness of 6, so the two strokes overlap at the corner.
        Strokes.Segment(Batch, atlas, low - new Vector2(thickness * 0.35f, thickness * 0.35f), new Vector2(x + w * 0.80f, y + h * 0.28f), thickness, color);
    }

    private void DrawSlider(Slider slider, in CanvasView view)
    {
        Fill(view.ToWindow(slider.Rect), slider.BackgroundColor, slider.Sprite);
        // The fill lights up under the pointer and darkens while dragged, like a button. A slider that takes no input
        // is a gauge (health, speed bonus), so it shows its fill in full rather than greyed out.
        var fill = slider.State switch
        {
            SelectionState.Highlighted => ColorRgba.Lerp(slider.FillColor, ColorRgba.White.WithAlpha(slider.FillColor.A), 0.2f),
            SelectionState.Pressed => ColorRgba.Lerp(slider.FillColor, ColorRgba.Black.WithAlpha(slider.FillColor.A), 0.2f),
            _ => slider.FillColor,
        };
        var fillRect = slider.FillRect;
        if (fillRect.Width > 0 && fillRect.Height > 0) Fill(view.ToWindow(fillRect), fill, slider.Sprite);
        // A handle size of zero means no handle. The handle uses the state's colour, unlike the
        // fill, whose colour is worked out above.
        if (slider.HandleSize > 0) Fill(view.ToWindow(slider.HandleRect), slider.CurrentColor, SpriteNames.Circle);
    }

    private void DrawDropdownBox(Dropdown dropdown, in CanvasView view)
    {
        var rect = view.ToWindow(dropdown.Rect);
        Fill(rect, dropdown.CurrentColor, dropdown.Sprite);
        int pad = (int)(rect.Width * CaptionPadding);
        int arrow = rect.Height / 3;
        // The three pads are the left margin, the gap before the arrow and the right margin. A box
        // 310 wide and 60 high has a pad of 18 and an arrow of 20, so the caption is 236 wide and
        // ends at 254, and the arrow starts at 272.
        var captionRect = new XnaRectangle(rect.X + pad, rect.Y, rect.Width - 3 * pad - arrow, rect.Height);
        text.DrawInRect(dropdown.CaptionText, captionRect, dropdown.FontSize * view.TextScale, false,
            Colors.Premultiplied(dropdown.TextColor), HorizontalAlignment.Left, VerticalAlignment.Middle);
        // A small triangle pointing down (up while open) at the right end.
        var arrowRect = new XnaRectangle(rect.Right - pad - arrow, rect.Y + (rect.Height - arrow) / 2, arrow, arrow);
        // The flip applies while the list is closed, since the unflipped triangle points up.
        Batch.Draw(atlas.Texture, arrowRect, atlas.Region(SpriteNames.Triangle), Colors.Premultiplied(dropdown.TextColor), 0f,
            Microsoft.Xna.Framework.Vector2.Zero, dropdown.IsExpanded ? SpriteEffects.None : SpriteEffects.FlipVertically, 0f);
    }

    private void DrawDropdownList(Dropdown dropdown, in CanvasView view)
    {
        Fill(view.ToWindow(dropdown.ListRect), dropdown.ListColor, null);
        var textColor = Colors.Premultiplied(dropdown.TextColor);
        float size = dropdown.FontSize * view.TextScale;
        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            var row = view.ToWindow(dropdown.GetOptionRect(i));
            // Hover wins when a row is both hovered and selected; a row that is only selected gets
            // the same colour at alpha 0.45. The highlight goes down before the row's text, which
            // would otherwise be covered.
            if (i == dropdown.HoveredOption || i == dropdown.Value)
                Fill(row, i == dropdown.HoveredOption ? dropdown.OptionHighlightColor : dropdown.OptionHighlightColor.WithAlpha(0.45f), null);
            int pad = (int)(row.Width * CaptionPadding);
            text.DrawInRect(dropdown.Options[i], new XnaRectangle(row.X + pad, row.Y, row.Width - 2 * pad, row.Height), size, false,
                textColor, HorizontalAlignment.Left, VerticalAlignment.Middle);
        }
    }

    private void Fill(XnaRectangle rect, ColorRgba color, string? sprite)
    {
        // Lets callers pass rectangles that came out empty, such as a bar too thin to reach one
        // pixel.
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var c = Colors.Premultiplied(color);
        // Tested after conversion, so a colour whose alpha ends up as zero costs no draw call.
        if (c.A == 0) return;
        Batch.Draw(atlas.Texture, rect, atlas.Region(sprite), c);
    }
}
