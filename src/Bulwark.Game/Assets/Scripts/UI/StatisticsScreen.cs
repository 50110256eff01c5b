using System.Globalization;
using Assets.Scripts.SO;
using Assets.Scripts.Systems.Profile;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// The statistics overlay, opened from the settings screen: the story of every game on this device, read from the
/// profile. While open it holds the game paused and refreshes once a second.
/// </summary>
public sealed class StatisticsScreen : OverlayScreen
{
    private const float RefreshSeconds = 1f;

    private StatisticsLabels _labels = null!;
    private float _sinceRefresh;

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(GameObject overlay, Button openButton, Button closeButton, StatisticsLabels labels)
    {
        ConfigureOverlay(overlay, openButton, closeButton);
        _labels = labels;
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        _sinceRefresh += Time.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds) return;
        Refresh();
    }

    protected override void OnOpening() => Refresh();

    /// <summary>Writes every value from the profile's statistics.</summary>
    public void Refresh()
    {
        _sinceRefresh = 0f;
        var s = ProfileManager.Instance.Profile.Statistics;
        _labels.TimePlayed.Text = DurationText.Format(TimeSpan.FromSeconds(s.TimePlayedSeconds));
        _labels.HighestWave.Text = s.HighestWave.ToString(CultureInfo.InvariantCulture);
        _labels.WavesCleared.Text = Count(s.WavesCleared);
        _labels.Bosses.Text = Count(s.BossesDefeated);
        _labels.MiniBosses.Text = Count(s.MiniBossesDefeated);
        _labels.Falls.Text = Count(s.Falls);
        _labels.CoinsEarned.Text = "$" + Count(s.CoinsEarned);
        _labels.CoinsSpent.Text = "$" + Count(s.CoinsSpent);
        foreach (var turret in Enum.GetValues<TurretType>())
        {
            _labels.Kills[(int)turret].Text = Count(s.KillsBy(turret));
            _labels.Damage[(int)turret].Text = UIManager.AbbreviateNumber(s.DamageBy(turret), false);
        }
    }

    private static string Count(ulong value) => UIManager.AbbreviateNumber(value, false);
}

/// <summary>The value labels of the statistics overlay; kills and damage indexed by <see cref="TurretType"/>.</summary>
public sealed record StatisticsLabels
{
    public required Label TimePlayed { get; init; }
    public required Label HighestWave { get; init; }
    public required Label WavesCleared { get; init; }
    public required Label Bosses { get; init; }
    public required Label MiniBosses { get; init; }
    public required Label Falls { get; init; }
    public required Label CoinsEarned { get; init; }
    public required Label CoinsSpent { get; init; }
    public required Label[] Kills { get; init; }
    public required Label[] Damage { get; init; }
}
