namespace Bulwark.Engine.Rendering;

internal interface IRenderList
{
    void Add(Drawable drawable);

    void Remove(Drawable drawable);

    void MarkUnsorted();
}

/// <summary>
/// The visible drawables of one kind. Adding and removing are O(1) (removal swaps the last entry into the hole) and
/// allocate nothing once the backing array has grown; <see cref="Sort"/> restores draw order before a frame is drawn.
/// Loop by index or over <see cref="AsSpan"/>.
/// </summary>
public sealed class RenderList<T> : IRenderList where T : Drawable
{
    private static readonly Comparison<T> ByDrawOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationId.CompareTo(b.CreationId);

    private T[] _items = new T[16];
    private bool _unsorted;

    public int Count { get; private set; }

    public T this[int index] => index < Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public ReadOnlySpan<T> AsSpan() => _items.AsSpan(0, Count);

    /// <summary>Orders the list by sort order, then creation; does nothing when nothing changed since the last sort.</summary>
    public void Sort()
    {
        if (!_unsorted) return;
        _unsorted = false;
        var span = _items.AsSpan(0, Count);
        span.Sort(ByDrawOrder);
        for (int i = 0; i < span.Length; i++) span[i].ListIndex = i;
    }

    void IRenderList.Add(Drawable drawable)
    {
        if (drawable.List is not null) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        drawable.List = this;
        drawable.ListIndex = Count;
        _items[Count++] = (T)drawable;
        _unsorted = true;
    }

    void IRenderList.Remove(Drawable drawable)
    {
        if (drawable.List != this) return;
        int index = drawable.ListIndex;
        int last = --Count;
        if (index != last)
        {
            _items[index] = _items[last];
            _items[index].ListIndex = index;
            _unsorted = true;
        }
        _items[last] = null!;
        drawable.List = null;
        drawable.ListIndex = -1;
    }

    void IRenderList.MarkUnsorted() => _unsorted = true;
}
