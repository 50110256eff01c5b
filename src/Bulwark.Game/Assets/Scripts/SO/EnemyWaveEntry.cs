using Bulwark.Engine.Scenes;

namespace Assets.Scripts.SO;

/// <summary>One enemy type of a wave configuration and how many of it to spawn.</summary>
public sealed class EnemyWaveEntry
{
    /// <summary>The type's object template; its <c>Enemy</c> component refers to the type's data.</summary>
    public required ObjectTemplate EnemyPrefab;
    public int NumberOfEnemies;
}
