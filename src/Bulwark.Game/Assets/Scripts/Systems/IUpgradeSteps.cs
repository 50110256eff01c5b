namespace Assets.Scripts.Systems;

/// <summary>
/// A spare copy of one upgrade's state that a quote steps through level by level, by the upgrade's own cap, price
/// and change, without buying anything.
/// </summary>
public interface IUpgradeSteps
{
    /// <summary>Whether the upgrade stands at its cap, where a purchase is refused.</summary>
    bool AtCap { get; }

    /// <summary>The price of the next level.</summary>
    float Price { get; }

    /// <summary>Takes the copy one level up, as a purchase would.</summary>
    void Step();
}
