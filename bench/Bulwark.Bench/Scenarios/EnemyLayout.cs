/*
 * Moves enemies to seeded positions and refiles them on the grid; the i-th enemy in the list gets
 * the i-th pair of draws, so a layout repeats only while the list keeps its order.
 */
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;

namespace Bulwark.Bench.Scenarios;

internal static class EnemyLayout
{
    /// <summary>The same spread every time: the whole width, between the two heights, filed again on the grid.</summary>
    public static void Spread(IReadOnlyList<GameObject> enemies, float bottom, float top)
    {
        var random = new Random(42);
        var grid = GridManager.Instance;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i].GetComponent<Enemy>()!;
            // Must run before LastGridPos is overwritten below, since removal goes by the old
            // cell.
            grid.RemoveEnemy(enemy, enemy.LastGridPos);
            var position = new Vector3(random.NextSingle() * 8f - 4f, bottom + random.NextSingle() * (top - bottom), 0f);
            enemy.Transform.Position = position;
            enemy.LastGridPos = grid.GetGridPosition(position);
            grid.AddEnemy(enemy);
            enemy.CanAttack = false;
        }
    }
}
