using Assets.Scripts.Systems;

namespace Assets.Scripts.Enemies;

/// <summary>
/// What the enemy mover reads and writes of one enemy every frame, kept in the enemy's slot of
/// <see cref="EnemySlots"/>. The fields are ordered to pack into 32 bytes, two states to a cache line.
/// </summary>
internal struct EnemyWalkState
{
    /// <summary>Place in the live list: later spawns have higher numbers.</summary>
    public long SpawnOrder;
    public float MovementSpeed;
    /// <summary>The attack line of the enemy's current data, taken whenever the data is set.</summary>
    public float AttackRange;
    public float TimeSinceLastAttack;
    public CellCoord LastGridPos;
    /// <summary>On the spawner's live list.</summary>
    public bool Listed;
    public bool CanAttack;
    public bool IsAlive;
}
