using System.Numerics;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.UI.Layout;

/// <summary>
/// Places elements in cells of equal width, <c>columns</c> to a row, filled left to right and then down, inside the
/// padding of <see cref="Parent"/>'s rect and with <c>spacing</c> between cells. The columns share the parent's
/// width (anchored to it, so they follow it); rows are <c>rowHeight</c> pixels high.
/// </summary>
public sealed class UiGrid(Transform parent, int columns, float rowHeight, Padding padding = default, float spacing = 0f)
{
    private int _next;
    private int _cells;

    public Transform Parent { get; } = parent;

    /// <summary>The height the grid's rows and paddings take so far.</summary>
    public float Height => padding.Top + Rows * rowHeight + Math.Max(Rows - 1, 0) * spacing + padding.Bottom;

    private int Rows => (_cells + columns - 1) / columns;

    /// <summary>Places <paramref name="element"/> in the cell after the last one placed.</summary>
    public T Add<T>(T element) where T : UIElement => Place(element, _next);

    /// <summary>Places <paramref name="element"/> in cell <paramref name="index"/> (left to right, then down).</summary>
    public T Place<T>(T element, int index) where T : UIElement
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        int column = index % columns, row = index / columns;
        _next = index + 1;
        _cells = Math.Max(_cells, index + 1);
        // Cell c spans fraction c/n of the width, moved and narrowed by its share of the paddings and gaps.
        float share = (padding.Left + padding.Right + (columns - 1) * spacing) / columns;
        float left = padding.Left + column * (spacing - share);
        element.AnchorMin = new Vector2((float)column / columns, 0f);
        element.AnchorMax = new Vector2((float)(column + 1) / columns, 0f);
        element.Pivot = Vector2.Zero;
        element.Position = new Vector2(left, padding.Top + row * (rowHeight + spacing));
        element.Size = new Vector2(-share, rowHeight);
        return element;
    }
}
