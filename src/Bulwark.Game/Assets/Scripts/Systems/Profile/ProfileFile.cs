using System.Text.Json;
using Assets.Scripts.SO;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Storage;

namespace Assets.Scripts.Systems.Profile;

/// <summary>
/// Reads and writes profile.json beside the save, never touching the save itself. Writes are atomic. A damaged file
/// is reported, kept aside under a time-stamped name, and the player starts with an empty profile; if no copy can be
/// kept, the file is left alone and nothing is written over it for the rest of the run.
/// </summary>
public sealed class ProfileFile(FileStorage storage, TimeProvider clock)
{
    public const string FileName = "profile.json";

    /// <summary>Statistics of five turrets take well under a kilobyte; a file far bigger is damage, and is not read whole.</summary>
    public const long MaxFileBytes = 64 * 1024;

    // False while a damaged file could not be kept aside: writing would destroy the only copy.
    private bool _mayReplace = true;

    public string Path => storage.PathOf(FileName);

    /// <summary>The stored profile; an empty one when there is none or it is damaged.</summary>
    public PlayerProfile Load()
    {
        string problem;
        try
        {
            string? text = storage.ReadAllText(FileName, MaxFileBytes);
            if (text is null) return new PlayerProfile();
            var document = JsonSerializer.Deserialize(text, ProfileJson.Default.ProfileDocument);
            if (document?.Statistics is not { } statistics) problem = "expected an object with \"statistics\"";
            else if (Check(document, statistics) is { } fault) problem = fault;
            else return FromDocument(document, statistics);
        }
        catch (StorageException ex)
        {
            problem = ex.Problem;
        }
        catch (JsonException ex)
        {
            problem = "not a profile document (" + ex.Message + ")";
        }
        KeepAside(problem);
        return new PlayerProfile();
    }

    /// <summary>Writes the profile; false, with an error in the log, when it could not.</summary>
    public bool Save(PlayerProfile profile)
    {
        if (!_mayReplace)
        {
            Log.Error($"Profile not saved: {Path} is damaged and no copy of it could be kept");
            return false;
        }
        try
        {
            storage.WriteAllTextAtomic(FileName, JsonSerializer.Serialize(ToDocument(profile), ProfileJson.Default.ProfileDocument));
            return true;
        }
        catch (StorageException ex)
        {
            Log.Error("Profile not saved: " + ex.Message);
            return false;
        }
    }

    /// <summary>The first value no game could have written, or null.</summary>
    private static string? Check(ProfileDocument document, StatisticsDocument s)
    {
        if (!double.IsFinite(s.TimePlayedSeconds) || s.TimePlayedSeconds < 0) return "timePlayedSeconds must be a number of seconds, 0 or more";
        if (s.HighestWave < 0) return "highestWave must be 0 or more";
        foreach (var (turret, damage) in s.Damage)
            if (!double.IsFinite(damage) || damage < 0) return $"damage of {turret} must be 0 or more";
        if (!double.IsFinite(document.RecentIncomeSeconds) || document.RecentIncomeSeconds < 0 ||
            !double.IsFinite(document.RecentIncomeCoins) || document.RecentIncomeCoins < 0)
            return "recent income must be 0 or more";
        return null;
    }

    private static PlayerProfile FromDocument(ProfileDocument document, StatisticsDocument s)
    {
        var profile = new PlayerProfile
        {
            OfflineEarnings = document.OfflineEarnings,
            LastSavedUtc = document.LastSavedUtc,
            RecentIncomeSeconds = document.RecentIncomeSeconds,
            RecentIncomeCoins = document.RecentIncomeCoins,
        };
        var statistics = profile.Statistics;
        statistics.TimePlayedSeconds = s.TimePlayedSeconds;
        statistics.HighestWave = s.HighestWave;
        statistics.WavesCleared = s.WavesCleared;
        statistics.BossesDefeated = s.BossesDefeated;
        statistics.MiniBossesDefeated = s.MiniBossesDefeated;
        statistics.CoinsEarned = s.CoinsEarned;
        statistics.CoinsSpent = s.CoinsSpent;
        statistics.Falls = s.Falls;
        foreach (var turret in Enum.GetValues<TurretType>())
        {
            statistics.Kills[(int)turret] = s.Kills.GetValueOrDefault(turret.ToString());
            statistics.Damage[(int)turret] = s.Damage.GetValueOrDefault(turret.ToString());
        }
        return profile;
    }

    private static ProfileDocument ToDocument(PlayerProfile profile)
    {
        var s = profile.Statistics;
        var statistics = new StatisticsDocument
        {
            TimePlayedSeconds = s.TimePlayedSeconds,
            HighestWave = s.HighestWave,
            WavesCleared = s.WavesCleared,
            BossesDefeated = s.BossesDefeated,
            MiniBossesDefeated = s.MiniBossesDefeated,
            CoinsEarned = s.CoinsEarned,
            CoinsSpent = s.CoinsSpent,
            Falls = s.Falls,
        };
        foreach (var turret in Enum.GetValues<TurretType>())
        {
            statistics.Kills[turret.ToString()] = s.KillsBy(turret);
            statistics.Damage[turret.ToString()] = s.DamageBy(turret);
        }
        return new ProfileDocument
        {
            Statistics = statistics,
            OfflineEarnings = profile.OfflineEarnings,
            LastSavedUtc = profile.LastSavedUtc,
            RecentIncomeSeconds = profile.RecentIncomeSeconds,
            RecentIncomeCoins = profile.RecentIncomeCoins,
        };
    }

    // A rename, like the save's: it needs no free space, so even a full disk keeps the damaged file.
    private void KeepAside(string problem)
    {
        string asideName;
        try
        {
            asideName = storage.KeepAside(FileName, clock);
        }
        catch (StorageException ex)
        {
            _mayReplace = false;
            Log.Error($"Profile file {Path} is damaged: {problem}. It could not be kept aside ({ex.Problem}), so it is left as it is; statistics of this run are not kept.");
            return;
        }
        Log.Error($"Profile file {Path} is damaged: {problem}. Kept it as {storage.PathOf(asideName)}; statistics start again from empty.");
    }
}
