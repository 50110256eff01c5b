using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.WaveSystem;

/// <summary>
/// Drives every live enemy while a wave runs: walkers go straight down and are re-filed on the grid when they enter
/// a new cell; those at their attack line stand and hit the base at their attack speed.
/// </summary>
[ExecutionOrder(ExecutionRanks.EnemyManager)]
public sealed class EnemyManager : Component
{
    private bool _gameRunning;

    private readonly EventHandler _onWaveStarted;
    private readonly EventHandler _onWaveStopped;

    public EnemyManager()
    {
        _onWaveStarted = OnWaveStarted;
        _onWaveStopped = OnWaveStopped;
    }

    protected override void Start()
    {
        EnemySpawner.Instance.OnWaveStarted += _onWaveStarted;
        EnemySpawner.Instance.OnWaveCompleted += _onWaveStopped;
        PlayerBaseManager.Instance.OnWaveFailed += _onWaveStopped;
    }

    protected override void OnDisable()
    {
        if (EnemySpawner.Instance is { } spawner)
        {
            spawner.OnWaveStarted -= _onWaveStarted;
            spawner.OnWaveCompleted -= _onWaveStopped;
        }
        if (PlayerBaseManager.Instance is { } playerBase) playerBase.OnWaveFailed -= _onWaveStopped;
    }

    private void OnWaveStarted(object? sender, EventArgs args) => _gameRunning = true;

    private void OnWaveStopped(object? sender, EventArgs args) => _gameRunning = false;

    protected override void Update()
    {
        if (_gameRunning) HandleEnemiesAlive(Time.DeltaTime);
    }

    /// <summary>
    /// One pass over the live list. Once begun it goes to the end even if a hit fails the wave: the enemies after it
    /// still attack, and hit the base that has just been refilled.
    /// </summary>
    internal static void HandleEnemiesAlive(float deltaTime)
    {
        var alive = EnemySpawner.Instance.AliveEnemies;
        var grid = GridManager.Instance;
        for (int i = 0; i < alive.Count; i++)
        {
            var enemy = alive[i];
            if (!enemy.IsAlive) continue;
            if (enemy.CanAttack)
            {
                TryAttack(enemy, deltaTime);
            }
            else
            {
                var position = MoveEnemy(enemy, deltaTime);
                HandleGridPosition(enemy, position, grid);
            }
        }
    }

    private static void TryAttack(Enemy enemy, float deltaTime)
    {
        enemy.TimeSinceLastAttack += deltaTime;
        // An attack speed of 0 makes the interval infinite: such an enemy never strikes.
        if (enemy.TimeSinceLastAttack < 1f / enemy.Info.AttackSpeed) return;
        PlayerBaseManager.Instance.TakeDamage(enemy.Info.Damage);
        enemy.TimeSinceLastAttack = 0f;
    }

    private static Vector3 MoveEnemy(Enemy enemy, float deltaTime)
    {
        var transform = enemy.Transform;
        var position = transform.Position;
        position.Y -= enemy.MovementSpeed * deltaTime;
        transform.Position = position;
        // The full step is taken, so an enemy may stand up to one step below its line.
        if (position.Y <= enemy.Info.AttackRange) enemy.CanAttack = true;
        return position;
    }

    private static void HandleGridPosition(Enemy enemy, Vector3 position, GridManager grid)
    {
        var cell = grid.GetGridPosition(position);
        if (cell == enemy.LastGridPos) return;
        grid.RemoveEnemy(enemy, enemy.LastGridPos);
        grid.AddEnemy(enemy);
        enemy.LastGridPos = cell;
    }
}
