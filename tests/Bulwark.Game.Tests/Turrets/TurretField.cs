using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Turrets;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Turrets;

/// <summary>
/// The real scene with a first wave of standing enemies that a test places by hand, and every turret put away so
/// that only the one under test fires. Enemies come in two kinds of known maximum health, "Big" (50) and
/// "Small" (40), both times <c>toughness</c>; the base cannot fall.
/// </summary>
internal sealed class TurretField : IDisposable
{
    public TurretField(int big, int small = 0, IReadOnlyDictionary<string, string>? extraContent = null, Action<TurretField>? beforeStart = null,
        int toughness = 1)
    {
        var content = new Dictionary<string, string>
        {
            // At wave 1 a type's health is its authored health × (1 + growth), so growth 1 doubles it.
            ["enemies.json"] = $$"""
                { "enemies": [
                  { "name": "Big", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#80C040", "size": 0.6,
                    "maxHealth": {{25 * toughness}}, "movementSpeed": 1, "movementSpeedDifference": 0, "coinDropAmount": 5,
                    "healthMultiplierByWaveCount": 1, "damage": 0, "attackRange": -6, "attackSpeed": 1 },
                  { "name": "Small", "enemyClass": "Tank", "sprite": "EnemyTank", "color": "#806040", "size": 0.6,
                    "maxHealth": {{20 * toughness}}, "movementSpeed": 1, "movementSpeedDifference": 0, "coinDropAmount": 5,
                    "healthMultiplierByWaveCount": 1, "damage": 0, "attackRange": -6, "attackSpeed": 1 } ] }
                """,
            ["waves.json"] = $$"""
                { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 0.01, "entries": [
                  { "enemy": "Big", "numberOfEnemies": {{big - 1}} }, { "enemy": "Small", "numberOfEnemies": {{small - 1}} } ] } ] }
                """,
        };
        if (extraContent is not null)
            foreach (var (file, text) in extraContent) content[file] = text;
        Run = new GameSceneRun(content);
        beforeStart?.Invoke(this);
        Run.Frames(1);
        foreach (var turret in AllTurrets()) turret.GameObject.SetActive(false);
        int expected = big + small;
        if (!Run.TryRunUntil(() => EnemySpawner.Instance.EnemiesAlive.Count == expected, 10f))
            throw new InvalidOperationException($"the wave brought {EnemySpawner.Instance.EnemiesAlive.Count} enemies, not {expected}");
        foreach (var enemy in Enemies) enemy.MovementSpeed = 0f;
        // Park them out of reach until a test places them.
        for (int i = 0; i < Enemies.Count; i++) Place(Enemies[i], -50f + i, 50f);
        Run.Frames(1);
    }

    public GameSceneRun Run { get; }

    /// <summary>The live enemies in spawn order.</summary>
    public List<Enemy> Enemies
    {
        get
        {
            var alive = EnemySpawner.Instance.EnemiesAlive;
            var list = new List<Enemy>(alive.Count);
            for (int i = 0; i < alive.Count; i++) list.Add(alive[i].GetComponent<Enemy>()!);
            return list;
        }
    }

    public static List<BaseTurret> AllTurrets()
    {
        var turrets = new List<BaseTurret>();
        foreach (var root in Scene.Active.RootObjects) root.GetComponentsInChildren(turrets, includeInactive: true);
        return turrets;
    }

    public static T Turret<T>() where T : BaseTurret
    {
        foreach (var turret in AllTurrets())
            if (turret is T wanted) return wanted;
        throw new InvalidOperationException($"no {typeof(T).Name} in the scene");
    }

    /// <summary>Unlocks and shows the turret, placed at <paramref name="position"/> with its head turned straight up.</summary>
    public T Activate<T>(Vector2 position) where T : BaseTurret => Activate(Turret<T>(), position);

    /// <inheritdoc cref="Activate{T}(Vector2)"/>
    public static T Activate<T>(T turret, Vector2 position) where T : BaseTurret
    {
        turret.UnlockTurret();
        turret.Transform.Position = new Vector3(position, 0f);
        turret.GameObject.SetActive(true);
        return turret;
    }

    /// <summary>Puts an enemy at a point; the enemy mover files it in its new cell on the next frame.</summary>
    public static void Place(Enemy enemy, float x, float y) => enemy.Transform.Position = new Vector3(x, y, 0f);

    public void Dispose() => Run.Dispose();
}
