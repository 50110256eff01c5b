namespace Assets.Scripts.Turrets;

/// <summary>How a turret picks its next target; the targeting control passes its option index as this value.</summary>
public enum EnemyTarget
{
    First = 0,
    Strongest = 1,
    Random = 2,
}
