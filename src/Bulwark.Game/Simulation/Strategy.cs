namespace Bulwark.Game.Simulation;

/// <summary>How a simulated player spends coins and uses the boost.</summary>
public enum Strategy
{
    /// <summary>Saves for each turret offered for sale, otherwise buys the cheapest upgrade, again and again.</summary>
    Plain,

    /// <summary>Saves for each turret offered for sale, otherwise buys the upgrade that adds the most damage per coin.</summary>
    Dps,

    /// <summary>Buys as <see cref="Plain"/> does and holds the field for the boost half of the time.</summary>
    Holder,
}
