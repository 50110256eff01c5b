using System.Collections;
using Assets.Scripts.Enemies;
using Assets.Scripts.Helpers;
using Bulwark.Engine.Scenes;

namespace Assets.Scripts.WaveSystem;

/// <summary>
/// The spawner's live enemies in spawn order, with each one's slot beside it, so the per-frame passes go from the
/// list straight to the slot arrays (<see cref="EnemySlots"/>) without visiting the enemy objects.
/// </summary>
public sealed class LiveEnemies : IReadOnlyList<Enemy>
{
    private Enemy[] _enemies = new Enemy[64];
    private int[] _slots = new int[64];
    private long _spawnCount;
    private int _lastSlot = -1;

    public LiveEnemies() => Objects = new ObjectView(this);

    public int Count { get; private set; }

    /// <summary>The scene object of each enemy, index for index: the same list seen as objects.</summary>
    public IReadOnlyList<GameObject> Objects { get; }

    public Enemy this[int index] => index < Count ? _enemies[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The slot of each enemy, index for index.</summary>
    internal ReadOnlySpan<int> Slots => _slots.AsSpan(0, Count);

    public void Add(Enemy enemy)
    {
        if (Count == _enemies.Length)
        {
            Array.Resize(ref _enemies, Count * 2);
            Array.Resize(ref _slots, Count * 2);
        }
        // Each newcomer goes into the slot after the one before it: the passes then read the slot arrays in order.
        EnemySlots.MoveAfter(enemy, _lastSlot);
        _lastSlot = enemy.Slot;
        ref var state = ref EnemySlots.States[enemy.Slot];
        state.SpawnOrder = ++_spawnCount;
        state.Listed = true;
        _enemies[Count] = enemy;
        _slots[Count] = enemy.Slot;
        Count++;
    }

    public int IndexOf(Enemy enemy) => ReferenceSearch.IndexOf<Enemy>(_enemies.AsSpan(0, Count), enemy);

    public void RemoveAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        EnemySlots.States[_slots[index]].Listed = false;
        Count--;
        Array.Copy(_enemies, index + 1, _enemies, index, Count - index);
        Array.Copy(_slots, index + 1, _slots, index, Count - index);
        _enemies[Count] = null!;
    }

    public void Clear()
    {
        var states = EnemySlots.States;
        for (int i = 0; i < Count; i++) states[_slots[i]].Listed = false;
        Array.Clear(_enemies, 0, Count);
        Count = 0;
    }

    public IEnumerator<Enemy> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return _enemies[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class ObjectView(LiveEnemies enemies) : IReadOnlyList<GameObject>
    {
        public int Count => enemies.Count;

        public GameObject this[int index] => enemies[index].GameObject;

        public IEnumerator<GameObject> GetEnumerator()
        {
            for (int i = 0; i < enemies.Count; i++) yield return enemies._enemies[i].GameObject;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
