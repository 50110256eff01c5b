/// <summary>A turret's starting values and cost growth factors, which its upgrades build on.</summary>
public sealed class TurretBaseInfoDTO
{
    public float BaseDamage;
    public float BaseFireRate;
    public float BaseCritChance;
    public float BaseCritDamage;
    public float DamageCostExponentialMultiplier;
    public float FireRateCostExponentialMultiplier;
    public float CriticalChanceCostExponentialMultiplier;
    public float CriticalDamageCostExponentialMultiplier;
}
