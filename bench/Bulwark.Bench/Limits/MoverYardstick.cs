using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;

namespace Bulwark.Bench.Limits;

/// <summary>
/// The yardstick for the enemy mover: a plain struct array in live-list order, walked the same way — skip the dead,
/// let those at their line count down to a hit, move the others down, test their cell, and re-file those that
/// changed cell in a map of per-cell lists that keeps filing order (first occurrence out, appended at the end, empty
/// cells dropped from the map, their lists kept for reuse). It starts from the real enemies' state and must end
/// where they end.
/// </summary>
internal sealed class MoverYardstick
{
    private Walker[] _walkers = [];
    private readonly Dictionary<CellCoord, List<int>> _cells = [];
    private readonly Dictionary<CellCoord, List<int>> _cellLists = [];

    /// <summary>Damage the walkers dealt the base; read so the work cannot be dropped.</summary>
    public float DamageDealt { get; private set; }

    /// <summary>Copies the real enemies' walking state and the grid's filing, enemy for enemy.</summary>
    public void CopyFrom(IReadOnlyList<Enemy> enemies, GridManager grid)
    {
        _walkers = new Walker[enemies.Count];
        var index = IndexOf(enemies);
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            _walkers[i] = new Walker(e.Transform.Position, e.MovementSpeed, e.Info.AttackRange, e.Info.AttackSpeed, e.Info.Damage,
                e.TimeSinceLastAttack, e.LastGridPos, e.CanAttack, e.IsAlive);
        }
        foreach (var list in _cellLists.Values) list.Clear();
        _cells.Clear();
        foreach (var (cell, enemiesThere) in grid.enemyGrid)
        {
            var list = ListOf(cell);
            foreach (var e in enemiesThere) list.Add(index[e]);
            _cells.Add(cell, list);
        }
    }

    public void Step(float deltaTime, float cellSize)
    {
        var walkers = _walkers;
        for (int i = 0; i < walkers.Length; i++)
        {
            ref var w = ref walkers[i];
            if (!w.IsAlive) continue;
            if (w.CanAttack)
            {
                w.TimeSinceLastAttack += deltaTime;
                if (w.TimeSinceLastAttack < 1f / w.AttackSpeed) continue;
                DamageDealt += w.Damage;
                w.TimeSinceLastAttack = 0f;
                continue;
            }
            w.Position.Y -= w.Speed * deltaTime;
            if (w.Position.Y <= w.AttackRange) w.CanAttack = true;
            var cell = new CellCoord((int)MathF.Floor(w.Position.X / cellSize), (int)MathF.Floor(w.Position.Y / cellSize));
            if (cell == w.Cell) continue;
            if (_cells.TryGetValue(w.Cell, out var old))
            {
                old.Remove(i);
                if (old.Count == 0) _cells.Remove(w.Cell);
            }
            if (!_cells.TryGetValue(cell, out var list))
            {
                list = ListOf(cell);
                _cells.Add(cell, list);
            }
            list.Add(i);
            w.Cell = cell;
        }
    }

    /// <summary>Null when the real enemies stand where the walkers do (bit for bit) and the grid files them as the map does; else what differs.</summary>
    public string? Difference(IReadOnlyList<Enemy> enemies, GridManager grid)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            var real = enemies[i].Transform.Position;
            var walker = _walkers[i].Position;
            if (Bits(real.X) != Bits(walker.X) || Bits(real.Y) != Bits(walker.Y) || Bits(real.Z) != Bits(walker.Z))
                return $"enemy {i} stands at {real}, its walker at {_walkers[i].Position}";
        }
        if (grid.enemyGrid.Count != _cells.Count) return $"the grid has {grid.enemyGrid.Count} cells, the map {_cells.Count}";
        var index = IndexOf(enemies);
        foreach (var (cell, enemiesThere) in grid.enemyGrid)
        {
            if (!_cells.TryGetValue(cell, out var list)) return $"cell {cell} is on the grid only";
            if (list.Count != enemiesThere.Count) return $"cell {cell} holds {enemiesThere.Count} enemies, {list.Count} walkers";
            for (int k = 0; k < list.Count; k++)
                if (index[enemiesThere[k]] != list[k]) return $"cell {cell} files enemy {index[enemiesThere[k]]} at {k}, the map walker {list[k]}";
        }
        return null;
    }

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);

    private static Dictionary<Enemy, int> IndexOf(IReadOnlyList<Enemy> enemies)
    {
        var index = new Dictionary<Enemy, int>(enemies.Count);
        for (int i = 0; i < enemies.Count; i++) index.Add(enemies[i], i);
        return index;
    }

    /// <summary>The cell's own list, made the first time the cell fills.</summary>
    private List<int> ListOf(CellCoord cell)
    {
        if (!_cellLists.TryGetValue(cell, out var list))
        {
            list = [];
            _cellLists.Add(cell, list);
        }
        return list;
    }

    private struct Walker(Vector3 position, float speed, float attackRange, float attackSpeed, float damage, float timeSinceLastAttack, CellCoord cell, bool canAttack, bool isAlive)
    {
        public Vector3 Position = position;
        public readonly float Speed = speed;
        public readonly float AttackRange = attackRange;
        public readonly float AttackSpeed = attackSpeed;
        public readonly float Damage = damage;
        public float TimeSinceLastAttack = timeSinceLastAttack;
        public CellCoord Cell = cell;
        public bool CanAttack = canAttack;
        public readonly bool IsAlive = isAlive;
    }
}
