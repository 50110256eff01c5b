namespace Assets.Scripts.Enemies;

/// <summary>What an <see cref="EnemyLayer"/> draws of each enemy.</summary>
public enum EnemyLayerPart
{
    Bodies,
    Bars,
}
