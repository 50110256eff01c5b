using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Enemies;

/// <summary>
/// Every enemy object's walking state, position and look, side by side in arrays indexed by the slot the enemy holds
/// from its creation to its destruction: the mover, the target scans and the renderer walk these arrays instead of
/// thousands of objects spread over the heap. Enemies coming out are moved into the slots after the one before them (see
/// <see cref="MoveAfter"/>), so the live list visits the arrays in order. Freed slots are handed out again.
/// </summary>
internal static class EnemySlots
{
    private const int InitialCapacity = 256;
    private static readonly Stack<int> Free = new();
    private static Enemy?[] _owners = new Enemy?[InitialCapacity];
    private static int _used;
    private static long _created;

    /// <summary>The enemies' local positions; each enemy's root transform keeps its position here.</summary>
    public static readonly PositionBlock Positions = new(InitialCapacity);

    /// <summary>The walking states. A growth replaces the array: read it again after a <see cref="Take"/>.</summary>
    public static EnemyWalkState[] States { get; private set; } = new EnemyWalkState[InitialCapacity];

    /// <summary>The looks the renderer draws. A growth replaces the array: read it again after a <see cref="Take"/>.</summary>
    public static EnemyLook[] Looks { get; private set; } = new EnemyLook[InitialCapacity];

    /// <summary>Gives the enemy a slot of its own, with a fresh state, and keeps its position there.</summary>
    public static void Take(Enemy enemy)
    {
        int slot = Free.Count > 0 ? Free.Pop() : _used++;
        if (slot >= States.Length)
        {
            var states = States;
            Array.Resize(ref states, states.Length * 2);
            States = states;
            var looks = Looks;
            Array.Resize(ref looks, states.Length);
            Looks = looks;
            Array.Resize(ref _owners, states.Length);
            Positions.EnsureCapacity(states.Length);
        }
        States[slot] = default;
        Looks[slot] = new EnemyLook { DrawOrder = ++_created };
        _owners[slot] = enemy;
        enemy.Slot = slot;
        enemy.Transform.BindPosition(Positions, slot);
    }

    /// <summary>Takes the position back into the enemy's transform and frees the slot.</summary>
    public static void Give(Enemy enemy)
    {
        ShownEnemies.Remove(enemy.Slot);
        Looks[enemy.Slot] = default;
        enemy.Transform.UnbindPosition();
        _owners[enemy.Slot] = null;
        Free.Push(enemy.Slot);
        enemy.Slot = -1;
    }

    /// <summary>
    /// Moves the enemy into the slot after <paramref name="previous"/>, trading places with the enemy there, unless
    /// that one is on the live list or the slot is free; either way the enemy's state, position and look go with it.
    /// </summary>
    public static void MoveAfter(Enemy enemy, int previous)
    {
        int target = previous + 1 < _used ? previous + 1 : 0;
        if (target == enemy.Slot || _owners[target] is not { } other || States[target].Listed) return;
        int slot = enemy.Slot;
        int shownAt = Looks[slot].Shown ? ShownEnemies.Find(Looks[slot].DrawOrder) : -1;
        int otherShownAt = Looks[target].Shown ? ShownEnemies.Find(Looks[target].DrawOrder) : -1;
        (States[slot], States[target]) = (States[target], States[slot]);
        (Looks[slot], Looks[target]) = (Looks[target], Looks[slot]);
        if (shownAt >= 0) ShownEnemies.Moved(shownAt, target);
        if (otherShownAt >= 0) ShownEnemies.Moved(otherShownAt, slot);
        enemy.Transform.UnbindPosition();
        other.Transform.UnbindPosition();
        Assign(enemy, target);
        Assign(other, slot);
    }

    private static void Assign(Enemy enemy, int slot)
    {
        _owners[slot] = enemy;
        enemy.Slot = slot;
        enemy.Transform.BindPosition(Positions, slot);
    }
}
