using System.Text.Json.Serialization;

namespace Assets.Scripts.Systems.Profile;

/// <summary>
/// profile.json as written: one object with the statistics, the offline-earnings switch and its two inputs. Kills and
/// damage are objects keyed by turret name, so the file reads plainly and survives new turrets. Members missing on
/// reading keep their defaults; unknown members are ignored.
/// </summary>
public sealed class ProfileDocument
{
    public StatisticsDocument Statistics { get; set; } = new();

    public bool OfflineEarnings { get; set; } = true;

    public DateTimeOffset? LastSavedUtc { get; set; }

    public double RecentIncomeSeconds { get; set; }

    public double RecentIncomeCoins { get; set; }
}

public sealed class StatisticsDocument
{
    public double TimePlayedSeconds { get; set; }

    public int HighestWave { get; set; }

    public ulong WavesCleared { get; set; }

    public ulong BossesDefeated { get; set; }

    public ulong MiniBossesDefeated { get; set; }

    public ulong CoinsEarned { get; set; }

    public ulong CoinsSpent { get; set; }

    public ulong Falls { get; set; }

    public Dictionary<string, ulong> Kills { get; set; } = [];

    public Dictionary<string, double> Damage { get; set; } = [];
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ProfileDocument))]
internal sealed partial class ProfileJson : JsonSerializerContext;
