using System.Numerics;

namespace Assets.Scripts.Enemies;

/// <summary>
/// The enemies on show — active, walking or dying — as their slots in the order the enemies were created, which is
/// the order their bodies and bars are drawn in (later ones on top). The renderer reads each slot's look and position
/// straight from the slot arrays. Nothing is allocated once the list has grown.
/// </summary>
public static class ShownEnemies
{
    private static int[] _slots = new int[256];
    private static int _count;

    /// <summary>The slots on show, in draw order.</summary>
    public static ReadOnlySpan<int> Slots => _slots.AsSpan(0, _count);

    /// <summary>Each slot's look, by slot.</summary>
    public static ReadOnlySpan<EnemyLook> Looks => EnemySlots.Looks;

    /// <summary>Each slot's position, by slot: the enemy's and its body's, in world units.</summary>
    public static ReadOnlySpan<Vector3> Positions => EnemySlots.Positions.Items;

    /// <summary>Puts the enemy in the slot in its place; a new enemy, the usual case, goes at the end.</summary>
    internal static void Add(int slot)
    {
        ref var look = ref EnemySlots.Looks[slot];
        if (look.Shown) return;
        look.Shown = true;
        if (_count == _slots.Length) Array.Resize(ref _slots, _count * 2);
        int index = _count > 0 && EnemySlots.Looks[_slots[_count - 1]].DrawOrder > look.DrawOrder ? ~Find(look.DrawOrder) : _count;
        Array.Copy(_slots, index, _slots, index + 1, _count - index);
        _slots[index] = slot;
        _count++;
    }

    internal static void Remove(int slot)
    {
        ref var look = ref EnemySlots.Looks[slot];
        if (!look.Shown) return;
        look.Shown = false;
        int index = Find(look.DrawOrder);
        _count--;
        Array.Copy(_slots, index + 1, _slots, index, _count - index);
    }

    /// <summary>The place of the shown enemy with this draw order, or the complement of where it would go.</summary>
    internal static int Find(long drawOrder)
    {
        var looks = EnemySlots.Looks;
        int low = 0, high = _count - 1;
        while (low <= high)
        {
            int mid = (low + high) >>> 1;
            long order = looks[_slots[mid]].DrawOrder;
            if (order == drawOrder) return mid;
            if (order < drawOrder) low = mid + 1;
            else high = mid - 1;
        }
        return ~low;
    }

    /// <summary>Points the entry at <paramref name="index"/> (from <see cref="Find"/>) at the enemy's new slot.</summary>
    internal static void Moved(int index, int slot) => _slots[index] = slot;
}
