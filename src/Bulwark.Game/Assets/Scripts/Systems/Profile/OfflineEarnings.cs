namespace Assets.Scripts.Systems.Profile;

/// <summary>
/// Coins for the time the player was away: half the average income per second of the last minutes of play, for at
/// most eight hours. A clock that went backwards, an absence under a minute or the switch turned off pay nothing.
/// </summary>
public static class OfflineEarnings
{
    public static readonly TimeSpan MinimumAway = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan MaximumPaid = TimeSpan.FromHours(8);
    public const double Rate = 0.5;

    /// <summary>How long the player was away, and the whole coins that pays; zero coins when nothing is paid.</summary>
    public static (TimeSpan Away, ulong Coins) For(PlayerProfile profile, DateTimeOffset now)
    {
        if (!profile.OfflineEarnings || profile.LastSavedUtc is not { } saved) return (TimeSpan.Zero, 0);
        var away = now - saved;
        if (away < MinimumAway || !(profile.RecentIncomeSeconds > 0)) return (away, 0);
        var paid = away < MaximumPaid ? away : MaximumPaid;
        double perSecond = profile.RecentIncomeCoins / profile.RecentIncomeSeconds;
        double coins = Math.Floor(perSecond * Rate * paid.TotalSeconds);
        // A corrupt rate cannot make an absurd payment: the product stays far inside the money range in real play.
        return (away, coins >= 1 && coins < ulong.MaxValue / 2 ? (ulong)coins : 0);
    }
}
