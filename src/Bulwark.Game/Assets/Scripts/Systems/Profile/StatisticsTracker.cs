using Assets.Scripts.Enemies;
using Assets.Scripts.SO;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems.Profile;

/// <summary>
/// Writes what happens in play into the profile's statistics: real time played, waves reached, cleared and lost,
/// coins in and out, and every turret hit (the health it took, the kills, the bosses among them); and feeds the
/// income window with what kills pay. One per scene; what it records belongs to the profile, which outlives the scene.
/// </summary>
[ExecutionOrder(ExecutionRanks.StatisticsTracker)]
public sealed class StatisticsTracker : Component
{
    // A fall and the completion it forces are one lost wave, not a cleared one.
    private bool _fellThisWave;
    private Action<ulong>? _onEarned;
    private Action<ulong>? _onSpent;
    private EventHandler<OnEnemyDeathEventArgs>? _onKillPaid;

    public static StatisticsTracker Instance { get; private set; } = null!;

    private static PlayStatistics Statistics => ProfileManager.Instance.Profile.Statistics;

    protected override void Awake()
    {
        if (Instance.Exists())
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        _onEarned = amount => Statistics.CoinsEarned += amount;
        _onSpent = amount => Statistics.CoinsSpent += amount;
        _onKillPaid = (_, e) => ProfileManager.Instance.Income.Add(e.CoinDropAmount);
    }

    protected override void Start()
    {
        WaveManager.Instance.OnWaveStarted += OnWaveStarted;
        EnemySpawner.Instance.OnWaveCompleted += OnWaveCompleted;
        EnemySpawner.Instance.OnEnemyDeath += _onKillPaid;
        PlayerBaseManager.Instance.OnWaveFailed += OnWaveFailed;
        GameManager.Instance.OnMoneyEarned += _onEarned;
        GameManager.Instance.OnMoneySpent += _onSpent;
    }

    protected override void OnDestroy()
    {
        if (WaveManager.Instance.Exists()) WaveManager.Instance.OnWaveStarted -= OnWaveStarted;
        if (EnemySpawner.Instance.Exists())
        {
            EnemySpawner.Instance.OnWaveCompleted -= OnWaveCompleted;
            EnemySpawner.Instance.OnEnemyDeath -= _onKillPaid;
        }
        if (PlayerBaseManager.Instance.Exists()) PlayerBaseManager.Instance.OnWaveFailed -= OnWaveFailed;
        if (!GameManager.Instance.Exists()) return;
        GameManager.Instance.OnMoneyEarned -= _onEarned;
        GameManager.Instance.OnMoneySpent -= _onSpent;
    }

    protected override void Update()
    {
        // Paused (the settings, an unfocused window, P) is not play: neither time played nor time earning.
        if (PauseManager.Instance.IsPaused) return;
        float realSeconds = Time.UnscaledDeltaTime;
        Statistics.TimePlayedSeconds += realSeconds;
        ProfileManager.Instance.Income.Advance(realSeconds);
    }

    /// <summary>A turret's hit on a living enemy took <paramref name="dealt"/> health; the enemy may have died of it.</summary>
    public void RecordHit(TurretType turret, float dealt, Enemy enemy)
    {
        var statistics = Statistics;
        statistics.Damage[(int)turret] += dealt;
        if (enemy.CurrentHealth > 0) return;
        statistics.Kills[(int)turret]++;
        if (!enemy.activeBoss) return;
        if (enemy.IsMiniBoss) statistics.MiniBossesDefeated++;
        else statistics.BossesDefeated++;
    }

    private void OnWaveStarted(object? sender, OnWaveStartedEventArgs e)
    {
        if (e.WaveNumber > Statistics.HighestWave) Statistics.HighestWave = e.WaveNumber;
    }

    private void OnWaveCompleted(object? sender, EventArgs e)
    {
        if (!_fellThisWave) Statistics.WavesCleared++;
        _fellThisWave = false;
    }

    private void OnWaveFailed(object? sender, EventArgs e)
    {
        if (_fellThisWave) return;
        _fellThisWave = true;
        Statistics.Falls++;
    }
}
