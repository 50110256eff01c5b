namespace Assets.Scripts.SO;

/// <summary>
/// The base's statistics and upgrade levels. The authored asset is never changed at run time: the base works on a
/// <see cref="Clone"/>, whose level fields rise as upgrades are bought and which the save file stores.
/// </summary>
public sealed class PlayerBaseSO
{
    public float MaxHealth;
    public float RegenAmount;
    public float RegenDelay;
    public float RegenInterval = 0.5f;
    public float MaxHealthUpgradeAmount;
    public float MaxHealthUpgradeBaseCost;
    public float MaxHealthLevel;
    public float RegenAmountUpgradeAmount;
    public float RegenAmountUpgradeBaseCost;
    public float RegenAmountLevel;
    public float RegenIntervalUpgradeAmount;
    public float RegenIntervalUpgradeBaseCost;
    public float RegenIntervalLevel;

    public PlayerBaseSO Clone() => (PlayerBaseSO)MemberwiseClone();
}
