using System.Runtime.CompilerServices;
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
    /// still attack, and hit the base that has just been refilled. It works on the enemies' slots (walking state and
    /// position side by side) and visits an enemy object only to re-file it or to let it hit.
    /// </summary>
    internal static void HandleEnemiesAlive(float deltaTime)
    {
        var spawner = EnemySpawner.Instance;
        // The pool keeps the enemies under the spawner's object; at the origin, their local positions are world positions.
        if (!spawner.Transform.IsIdentityRoot)
            throw new InvalidOperationException("enemies walk in world space: the spawner's object must stay at the origin, unrotated and unscaled");
        var grid = GridManager.Instance;
        grid.BeginRefiling();
        try
        {
            Walk(spawner.LiveEnemies, grid, deltaTime);
        }
        finally
        {
            grid.EndRefiling();
        }
    }

    // Kept apart from the try block above, whose handler would make the JIT keep this loop's locals in memory.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Walk(LiveEnemies alive, GridManager grid, float deltaTime)
    {
        var slots = alive.Slots;
        var states = EnemySlots.States;
        var positions = EnemySlots.Positions.Items;
        for (int i = 0; i < slots.Length; i++)
        {
            int slot = slots[i];
            ref var state = ref states[slot];
            if (!state.IsAlive) continue;
            if (state.CanAttack)
            {
                TryAttack(alive[i], ref state, deltaTime);
                continue;
            }
            // The full step is taken, so an enemy may stand up to one step below its line.
            ref var position = ref positions[slot];
            // Worked in locals: reading the whole position back right after storing its y would stall on the store.
            float y = position.Y - state.MovementSpeed * deltaTime;
            position.Y = y;
            if (y <= state.AttackRange) state.CanAttack = true;
            var cell = grid.GetGridPosition(position.X, y);
            if (cell == state.LastGridPos) continue;
            var enemy = alive[i];
            grid.RemoveEnemy(enemy, state.LastGridPos);
            grid.AddEnemy(enemy, cell);
            state.LastGridPos = cell;
        }
    }

    private static void TryAttack(Enemy enemy, ref EnemyWalkState state, float deltaTime)
    {
        state.TimeSinceLastAttack += deltaTime;
        // An attack speed of 0 makes the interval infinite: such an enemy never strikes.
        if (state.TimeSinceLastAttack < 1f / enemy.Info.AttackSpeed) return;
        PlayerBaseManager.Instance.TakeDamage(enemy.Info.Damage);
        state.TimeSinceLastAttack = 0f;
    }
}
