namespace Assets.Scripts.SO;

/// <summary>Keys a wave's scaled enemy data; no behaviour depends on the class itself.</summary>
public enum EnemyClass
{
    Melee = 0,
    Ranged = 1,
    Tank = 2,
    Scout = 3,
    Charger = 4,
    Sniper = 5,
    Assassin = 6,
    Champion = 7,
}
