namespace Assets.Scripts.SO;

/// <summary>The three upgrades the base sells; each base-upgrade row of the UI carries one.</summary>
public enum PlayerUpgradeType
{
    MaxHealth = 0,
    RegenAmount = 1,
    RegenInterval = 2,
}
