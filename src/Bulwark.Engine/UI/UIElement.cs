using System.Drawing;
using System.Numerics;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.UI;

/// <summary>
/// A rectangle in canvas pixels (origin top-left, y down) laid out in the rect of the nearest ancestor element, or of
/// the canvas. The anchors are fractions of the parent rect; when they differ, the element stretches between them and
/// <see cref="Size"/> is added to the stretched size. <see cref="Position"/> moves the pivot from its anchored place.
/// Changing any of these, or showing, hiding or moving the element, tells its canvas to lay out again.
/// </summary>
public abstract class UIElement : Component
{
    public Vector2 AnchorMin
    {
        get;
        set => SetLayout(ref field, value);
    } = new(0.5f, 0.5f);

    public Vector2 AnchorMax
    {
        get;
        set => SetLayout(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The point of the element's own rect that sits at the anchored position, as fractions of its size.</summary>
    public Vector2 Pivot
    {
        get;
        set => SetLayout(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot in canvas pixels, y down.</summary>
    public Vector2 Position
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Vector2 Size
    {
        get;
        set => SetLayout(ref field, value);
    } = new(100f, 100f);

    /// <summary>Whether the pointer hits this element (and so counts as over the UI).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rect of the last layout pass (each frame, by the pointer system and the renderer).</summary>
    public RectangleF Rect { get; internal set; }

    /// <summary>The canvas of the last layout pass.</summary>
    public Canvas? Canvas { get; internal set; }

    protected internal override void OnEnable() => NearestCanvas()?.MarkLayoutChanged();

    protected internal override void OnDisable() => Canvas?.MarkLayoutChanged();

    internal override void OnTransformParentChanged()
    {
        Canvas?.MarkLayoutChanged();
        NearestCanvas()?.MarkLayoutChanged();
    }

    /// <summary>Anchors the element at a preset point of its parent with the pivot at the same point.</summary>
    public void SetAnchor(Anchor anchor)
    {
        if (anchor == Anchor.Stretch)
        {
            AnchorMin = Vector2.Zero;
            AnchorMax = Vector2.One;
            Pivot = new Vector2(0.5f, 0.5f);
            return;
        }
        int index = (int)anchor;
        var point = new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
        AnchorMin = AnchorMax = Pivot = point;
    }

    /// <summary>The element's rect inside the given parent rect.</summary>
    public RectangleF CalculateRect(RectangleF parent)
    {
        var min = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var max = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = max - min + Size;
        var pivotAt = Vector2.Lerp(min, max, Pivot) + Position;
        var topLeft = pivotAt - Pivot * size;
        return new RectangleF(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Canvas?.MarkLayoutChanged();
    }

    /// <summary>The canvas whose layout walk reaches this element: the first on its object or above.</summary>
    private Canvas? NearestCanvas() => GameObject.GetComponentInParent<Canvas>();
}
