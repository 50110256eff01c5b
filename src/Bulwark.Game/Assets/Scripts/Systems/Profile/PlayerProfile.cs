namespace Assets.Scripts.Systems.Profile;

/// <summary>
/// What the game keeps about the player beside the save: the statistics, the offline-earnings switch, and what
/// offline earnings are worked out from — when the game was last saved and how fast coins came in just before.
/// </summary>
public sealed class PlayerProfile
{
    public PlayStatistics Statistics = new();

    /// <summary>Whether a restart pays coins for the time away.</summary>
    public bool OfflineEarnings = true;

    /// <summary>When the game was last saved, by the system clock; none before the first save.</summary>
    public DateTimeOffset? LastSavedUtc;

    /// <summary>The income over the last minutes of play at the last save: real seconds and the coins earned in them.</summary>
    public double RecentIncomeSeconds;

    public double RecentIncomeCoins;
}
