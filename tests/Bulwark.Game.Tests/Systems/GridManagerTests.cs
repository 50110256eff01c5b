/*
 * Checks how GridManager maps positions to cells, files enemies under them and answers range
 * queries. Each test gets its own scene run from the constructor, with waves that send no enemies,
 * so the grid holds only what the test places. Enemies enter the grid when they become active and
 * leave it when they are deactivated.
 */
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public sealed class GridManagerTests : IDisposable
{
    private readonly GameSceneRun _run;

    public GridManagerTests()
    {
        // Waves without enemies keep the field to the enemies a test places itself.
        _run = new GameSceneRun(EnemyField.Content(waves: """
            { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 1, "entries": [ { "enemy": "Grunt", "numberOfEnemies": -1000 } ] } ] }
            """));
        _run.Frames(1);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>An enemy filed under the cell of its position as it comes to life.</summary>
    private static Enemy EnemyAt(float x, float y)
    {
        var go = new GameObject($"enemy {x},{y}");
        // The position is set first because adding the component files the enemy at once; moved
        // afterwards, it would still have been filed under the old cell.
        go.Transform.Position = new Vector3(x, y, 0f);
        return go.AddComponent<Enemy>();
    }

    /// <summary>
    /// Coordinates are divided by the cell size and rounded down, not towards zero: 3.99 / 2 =
    /// 1.995 gives 1, and -0.5 / 2 = -0.25 gives -1. A point on an edge, such as 2.0, belongs to
    /// the cell that starts there. The z of 7 plays no part.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 3.99f, 1f, -1, 3)]
    [InlineData(-0.5f, 3.99f, 2f, -1, 1)]
    [InlineData(2.0f, 0f, 1f, 2, 0)]
    [InlineData(-2.0f, -0.01f, 1f, -2, -1)]
    [InlineData(5.5f, 5.5f, 0.5f, 11, 11)]
    public void Positions_fall_in_the_cell_below_and_left_of_them(float x, float y, float cellSize, int cellX, int cellY)
    {
        GridManager.Instance.CellSize = cellSize;
        Assert.Equal(new CellCoord(cellX, cellY), GridManager.Instance.GetGridPosition(new Vector3(x, y, 7f)));
        GridManager.Instance.CellSize = 1f;
    }

    /// <summary>
    /// A cell counts when its column and row distances add up to at most the range and its row is
    /// not below the centre. Range 1 around (5, 5) thus gives 4 cells and range 2 gives 9, listed
    /// by column from the left and upwards within each.
    /// </summary>
    public static TheoryData<int, (int, int)[]> Ranges => new()
    {
        { -1, [] },
        { 0, [(5, 5)] },
        { 1, [(4, 5), (5, 5), (5, 6), (6, 5)] },
        { 2, [(3, 5), (4, 5), (4, 6), (5, 5), (5, 6), (5, 7), (6, 5), (6, 6), (7, 5)] },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Range_queries_search_a_diamond_cut_at_the_centre_row_column_by_column(int range, (int, int)[] cells)
    {
        // One enemy in every cell from (2, 2) to (8, 8); the query is made from a point in cell (5, 5).
        var byCell = new Dictionary<CellCoord, Enemy>();
        for (int x = 2; x <= 8; x++)
            for (int y = 2; y <= 8; y++)
                byCell[new CellCoord(x, y)] = EnemyAt(x + 0.5f, y + 0.5f);

        var found = GridManager.Instance.GetEnemiesInRange(new Vector3(5.2f, 5.9f, 0f), range);

        Assert.Equal(Array.ConvertAll(cells, c => byCell[new CellCoord(c.Item1, c.Item2)]), found);
    }

    [Fact]
    public void A_cell_lists_its_enemies_in_filing_order_and_disappears_with_the_last_one()
    {
        var first = EnemyAt(2.2f, 9.5f);
        var second = EnemyAt(2.8f, 9.1f);
        var grid = GridManager.Instance;
        var cell = new CellCoord(2, 9);
        Assert.Equal([first, second], grid.GetEnemiesInGrid(cell));

        // Removing an enemy from a cell it is not filed under must leave its real cell untouched.
        grid.RemoveEnemy(first, new CellCoord(3, 9));
        Assert.Equal(2, grid.GetEnemiesInGrid(cell).Count);

        first.GameObject.SetActive(false);
        second.GameObject.SetActive(false);
        Assert.False(grid.enemyGrid.ContainsKey(cell));
        Assert.Empty(grid.GetEnemiesInGrid(cell));

        second.GameObject.SetActive(true);
        Assert.Equal([second], grid.GetEnemiesInGrid(cell));
    }
}
