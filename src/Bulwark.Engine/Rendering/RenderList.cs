namespace Bulwark.Engine.Rendering;

internal interface IRenderList
{
    void Add(Drawable drawable);

    void Remove(Drawable drawable);

    /// <summary>The drawable's sort order changed: it has to find its place again.</summary>
    void Reorder(Drawable drawable);
}

/// <summary>
/// The visible drawables of one kind, kept in draw order (sort order, then creation) without re-sorting the whole
/// list every time something comes or goes: removal leaves a hole that the next read closes in one pass, keeping the
/// order; new and reordered drawables wait in an unsorted tail that <see cref="Sort"/> sorts on its own and merges in.
/// So a frame in which a few enemies die and a few spawn costs one linear pass, not a sort of thousands. Nothing is
/// allocated once the backing arrays have grown. Loop by index or over <see cref="AsSpan"/>; between sorts the
/// members are all there but new ones may be out of order.
/// </summary>
public sealed class RenderList<T> : IRenderList where T : Drawable
{
    private static readonly Comparison<T> ByDrawOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationId.CompareTo(b.CreationId);

    // Holes are nulls, only ever between a removal and the next read.
    private T[] _items = new T[16];
    private T[] _merge = new T[16];
    private int _length;
    private int _holes;
    private int _firstHole;
    private int _sorted;

    public int Count => _length - _holes;

    public T this[int index] => index < Count ? AsSpan()[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public ReadOnlySpan<T> AsSpan()
    {
        CloseHoles();
        return _items.AsSpan(0, _length);
    }

    /// <summary>Puts the list in draw order; does nothing when it already is.</summary>
    public void Sort()
    {
        CloseHoles();
        if (_sorted == _length) return;
        var tail = _items.AsSpan(_sorted, _length - _sorted);
        tail.Sort(ByDrawOrder);
        if (_sorted > 0 && ByDrawOrder(_items[_sorted - 1], tail[0]) > 0) MergeTail(tail);
        else for (int i = _sorted; i < _length; i++) _items[i].ListIndex = i;
        _sorted = _length;
    }

    void IRenderList.Add(Drawable drawable)
    {
        if (drawable.List is not null) return;
        var item = (T)drawable;
        if (_length == _items.Length)
        {
            CloseHoles();
            if (_length == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        }
        // Appended in order (the usual case for a list built front to back) it stays sorted.
        if (_sorted == _length && (_length == 0 || _items[_length - 1] is { } last && ByDrawOrder(last, item) < 0)) _sorted++;
        drawable.List = this;
        drawable.ListIndex = _length;
        _items[_length++] = item;
    }

    void IRenderList.Remove(Drawable drawable)
    {
        if (drawable.List != this) return;
        int index = drawable.ListIndex;
        _items[index] = null!;
        if (index == _length - 1)
        {
            _length--;
            _sorted = Math.Min(_sorted, _length);
        }
        else
        {
            if (_holes == 0 || index < _firstHole) _firstHole = index;
            _holes++;
        }
        drawable.List = null;
        drawable.ListIndex = -1;
    }

    void IRenderList.Reorder(Drawable drawable)
    {
        if (drawable.List != this || drawable.ListIndex >= _sorted) return;
        var list = (IRenderList)this;
        list.Remove(drawable);
        list.Add(drawable);
    }

    /// <summary>Closes the holes left by removals, keeping the order; one pass from the first hole.</summary>
    private void CloseHoles()
    {
        if (_holes == 0) return;
        int write = _firstHole;
        int sortedKept = _firstHole;
        for (int read = _firstHole; read < _length; read++)
        {
            T? item = _items[read];
            if (item is null) continue;
            if (read < _sorted) sortedKept++;
            item.ListIndex = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, _length - write);
        _length = write;
        _sorted = Math.Min(sortedKept, _sorted);
        _holes = 0;
    }

    /// <summary>Merges the sorted tail into the sorted front, from the back, moving only what has to move.</summary>
    private void MergeTail(Span<T> tail)
    {
        int count = tail.Length;
        if (_merge.Length < count) _merge = new T[Math.Max(count, _merge.Length * 2)];
        tail.CopyTo(_merge);
        int front = _sorted - 1, back = count - 1, write = _length - 1;
        while (back >= 0)
        {
            var next = front >= 0 && ByDrawOrder(_items[front], _merge[back]) > 0 ? _items[front--] : _merge[back--];
            next.ListIndex = write;
            _items[write--] = next;
        }
        Array.Clear(_merge, 0, count);
    }
}
