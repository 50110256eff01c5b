using System.Numerics;

namespace Bulwark.Engine.Scenes;

/// <summary>
/// Local positions of many objects side by side in one array, in slots their owner hands out. A transform bound to a
/// slot keeps its local position there, so a system that moves thousands of objects each frame walks one array
/// instead of thousands of transforms.
/// </summary>
public sealed class PositionBlock
{
    private Vector3[] _items;

    public PositionBlock(int capacity) => _items = new Vector3[Math.Max(capacity, 1)];

    /// <summary>The slots. A growth replaces the array: read it again after <see cref="EnsureCapacity"/>.</summary>
    public Vector3[] Items => _items;

    /// <summary>Makes room for slots 0 to <paramref name="count"/> − 1, keeping what they hold.</summary>
    public void EnsureCapacity(int count)
    {
        if (count > _items.Length) Array.Resize(ref _items, Math.Max(count, _items.Length * 2));
    }
}
