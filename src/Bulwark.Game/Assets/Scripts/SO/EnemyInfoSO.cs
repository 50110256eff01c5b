namespace Assets.Scripts.SO;

/// <summary>
/// Statistics of one enemy type. Authored assets are never changed at run time: wave scaling and boss promotion work
/// on <see cref="Clone"/>s.
/// </summary>
public sealed class EnemyInfoSO
{
    /// <summary>Name of the type, also the key its objects are pooled under.</summary>
    public string Name = "";
    public EnemyClass EnemyClass;
    public float MaxHealth;
    /// <summary>Mean walking speed, world units per second, straight down.</summary>
    public float MovementSpeed;
    /// <summary>Half-width of the speed spread drawn at every reset.</summary>
    public float MovementSpeedDifference;
    public ulong CoinDropAmount;
    public float CoinDropMultiplierByWaveCount = 1.05f;
    public float HealthMultiplierByWaveCount = 2.0f;
    /// <summary>Damage dealt to the base per attack.</summary>
    public float Damage;
    /// <summary>World y at or below which a walking enemy stops and attacks.</summary>
    public float AttackRange;
    /// <summary>Attacks per second.</summary>
    public float AttackSpeed;

    /// <summary>A field-by-field copy; being a memberwise copy, it carries every field, present and future.</summary>
    public EnemyInfoSO Clone() => (EnemyInfoSO)MemberwiseClone();
}
