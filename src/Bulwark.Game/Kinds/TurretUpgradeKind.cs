using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;

namespace Bulwark.Game.Kinds;

/// <summary>
/// One of the twelve turret upgrades: its card label, its price curve, its cap, what a purchase does to the
/// statistics, how the card shows value and gain, and the authored fields the content check reads.
/// </summary>
public sealed record TurretUpgradeKind
{
    public required TurretUpgradeType Type { get; init; }

    /// <summary>The statistic's name on its card.</summary>
    public required string Label { get; init; }

    /// <summary>The JSON name of the statistic in a turret's info, which its authored fields start with.</summary>
    public required string Field { get; init; }

    /// <summary>The price of the next level on the manager's curves.</summary>
    public required Func<TurretUpgradeManager, TurretStatsInstance, float> Price { get; init; }

    /// <summary>Whether the statistic stands at its cap: a purchase is refused and the card shows "Max".</summary>
    public Func<TurretStatsInstance, bool> AtCap { get; init; } = static _ => false;

    /// <summary>Raises the statistic by one level (its value, then its level).</summary>
    public required Action<TurretStatsInstance> Apply { get; init; }

    /// <summary>The statistic's value as its card shows it.</summary>
    public required Func<TurretStatsInstance, string> Value { get; init; }

    /// <summary>
    /// What the levels bought add, as its card shows it: the change from the statistics before (first) to those
    /// after (second), so one level and a bulk press read alike.
    /// </summary>
    public required Func<TurretStatsInstance, TurretStatsInstance, string> Gain { get; init; }

    /// <summary>The authored level, gain per level and base cost in a turret's info.</summary>
    public required Func<TurretInfoSO, AuthoredUpgrade> Authored { get; init; }

    /// <summary>The authored cost growth factor of an exponential curve; none on the shared hybrid curve.</summary>
    public CostGrowth? Growth { get; init; }
}

/// <summary>The authored start of an upgrade: its level, its gain per level and its base cost.</summary>
public readonly record struct AuthoredUpgrade(float Level, float Amount, float BaseCost);

/// <summary>An exponential curve's growth factor: its JSON name, where it sits, and whether 0 is allowed.</summary>
public sealed record CostGrowth(string Field, Func<TurretInfoSO, float> Of, bool MustBePositive);
