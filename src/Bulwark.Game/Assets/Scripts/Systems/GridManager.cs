using System.Numerics;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// Cells holding at least one enemy, each in filing order. Callers read the lists and never change them, and
    /// never during the enemy mover's pass (see <see cref="BeginRefiling"/>).
    /// </summary>
    public readonly Dictionary<CellCoord, List<Enemy>> enemyGrid = [];

    private float _cellSize = 1f;

    // Every cell keeps its list once it has had one: a cell that fills again reuses it at the size it grew to, so
    // enemies walking across cells and crowds that come and go at the attack line allocate nothing.
    private readonly Dictionary<CellCoord, CellFiling> _filings = [];

    // Cells holding holes left by removals during the mover's pass; closed up when the pass ends.
    private readonly List<CellFiling> _withHoles = [];
    private bool _refiling;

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
        if (!_filings.TryGetValue(cell, out var filing))
        {
            filing = new CellFiling();
            _filings.Add(cell, filing);
        }
        if (filing.Live == 0) enemyGrid.Add(cell, filing.Enemies);
        filing.Enemies.Add(enemy);
    }

    /// <summary>Unfiles the enemy from the given cell if it is there; a cell left empty disappears from the map.</summary>
    public void RemoveEnemy(Enemy enemy, CellCoord lastGridPos)
    {
        if (!_filings.TryGetValue(lastGridPos, out var filing) || filing.Live == 0) return;
        var list = filing.Enemies;
        int index = ReferenceSearch.IndexOf<Enemy>(CollectionsMarshal.AsSpan(list), enemy);
        if (index < 0) return;
        if (_refiling)
        {
            if (filing.Holes == 0) _withHoles.Add(filing);
            filing.LeaveHole(index);
        }
        else list.RemoveAt(index);
        if (filing.Live == 0) enemyGrid.Remove(lastGridPos);
    }

    /// <summary>
    /// Starts the mover's pass. Until <see cref="EndRefiling"/>, an enemy leaving a cell leaves a hole in its list
    /// instead of shifting everyone filed after it: in a crowded cell walkers leave from the front, and closing each
    /// gap at once would move the whole list once per leaver. The queries below close the holes before they read.
    /// </summary>
    internal void BeginRefiling() => _refiling = true;

    /// <summary>Ends the mover's pass: every cell list is closed up again, its enemies in filing order.</summary>
    internal void EndRefiling()
    {
        _refiling = false;
        CloseHoles();
    }

    private void CloseHoles()
    {
        if (_withHoles.Count == 0) return;
        for (int i = 0; i < _withHoles.Count; i++) _withHoles[i].CloseHoles();
        _withHoles.Clear();
    }

    /// <summary>The grid's own list for the cell (read it, do not change it), or a new empty one.</summary>
    public List<Enemy> GetEnemiesInGrid(CellCoord gridPos)
    {
        CloseHoles();
        return enemyGrid.TryGetValue(gridPos, out var list) ? list : [];
    }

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
        CloseHoles();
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
        CloseHoles();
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

    /// <summary>A cell's list, with the holes the mover's pass has left in it.</summary>
    private sealed class CellFiling
    {
        public readonly List<Enemy> Enemies = [];
        public int Holes;
        private int _firstHole = int.MaxValue;

        public int Live => Enemies.Count - Holes;

        public void LeaveHole(int index)
        {
            CollectionsMarshal.AsSpan(Enemies)[index] = null!;
            Holes++;
            _firstHole = Math.Min(_firstHole, index);
        }

        /// <summary>Moves the runs of enemies between the holes down over them, in order, a block copy per run.</summary>
        public void CloseHoles()
        {
            var items = CollectionsMarshal.AsSpan(Enemies);
            int write = _firstHole;
            int read = write + 1;
            while (read < items.Length)
            {
                int run = NextHole(items[read..]);
                items.Slice(read, run).CopyTo(items[write..]);
                write += run;
                read += run + 1;
            }
            CollectionsMarshal.SetCount(Enemies, write);
            Holes = 0;
            _firstHole = int.MaxValue;
        }

        /// <summary>The length of the run before the next hole (all of it when there is none).</summary>
        private static int NextHole(ReadOnlySpan<Enemy> items)
        {
            // Holes are null references, zero as machine words; a collection moving objects meanwhile never makes a
            // reference zero, so the vectorised word search finds exactly the holes.
            var words = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<Enemy, nint>(ref MemoryMarshal.GetReference(items)), items.Length);
            int hole = words.IndexOf(0);
            return hole < 0 ? items.Length : hole;
        }
    }
}
