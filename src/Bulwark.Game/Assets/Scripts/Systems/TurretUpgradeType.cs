namespace Assets.Scripts.Systems;

/// <summary>The twelve kinds of turret upgrade the shop sells.</summary>
public enum TurretUpgradeType
{
    Damage = 0,
    FireRate = 1,
    CriticalChance = 2,
    CriticalDamageMultiplier = 3,
    ExplosionRadius = 4,
    SplashDamage = 5,
    PierceChance = 6,
    PierceDamageFalloff = 7,
    PelletCount = 8,
    DamageFalloffOverDistance = 9,
    PercentBonusDamagePerSec = 10,
    SlowEffect = 11,
}
