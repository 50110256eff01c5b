using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Enemies;

/// <summary>
/// Every enemy object's walking state and position, side by side in arrays indexed by the slot the enemy holds from
/// its creation to its destruction: the mover and the target scans walk these arrays instead of thousands of objects
/// spread over the heap. Freed slots are handed out again.
/// </summary>
internal static class EnemySlots
{
    private const int InitialCapacity = 256;
    private static readonly Stack<int> Free = new();
    private static int _used;

    /// <summary>The enemies' local positions; each enemy's root transform keeps its position here.</summary>
    public static readonly PositionBlock Positions = new(InitialCapacity);

    /// <summary>The walking states. A growth replaces the array: read it again after a <see cref="Take"/>.</summary>
    public static EnemyWalkState[] States { get; private set; } = new EnemyWalkState[InitialCapacity];

    public static int Take()
    {
        int slot = Free.Count > 0 ? Free.Pop() : _used++;
        if (slot >= States.Length)
        {
            var states = States;
            Array.Resize(ref states, states.Length * 2);
            States = states;
            Positions.EnsureCapacity(states.Length);
        }
        States[slot] = default;
        return slot;
    }

    public static void Give(int slot) => Free.Push(slot);
}
