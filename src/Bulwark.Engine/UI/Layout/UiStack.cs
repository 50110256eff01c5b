using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.UI.Layout;

/// <summary>
/// Places elements one after another down (or across) the rect of <see cref="Parent"/>, inside its padding and with
/// <c>spacing</c> between neighbours, as the screen is built. Each element keeps its own length along the stack;
/// across it, it fills the room between the paddings or takes a size at the start, centre or end, anchored to the
/// parent so it follows the parent's size. <see cref="Length"/> is what the stack needs, for the parent's own size:
/// adding an element moves the ones after it and grows the parent, with nothing else to change.
/// </summary>
public sealed class UiStack
{
    private readonly LayoutAxis _axis;
    private readonly Padding _padding;
    private readonly float _spacing;
    private float _used;
    private bool _any;

    public UiStack(Transform parent, LayoutAxis axis = LayoutAxis.Vertical, Padding padding = default, float spacing = 0f)
    {
        Parent = parent;
        _axis = axis;
        _padding = padding;
        _spacing = spacing;
    }

    /// <summary>The object the stack's elements are children of.</summary>
    public Transform Parent { get; }

    /// <summary>Where the next element starts along the stack, from the parent's start edge.</summary>
    public float Next => _padding.Start(_axis) + _used + (_any ? _spacing : 0f);

    /// <summary>The length along the stack that its elements and paddings take.</summary>
    public float Length => _padding.Start(_axis) + _used + _padding.End(_axis);

    /// <summary>Places <paramref name="element"/> next, <paramref name="length"/> pixels long along the stack.</summary>
    /// <param name="crossSize">Its size across the stack, unless it stretches; with <see cref="CrossAlign.Stretch"/>,
    /// added to the stretched size (negative narrows it).</param>
    public T Add<T>(T element, float length, CrossAlign align = CrossAlign.Stretch, float crossSize = 0f) where T : UIElement
    {
        float start = Next;
        Place(element, start, length, align, crossSize);
        _used = start - _padding.Start(_axis) + length;
        _any = true;
        return element;
    }

    /// <summary>
    /// Stretches <paramref name="element"/> over the rest of the stack's room, from the next place to the end
    /// padding, following the parent's size. The stack does not move on, so pages that take turns in one place can
    /// all fill it.
    /// </summary>
    public T Fill<T>(T element) where T : UIElement
    {
        float start = Next, end = _padding.End(_axis);
        Place(element, start, -(start + end), CrossAlign.Stretch, 0f);
        if (_axis == LayoutAxis.Vertical)
        {
            element.AnchorMax = new Vector2(element.AnchorMax.X, 1f);
        }
        else
        {
            element.AnchorMax = new Vector2(1f, element.AnchorMax.Y);
        }
        return element;
    }

    /// <summary>
    /// Keeps <paramref name="length"/> pixels as if an element stood there: room for what is placed by other means,
    /// or a wider gap before the next element.
    /// </summary>
    public void Space(float length)
    {
        _used = Next - _padding.Start(_axis) + length;
        _any = true;
    }

    /// <summary>
    /// A plain, pointer-transparent panel placed next, <paramref name="length"/> long, whose children run the other
    /// way: a row in a vertical stack, a column in a horizontal one.
    /// </summary>
    public UiStack Line(string name, float length, Padding padding = default, float spacing = 0f) =>
        Group(name, length, _axis == LayoutAxis.Vertical ? LayoutAxis.Horizontal : LayoutAxis.Vertical, padding, spacing);

    /// <summary>A plain, pointer-transparent panel placed next, <paramref name="length"/> long, with a stack of its own.</summary>
    public UiStack Group(string name, float length, LayoutAxis axis, Padding padding = default, float spacing = 0f)
    {
        var group = Ui.Panel(Parent, name, Anchor.TopLeft, Vector2.Zero, Vector2.Zero, ColorRgba.Clear);
        group.RaycastTarget = false;
        Add(group, length);
        return new UiStack(group.Transform, axis, padding, spacing);
    }

    private void Place(UIElement element, float start, float length, CrossAlign align, float crossSize)
    {
        float crossStart = _padding.CrossStart(_axis), crossEnd = _padding.CrossEnd(_axis);
        // Across: a fraction of the parent (0 start, 1 end) and an offset from it.
        float anchorMin, anchorMax, pivot, offset, size;
        switch (align)
        {
            case CrossAlign.Stretch:
                (anchorMin, anchorMax, pivot, offset, size) = (0f, 1f, 0f, crossStart, crossSize - crossStart - crossEnd);
                break;
            case CrossAlign.Start:
                (anchorMin, anchorMax, pivot, offset, size) = (0f, 0f, 0f, crossStart, crossSize);
                break;
            case CrossAlign.Center:
                (anchorMin, anchorMax, pivot, offset, size) = (0.5f, 0.5f, 0.5f, (crossStart - crossEnd) / 2f, crossSize);
                break;
            default:
                (anchorMin, anchorMax, pivot, offset, size) = (1f, 1f, 1f, -crossEnd, crossSize);
                break;
        }
        if (_axis == LayoutAxis.Vertical)
        {
            element.AnchorMin = new Vector2(anchorMin, 0f);
            element.AnchorMax = new Vector2(anchorMax, 0f);
            element.Pivot = new Vector2(pivot, 0f);
            element.Position = new Vector2(offset, start);
            element.Size = new Vector2(size, length);
        }
        else
        {
            element.AnchorMin = new Vector2(0f, anchorMin);
            element.AnchorMax = new Vector2(0f, anchorMax);
            element.Pivot = new Vector2(0f, pivot);
            element.Position = new Vector2(start, offset);
            element.Size = new Vector2(length, size);
        }
    }
}
