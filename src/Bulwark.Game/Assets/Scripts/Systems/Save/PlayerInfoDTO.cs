/// <summary>The base's saved statistics and upgrade levels, field for field as on <c>PlayerBaseSO</c>.</summary>
public sealed class PlayerInfoDTO
{
    public float MaxHealth;
    public float RegenAmount;
    public float RegenDelay;
    public float RegenInterval;
    public float MaxHealthUpgradeAmount;
    public float MaxHealthUpgradeBaseCost;
    public float MaxHealthLevel;
    public float RegenAmountUpgradeAmount;
    public float RegenAmountUpgradeBaseCost;
    public float RegenAmountLevel;
    public float RegenIntervalUpgradeAmount;
    public float RegenIntervalUpgradeBaseCost;
    public float RegenIntervalLevel;
}
