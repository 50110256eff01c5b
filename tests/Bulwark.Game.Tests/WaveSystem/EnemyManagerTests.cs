/*
 * Tests the pass that moves living enemies, keeps their grid cells up to date and lets them hit
 * the base. Some tests call EnemyManager.HandleEnemiesAlive directly with a chosen time step,
 * which makes one pass exact; others run whole frames, so that timing, time scale and wave state
 * take part. Enemies are first spawned by the scene and then put in place by PlaceFirst or Move.
 * Position, grid cell and LastGridPos have to agree before a pass, because the pass refiles an
 * enemy by comparing them.
 */
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Timing;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.WaveSystem;

[Collection("Scene")]
public sealed class EnemyManagerTests
{
    /// <summary>Walkers at exactly 1 unit per second with their attack line at y = 3, hitting for 10.</summary>
    private static Dictionary<string, string> Walkers(int count, float attackSpeed = 0.5f, float baseHealth = 1_000_000f, float interval = 0.1f) =>
        EnemyField.Content(baseHealth: baseHealth,
            enemies: $$"""
                { "enemies": [ { "name": "Walker", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#808080", "size": 0.5,
                    "maxHealth": 10, "movementSpeed": 1, "movementSpeedDifference": 0, "coinDropAmount": 1,
                    "damage": 10, "attackRange": 3, "attackSpeed": {{attackSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } ] }
                """,
            waves: $$"""
                { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": {{interval.ToString(System.Globalization.CultureInfo.InvariantCulture)}},
                    "entries": [ { "enemy": "Walker", "numberOfEnemies": {{count - 1}} } ] } ] }
                """);

    /// <summary>
    /// One frame brings the first walker out, and it is the only one a caller can count on. An x of
    /// 0.5 lies in column 0, so tests can name its cells as (0, row).
    /// </summary>
    private static Enemy PlaceFirst(GameSceneRun run, float y)
    {
        run.Frames(1);
        var walker = EnemyField.Alive()[0];
        Move(walker, new Vector3(0.5f, y, 0f));
        return walker;
    }

    /// <summary>Puts an enemy somewhere else, filing it anew as the mover would.</summary>
    private static void Move(Enemy enemy, Vector3 position)
    {
        // The order matters: the enemy is removed under the cell it was last filed in, AddEnemy
        // files it only once the new position is set, and LastGridPos is updated last so that the
        // next removal looks in the right cell.
        GridManager.Instance.RemoveEnemy(enemy, enemy.LastGridPos);
        enemy.Transform.Position = position;
        GridManager.Instance.AddEnemy(enemy);
        enemy.LastGridPos = GridManager.Instance.GetGridPosition(position);
    }

    [Fact]
    public void A_walker_takes_its_full_step_past_its_line_then_stands_there()
    {
        using var run = new GameSceneRun(Walkers(1));
        var walker = PlaceFirst(run, 3.05f);

        // One step is 0.1 units, so 3.05 becomes 2.95: the walker is not held back at the line at
        // 3. The second pass leaves it at 2.95 because it can attack by then.
        EnemyManager.HandleEnemiesAlive(0.1f);
        Assert.Equal(2.95f, walker.Transform.Position.Y, 5);
        Assert.True(walker.CanAttack);

        EnemyManager.HandleEnemiesAlive(0.1f);
        Assert.Equal(2.95f, walker.Transform.Position.Y, 5);
    }

    [Fact]
    public void Walkers_are_refiled_when_they_enter_a_new_row_and_left_alone_between_borders()
    {
        using var run = new GameSceneRun(Walkers(1));
        var walker = PlaceFirst(run, 9.1f);
        var grid = GridManager.Instance;
        // Kept to show by reference that a step inside the row, from 9.1 to 9.05, leaves the
        // cell's list in place.
        var row9 = grid.GetEnemiesInGrid(new CellCoord(0, 9));

        EnemyManager.HandleEnemiesAlive(0.05f);
        Assert.Same(row9, grid.GetEnemiesInGrid(new CellCoord(0, 9)));
        Assert.Equal(new CellCoord(0, 9), walker.LastGridPos);

        // A further 0.15 takes the walker from 9.05 to 8.9, over the border at 9. It was alone in
        // row 9, so that cell must vanish from the map and not stay behind empty.
        EnemyManager.HandleEnemiesAlive(0.15f);
        Assert.Equal(new CellCoord(0, 8), walker.LastGridPos);
        Assert.Contains(walker, grid.GetEnemiesInGrid(new CellCoord(0, 8)));
        Assert.False(grid.enemyGrid.ContainsKey(new CellCoord(0, 9)));
    }

    [Fact]
    public void Several_walkers_leaving_a_crowded_cell_in_one_pass_keep_both_cells_in_filing_order()
    {
        using var run = new GameSceneRun(Walkers(8, interval: 0.01f));
        // Twelve frames are about 0.2 s, well over the 0.08 s that eight walkers need at this
        // interval. The count is checked so that a missing walker fails here and not as a
        // confusing order further down.
        run.Frames(12);
        var alive = EnemyField.Alive();
        Assert.Equal(8, alive.Count);
        var (a, b) = (alive[0], alive[1]);
        var w = alive.GetRange(2, 6);
        Move(a, new Vector3(0.5f, 8.5f, 0f));
        Move(b, new Vector3(0.5f, 8.6f, 0f));
        // Filed in an order of their own; w1, w3 and w4 stand just above the border and step over it.
        foreach (int i in (int[])[5, 3, 0, 4, 2, 1])
            Move(w[i], new Vector3(0.5f, i is 1 or 3 or 4 ? 9.05f : 9.5f, 0f));

        // Every walker drops by 0.1: those at 9.05 land at 8.95 in row 8, those at 9.5 stay in row
        // 9, and a and b remain in row 8 ahead of the newcomers.
        EnemyManager.HandleEnemiesAlive(0.1f);

        var grid = GridManager.Instance;
        // What stays keeps its order; those leaving join the lower cell in the order the pass meets them.
        Assert.Equal([w[5], w[0], w[2]], grid.enemyGrid[new CellCoord(0, 9)]);
        Assert.Equal([a, b, w[1], w[3], w[4]], grid.enemyGrid[new CellCoord(0, 8)]);

        // Emptying a cell in a pass drops it from the map, and the cell fills again as before.
        foreach (int i in (int[])[5, 0, 2]) w[i].Transform.Position = new Vector3(0.5f, 9.02f, 0f);
        // From 9.02 the last three reach 8.92 together. They join the lower cell as w0, w2, w5,
        // the order of the alive list, although the cell they leave held them as w5, w0, w2.
        EnemyManager.HandleEnemiesAlive(0.1f);
        Assert.False(grid.enemyGrid.ContainsKey(new CellCoord(0, 9)));
        Assert.Equal([a, b, w[1], w[3], w[4], w[0], w[2], w[5]], grid.enemyGrid[new CellCoord(0, 8)]);
    }

    [Fact]
    public void An_enemy_at_its_line_hits_the_base_every_interval_rounded_up_to_whole_frames()
    {
        using var run = new GameSceneRun(Walkers(1, attackSpeed: 0.5f));
        var walker = PlaceFirst(run, 3.001f);
        var hitFrames = new List<int>();
        // Declared outside the loop because the health handler captures it and has to see the
        // number of the frame being played.
        int frame = 0;
        float health = PlayerBaseManager.Instance.CurrentHealth;
        PlayerBaseManager.Instance.OnHealthChanged += (current, _) =>
        {
            // Only a drop counts as a hit, as the event could also report health going up.
            if (current < health) hitFrames.Add(frame);
            health = current;
        };
        run.Frames(1);
        Assert.True(walker.CanAttack);

        // An attack speed of 0.5 means one hit every 2 s. The second hit comes at frame 242 at the
        // latest and a third not before 360, so 250 frames hold exactly two.
        for (frame = 1; frame <= 250; frame++) run.Frames(1);

        // 2 s at 60 frames a second, counted from the frame after arrival; float sums may need one frame more.
        Assert.Equal(2, hitFrames.Count);
        Assert.InRange(hitFrames[0], 120, 121);
        Assert.InRange(hitFrames[1] - hitFrames[0], 120, 121);
    }

    [Fact]
    public void At_double_speed_enemies_walk_twice_as_far_per_real_second()
    {
        using var run = new GameSceneRun(Walkers(1));
        var walker = PlaceFirst(run, 7f);
        Time.TimeScale = 2f;
        // One real second at double speed is 2 s of walking at 1 unit per second, from 7 to 5.
        // That stays above the attack line at 3, so nothing cuts the walk short.
        run.Advance(1f);
        Assert.Equal(5f, walker.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_pass_goes_on_after_a_hit_fails_the_wave_and_hits_the_refilled_base()
    {
        using var run = new GameSceneRun(Walkers(5, attackSpeed: 100f, baseHealth: 25f, interval: 0.01f));
        run.Frames(6);
        var walkers = EnemyField.Alive();
        Assert.Equal(5, walkers.Count);
        // Set by hand so that all five hit in the same pass without first walking to their line.
        foreach (var w in walkers) w.CanAttack = true;
        int failures = 0;
        PlayerBaseManager.Instance.OnWaveFailed += (_, _) => failures++;

        // With 10 damage a hit, the base goes from 25 to 15 to 5, and the third hit fails the wave
        // and refills it to 25. The last two walkers still strike, giving 15 and then 5, so one
        // failure and 5 health prove that the pass was not cut off.
        EnemyManager.HandleEnemiesAlive(0.1f);

        Assert.Equal(1, failures);
        Assert.Equal(5f, PlayerBaseManager.Instance.CurrentHealth);
    }

    [Fact]
    public void Between_a_failure_and_the_next_wave_nobody_moves()
    {
        using var run = new GameSceneRun(Walkers(3));
        run.Frames(30);
        // Collected before the failure, so the check does not depend on what the failure does to
        // the list of living enemies.
        var walkers = EnemyField.Alive();
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        var positions = walkers.ConvertAll(w => w.Transform.Position);

        // Walkers still moving at 1 unit per second would be up to 0.4 units further down by now,
        // far too much to pass the exact comparison.
        run.Advance(0.4f);

        Assert.Equal(positions, walkers.ConvertAll(w => w.Transform.Position));
    }
}
