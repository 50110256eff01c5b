using System.Collections;
using System.Globalization;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Save;
using Assets.Scripts.SO;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Routines;
using Bulwark.Engine.Scenes;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.WaveSystem;

/// <summary>
/// Owns the endless numbered waves: generates them ahead of play from the base configurations, runs the wave cycle
/// (announce, hand to the spawner, wait for completion, advance, save) and steps back ten waves when the base falls.
/// </summary>
[ExecutionOrder(ExecutionRanks.WaveManager)]
public sealed class WaveManager : Component
{
    private const int WavesPerBatch = 25;
    private const int WavesAhead = 10;
    private const int FallBackWaves = 10;

    // Up to this many waves beyond the generated ones are generated in order (a few milliseconds); further ahead,
    // generation starts at the wave's own batch.
    private const int FarAhead = 250;

    public static WaveManager Instance { get; private set; } = null!;

    public event EventHandler<OnWaveStartedEventArgs>? OnWaveStarted;

    /// <summary>Raised once per lost wave, after the step back, with the number of the wave that plays next.</summary>
    public event Action<int>? OnFellBack;

    /// <summary>While true the wave cycle keeps looping.</summary>
    public bool GameRunning = true;

    private List<WaveConfigSO> _baseWaveSOs = [];
    private EnemySpawner _enemySpawner = null!;
    private readonly Dictionary<int, Wave> _waves = [];
    private int _maxWaves;
    private int _currentWave = 1;
    private bool _waveCompleted;
    private bool _fellThisWave;

    private readonly WaitUntil _untilWaveCompleted;

    public WaveManager() => _untilWaveCompleted = new WaitUntil(() => _waveCompleted);

    /// <summary>Editor settings: the base configurations in ascending start order (the first is the fallback) and the spawner.</summary>
    public void Configure(List<WaveConfigSO> baseWaveSOs, EnemySpawner enemySpawner)
    {
        _baseWaveSOs = baseWaveSOs;
        _enemySpawner = enemySpawner;
    }

    /// <summary>The highest generated wave number.</summary>
    internal int MaxWaves => _maxWaves;

    /// <summary>The generated wave of a number, or null.</summary>
    internal Wave? FindWave(int waveNumber) => _waves.GetValueOrDefault(waveNumber);

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        GenerateWavesAsync(1, WavesPerBatch);
        // Subscribed before the cycle starts: a first wave without enemies completes within the cycle's first step.
        EnemySpawner.Instance.OnWaveCompleted += OnWaveCompleted;
        PlayerBaseManager.Instance.OnWaveFailed += PlayerBaseManager_OnWaveFailed;
        StartRoutine(StartWaveRoutine());
    }

    public int GetCurrentWaveIndex() => _currentWave;

    /// <summary>The wave being played; every enemy reads its class's data from it at its reset.</summary>
    public Wave GetCurrentWave() => _waves[_currentWave];

    /// <summary>Sets the wave to play, from a loaded save, before the cycle starts.</summary>
    public void LoadWave(int waveNumber) => _currentWave = waveNumber;

    /// <summary>Back to a new game; the scene is loaded again right after.</summary>
    public void ResetWave()
    {
        _maxWaves = 0;
        _currentWave = 1;
        _waves.Clear();
        GameRunning = true;
    }

    private void OnWaveCompleted(object? sender, EventArgs args) => _waveCompleted = true;

    // The base refills as it falls and can be emptied again in the same pass of attacks; one lost wave steps back once.
    private void PlayerBaseManager_OnWaveFailed(object? sender, EventArgs args)
    {
        if (_fellThisWave) return;
        _fellThisWave = true;
        int lost = _currentWave;
        _currentWave = Math.Max(0, _currentWave - FallBackWaves);
        int next = _currentWave + 1;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Wave {0} lost: the base fell with {1} coins; back to wave {2}", lost, GameManager.Instance.Money, next));
        OnFellBack?.Invoke(next);
    }

    private IEnumerator StartWaveRoutine()
    {
        while (GameRunning)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Wave {0} started with {1} coins", _currentWave, GameManager.Instance.Money));
            OnWaveStarted?.Invoke(this, new OnWaveStartedEventArgs(_currentWave));
            GenerateWavesAround(_currentWave);

            if (_waves.TryGetValue(_currentWave, out var wave))
            {
                try
                {
                    _enemySpawner.StartWave(wave);
                }
                catch (Exception ex)
                {
                    Log.Error(ex.Message);
                }
            }
            else
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Wave {0} not found in dictionary", _currentWave));
            }

            yield return _untilWaveCompleted;
            _fellThisWave = false;
            _currentWave++;
            AudioManager.Instance.Play("New Wave");
            SaveGameManager.Instance.SaveGame();
            _waveCompleted = false;
        }
    }

    /// <summary>
    /// Keeps at least ten generated waves beyond <paramref name="waveNumber"/>, 25 more at a time. A wave far beyond
    /// the generated ones (a long game's save, a hand-edited one) starts generating at its own batch instead of at
    /// wave 1: the waves between would never be played, yet cost time and memory in proportion to the wave number
    /// (wave 100,000 took 1.9 s and 160 MB). Falling back below the first batch made generates the missing one.
    /// </summary>
    private void GenerateWavesAround(int waveNumber)
    {
        if (waveNumber - _maxWaves > FarAhead) _maxWaves = BatchStart(waveNumber) - 1;
        if (waveNumber >= 1 && !_waves.ContainsKey(waveNumber)) GenerateWaves(BatchStart(waveNumber), WavesPerBatch);
        while (_maxWaves < waveNumber + WavesAhead) GenerateWaves(_maxWaves + 1, WavesPerBatch);
    }

    private static int BatchStart(int waveNumber) => (waveNumber - 1) / WavesPerBatch * WavesPerBatch + 1;

    /// <summary>Generates consecutive waves; all of them exist when the (already completed) task is returned.</summary>
    public Task GenerateWavesAsync(int startWaveNumber, int amountToGenerate)
    {
        for (int w = startWaveNumber; w < startWaveNumber + amountToGenerate; w++) GenerateWave(w);
        return Task.CompletedTask;
    }

    public void GenerateWaves(int startWaveNumber, int amountToGenerate) =>
        GenerateWavesAsync(startWaveNumber, amountToGenerate).GetAwaiter().GetResult();

    private void GenerateWave(int waveNumber)
    {
        if (_waves.ContainsKey(waveNumber)) return;
        var baseWave = GetBasicWaveConfigSo(waveNumber);
        CreateTempWaveConfig(baseWave, waveNumber, out var enemyInfos, out var waveConfig);
        waveConfig.TimeBetweenSpawns = baseWave.TimeBetweenSpawns;
        var wave = new Wave(waveConfig, waveNumber);
        for (int i = 0; i < enemyInfos.Count; i++) wave.AddEnemyClassToWave(enemyInfos[i].EnemyClass, enemyInfos[i]);
        _waves.Add(waveNumber, wave);
        _maxWaves = Math.Max(_maxWaves, waveNumber);
    }

    public WaveConfigSO GetBasicWaveConfigSo(int waveNumber) => WaveScaling.GetBasicWaveConfigSo(_baseWaveSOs, waveNumber);

    public void CreateTempWaveConfig(WaveConfigSO baseWave, int waveNumber, out List<EnemyInfoSO> enemyWaveEntries, out WaveConfigSO tempWaveConfig)
    {
        enemyWaveEntries = [];
        tempWaveConfig = new WaveConfigSO();
        var entries = baseWave.EnemyWaveEntries;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = CreateNewEntry(entries[i], waveNumber);
            if (entries[i].EnemyPrefab.Prototype.GetComponent<Enemy>() is { } enemy)
                enemyWaveEntries.Add(CloneEnemyInfoWithScale(enemy, waveNumber));
            tempWaveConfig.EnemyWaveEntries.Add(entry);
        }
    }

    public EnemyWaveEntry CreateNewEntry(EnemyWaveEntry baseEntry, int waveNumber) => WaveScaling.CreateNewEntry(baseEntry, waveNumber);

    public EnemyInfoSO CloneEnemyInfoWithScale(Enemy enemy, int waveIndex) => WaveScaling.CloneEnemyInfoWithScale(enemy.Info, waveIndex);
}
