namespace Assets.Scripts.Systems;

/// <summary>A test of game state that starts or finishes a tutorial step; t is the step's threshold.</summary>
public enum TutorialConditionType
{
    /// <summary>The speed bonus is at least t.</summary>
    SpdBonusAbove = 0,

    /// <summary>The base's current health is below t.</summary>
    HealthBelow = 1,

    /// <summary>The base's maximum health is above t.</summary>
    MaxHealthAbove = 2,

    /// <summary>The base's current health is above t.</summary>
    HealthAbove = 3,

    /// <summary>The current wave is at least t, truncated to a whole wave.</summary>
    WaveReached = 4,

    /// <summary>Always: the step passes at the next event.</summary>
    MoneyChanged = 5,

    /// <summary>The balance is above t.</summary>
    MoneyAbove = 6,

    /// <summary>The balance is below t.</summary>
    MoneyBelow = 7,

    /// <summary>The balance is above the one of the previous money event (t unused).</summary>
    MoneyIncreased = 8,

    /// <summary>The balance is below the one of the previous money event (t unused).</summary>
    MoneyDecreased = 9,
}
