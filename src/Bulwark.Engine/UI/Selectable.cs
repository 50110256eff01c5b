using System.Numerics;
using Bulwark.Engine.Maths;

namespace Bulwark.Engine.UI;

/// <summary>
/// A widget the pointer can use. Its visual state comes from the pointer system's hover and press tracking; the
/// renderer shows <see cref="CurrentColor"/> on the widget's body.
/// </summary>
public abstract class Selectable : UIElement
{
    public bool Interactable { get; set; } = true;

    public ColorRgba NormalColor { get; set; } = new(0.85f, 0.85f, 0.85f, 1f);

    public ColorRgba HighlightedColor { get; set; } = new(0.95f, 0.95f, 0.95f, 1f);

    public ColorRgba PressedColor { get; set; } = new(0.65f, 0.65f, 0.65f, 1f);

    public ColorRgba DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Optional generated sprite for the body, tinted by <see cref="CurrentColor"/>.</summary>
    public string? Sprite { get; set; }

    public bool IsPointerInside { get; internal set; }

    public bool IsPointerDown { get; internal set; }

    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public ColorRgba CurrentColor => State switch
    {
        SelectionState.Disabled => DisabledColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Highlighted => HighlightedColor,
        _ => NormalColor,
    };

    /// <summary>Sets the normal colour and derives the hover (lighter), pressed (darker) and disabled (faded) ones.</summary>
    public void SetColors(ColorRgba normal)
    {
        NormalColor = normal;
        HighlightedColor = ColorRgba.Lerp(normal, ColorRgba.White.WithAlpha(normal.A), 0.2f);
        PressedColor = ColorRgba.Lerp(normal, ColorRgba.Black.WithAlpha(normal.A), 0.25f);
        DisabledColor = ColorRgba.Lerp(normal, new ColorRgba(0.5f, 0.5f, 0.5f, normal.A * 0.5f), 0.6f);
    }

    /// <summary>A press started on this widget.</summary>
    internal virtual void PointerDown(Vector2 point) { }

    /// <summary>The pointer moved while this widget holds the press.</summary>
    internal virtual void PointerDrag(Vector2 point) { }

    /// <summary>Press and release both landed on this widget.</summary>
    internal virtual void PointerClick() { }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        IsPointerInside = false;
        IsPointerDown = false;
    }
}
