using System.Numerics;
using System.Runtime.InteropServices;
using Assets.Scripts.Helpers;
using Assets.Scripts.Enemies;
using Bulwark.Engine.Scenes;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems;

/// <summary>
/// Files every active enemy under the square cell that holds its position, so area and line hits look at a few
/// cells instead of every enemy.
/// </summary>
[ExecutionOrder(ExecutionRanks.GridManager)]
public sealed class GridManager : Component
{
    public static GridManager Instance { get; private set; } = null!;

    /// <summary>Cells holding at least one enemy, each in filing order. Callers read the lists and never change them.</summary>
    public readonly Dictionary<CellCoord, List<Enemy>> enemyGrid = [];

    private float _cellSize = 1f;

    // Every cell keeps its list once it has had one: a cell that fills again reuses it at the size it grew to, so
    // enemies walking across cells and crowds that come and go at the attack line allocate nothing.
    private readonly Dictionary<CellCoord, List<Enemy>> _cellLists = [];

    /// <summary>Edge length of a cell in world units; the game plays with 1.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(CellSize), value, "cell size must be above 0");
    }

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    /// <summary>The cell holding a position, rounded towards minus infinity; z plays no part.</summary>
    public CellCoord GetGridPosition(Vector3 position) => GetGridPosition(position.X, position.Y);

    /// <summary>As above, from the two coordinates that matter.</summary>
    public CellCoord GetGridPosition(float x, float y) => new((int)MathF.Floor(x / _cellSize), (int)MathF.Floor(y / _cellSize));

    /// <summary>Files the enemy under the cell of its current position. Callers remove it from its old cell first.</summary>
    public void AddEnemy(Enemy enemy) => AddEnemy(enemy, GetGridPosition(enemy.Transform.Position));

    /// <summary>Files the enemy under a cell the caller has just computed from its position.</summary>
    internal void AddEnemy(Enemy enemy, CellCoord cell)
    {
        if (!enemyGrid.TryGetValue(cell, out var list))
        {
            if (!_cellLists.TryGetValue(cell, out list))
            {
                list = [];
                _cellLists.Add(cell, list);
            }
            enemyGrid.Add(cell, list);
        }
        list.Add(enemy);
    }

    /// <summary>Unfiles the enemy from the given cell if it is there; a cell left empty disappears from the map.</summary>
    public void RemoveEnemy(Enemy enemy, CellCoord lastGridPos)
    {
        if (!enemyGrid.TryGetValue(lastGridPos, out var list)) return;
        int index = ReferenceSearch.IndexOf<Enemy>(CollectionsMarshal.AsSpan(list), enemy);
        if (index < 0) return;
        list.RemoveAt(index);
        if (list.Count == 0) enemyGrid.Remove(lastGridPos);
    }

    /// <summary>The grid's own list for the cell (read it, do not change it), or a new empty one.</summary>
    public List<Enemy> GetEnemiesInGrid(CellCoord gridPos) => enemyGrid.TryGetValue(gridPos, out var list) ? list : [];

    /// <summary>
    /// Enemies of the cells with |dx| + dy ≤ range and dy ≥ 0 around the position's cell: a diamond cut at the centre
    /// row, keeping that row and the rows above it. Columns go left to right, each from the centre row upwards.
    /// </summary>
    public List<Enemy> GetEnemiesInRange(Vector3 position, int gridRange)
    {
        var result = new List<Enemy>();
        GetEnemiesInRange(position, gridRange, result);
        return result;
    }

    /// <summary>As above, appending to a list the caller reuses.</summary>
    public void GetEnemiesInRange(Vector3 position, int gridRange, List<Enemy> results)
    {
        var centre = GetGridPosition(position);
        for (int dx = -gridRange; dx <= gridRange; dx++)
        {
            int rows = gridRange - Math.Abs(dx);
            for (int dy = 0; dy <= rows; dy++)
                if (enemyGrid.TryGetValue(new CellCoord(centre.x + dx, centre.y + dy), out var list))
                    results.AddRange(list);
        }
    }

    /// <summary>
    /// The live enemy lowest on the field at or below <paramref name="highestY"/>, the earliest spawned among equals;
    /// null when there is none. Rows are searched upwards from the lowest filed one, and the search ends in the first
    /// row that holds a candidate: every enemy of a higher row stands higher. Dead enemies still filed are passed over.
    /// </summary>
    public Enemy? GetLowestEnemy(float highestY)
    {
        int highestRow = GetGridPosition(0f, highestY).y;
        var states = EnemySlots.States;
        var positions = EnemySlots.Positions.Items;
        Enemy? best = null;
        float bestY = 0f;
        long bestOrder = 0;
        for (int row = LowestRowAbove(int.MinValue); row <= highestRow; row = LowestRowAbove(row))
        {
            foreach (var (cell, list) in enemyGrid)
            {
                if (cell.y != row) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var enemy = list[i];
                    int slot = enemy.Slot;
                    ref readonly var state = ref states[slot];
                    float y = positions[slot].Y;
                    if (!state.IsAlive || y > highestY) continue;
                    if (best is not null && (y > bestY || (y == bestY && state.SpawnOrder > bestOrder))) continue;
                    best = enemy;
                    bestY = y;
                    bestOrder = state.SpawnOrder;
                }
            }
            if (best is not null) return best;
        }
        return null;
    }

    /// <summary>The lowest row above <paramref name="row"/> that has a filed cell, or int.MaxValue.</summary>
    private int LowestRowAbove(int row)
    {
        int lowest = int.MaxValue;
        foreach (var cell in enemyGrid.Keys)
            if (cell.y > row && cell.y < lowest) lowest = cell.y;
        return lowest;
    }
}
