using System.Collections;
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Helpers;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Routines;
using Bulwark.Engine.Scenes;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.WaveSystem;

/// <summary>
/// Turns one wave into enemies: releases them at the wave's interval just above the top edge in shuffled order, one
/// promoted on boss and mini-boss waves, each taken from the pool as it comes out (so a wave of any size costs no
/// more than the enemies alive at once). It keeps the live list, pays every
/// kill, pools the dead once their effect has played, and reports the wave completed when spawning has ended and no
/// enemy is left. When the base falls it clears the field and reports the wave completed.
/// </summary>
[ExecutionOrder(ExecutionRanks.EnemySpawner)]
public sealed class EnemySpawner : Component
{
    private const float _spawnMargin = 0.5f;
    private const float RestartDelay = 0.5f;
    private static readonly ColorRgba NormalBackground = new(0.14f, 0.14f, 0.14f, 1f);

    public static EnemySpawner Instance { get; private set; } = null!;


    // The same enemies as components, in the same order, for the per-frame passes over thousands of them.
    private readonly LiveEnemies _liveEnemies = new();

    public event EventHandler? OnWaveCompleted;
    public event EventHandler? OnWaveStarted;
    public event EventHandler<OnWaveCreatedEventArgs>? OnWaveCreated;
    public event EventHandler<OnEnemyDeathEventArgs>? OnEnemyDeath;

    private float _screenLeft;
    private float _screenRight;
    private int _lastScreenWidth;
    private int _lastScreenHeight;
    private float _screenTop;
    // The wave's make-up, drawn from as it comes out: per entry, how many are still to come (the promoted one not
    // counted), and which spawn is the promoted one. Objects are taken from the pool only when they come out, so a
    // wave of any size costs what the enemies alive at once cost.
    private readonly List<int> _toCome = [];
    private int _waveSize;
    private int _leftToDraw;
    private int _promotedSpawn = -1;
    private int _promotedEntry;
    private EnemyInfoSO? _promotedInfo;
    private bool _promotedIsMini;
    private ObjectPool _objectPool = null!;
    private WaveConfigSO _currentWaveConfig = new();
    private bool _waveSpawned;
    private bool _canSpawnEnemies;

    // Which wave is in play and whether its completion has been reported: a restart must neither report a wave
    // twice nor touch the next wave if deaths completed this one during its wait.
    private int _waveSerial;
    private bool _completionReported;
    private int _nextSpawnIndex;
    private Routine? _spawnRoutine;

    private readonly WaitForSeconds _spawnWait = new(0f);
    private readonly WaitForSeconds _restartWait = new(RestartDelay);
    private readonly OnEnemyDeathEventArgs _enemyDeathArgs = new();
    private readonly EventHandler<Enemy.OnDeathEventArgs> _onEnemyDeath;
    private readonly Stack<DeathSteps> _idleDeathSteps = new();

    public EnemySpawner() => _onEnemyDeath = Enemy_OnEnemyDeath;

    /// <summary>Spawned enemies that have neither died nor been cleared, in spawn order. Read it, never change it.</summary>
    public IReadOnlyList<GameObject> EnemiesAlive => _liveEnemies.Objects;

    /// <summary>The same enemies as <see cref="EnemiesAlive"/>, as their <see cref="Enemy"/> components, index for index.</summary>
    public LiveEnemies LiveEnemies => _liveEnemies;

    /// <summary>The pool the wave's enemies come from and go back to.</summary>
    public ObjectPool Pool => _objectPool;

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        _objectPool = new ObjectPool(GameObject);
    }

    protected override void Start() => PlayerBaseManager.Instance.OnWaveFailed += PlayerBaseManager_OnWaveFailed;

    /// <summary>Builds, shuffles and promotes the wave's enemy list, then starts releasing them in this frame.</summary>
    public void StartWave(Wave wave)
    {
        _currentWaveConfig = wave.WaveConfig;
        _waveSpawned = false;
        _waveSerial++;
        _completionReported = false;
        OnWaveStarted?.Invoke(this, EventArgs.Empty);
        CreateWave();
        CheckIfBossWave(wave);
        _canSpawnEnemies = true;
        _spawnRoutine = StartRoutine(SpawnEnemies());
    }

    /// <summary>
    /// Counts the wave's enemies per entry and announces the running totals, one per entry. No enemy is made here:
    /// each comes out of the pool at its spawn, drawn at random from those still to come, which puts the wave in a
    /// uniformly shuffled order just as shuffling the whole list would.
    /// </summary>
    private void CreateWave()
    {
        _toCome.Clear();
        _waveSize = 0;
        _promotedSpawn = -1;
        _promotedInfo = null;
        var entries = _currentWaveConfig.EnemyWaveEntries;
        for (int i = 0; i < entries.Count; i++)
        {
            int count = Math.Max(entries[i].NumberOfEnemies, 0);
            _toCome.Add(count);
            _waveSize += count;
            OnWaveCreated?.Invoke(this, new OnWaveCreatedEventArgs(_waveSize));
        }
        _leftToDraw = _waveSize;
    }

    /// <summary>One of the enemies still to come, each as likely as any other; it leaves the draw. Returns its entry.</summary>
    private int DrawEntry()
    {
        int k = _leftToDraw > 1 ? GameRandom.Range(0, _leftToDraw) : 0;
        _leftToDraw--;
        for (int i = 0; i < _toCome.Count; i++)
        {
            if (k < _toCome[i])
            {
                _toCome[i]--;
                return i;
            }
            k -= _toCome[i];
        }
        throw new InvalidOperationException("no enemy of the wave is left to draw");
    }

    /// <summary>The next enemy of the wave from the pool, inactive at its spawn point; the promoted one with its copy.</summary>
    private GameObject TakeNextEnemy()
    {
        bool promoted = _nextSpawnIndex == _promotedSpawn;
        var entry = _currentWaveConfig.EnemyWaveEntries[promoted ? _promotedEntry : DrawEntry()];
        string name = entry.EnemyPrefab.Prototype.GetComponent<Enemy>()!.Info.Name;
        var enemyObject = GetEnemyFromPool(name, entry.EnemyPrefab);
        enemyObject.SetActive(false);
        if (promoted)
        {
            enemyObject.GetComponent<Enemy>()!.ApplyBossInfo(_promotedInfo!, _promotedIsMini);
            _promotedSpawn = -1;
        }
        return enemyObject;
    }

    private GameObject GetEnemyFromPool(string enemyName, ObjectTemplate template)
    {
        var enemy = _objectPool.GetObject(enemyName, template);
        enemy.Transform.Position = GetRandomSpawnPosition();
        enemy.Transform.Rotation = Quaternion.Identity;
        return enemy;
    }

    private Vector3 GetRandomSpawnPosition()
    {
        UpdateScreenBoundsIfNeeded();
        return new Vector3(GameRandom.Range(_screenLeft, _screenRight), _screenTop, 0f);
    }

    /// <summary>
    /// A boss's body is two or four times as wide as the spawn margin allows for; it walks straight down, so placing
    /// it at its spawn keeps it wholly inside the field for its whole walk. The enemy mover files it anew.
    /// </summary>
    private void KeepWhollyInside(Enemy enemy)
    {
        UpdateScreenBoundsIfNeeded();
        float left = _screenLeft - _spawnMargin;
        float right = _screenRight + _spawnMargin;
        float half = Math.Min(enemy.BodyHalfWidth, (right - left) / 2f);
        var at = enemy.Transform.Position;
        enemy.Transform.Position = at with { X = Math.Clamp(at.X, left + half, right - half) };
    }

    private void UpdateScreenBoundsIfNeeded()
    {
        if (Screen.Width == _lastScreenWidth && Screen.Height == _lastScreenHeight) return;
        var camera = Camera.Main ?? throw new InvalidOperationException("the scene has no main camera to place spawns by");
        _screenLeft = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f)).X + _spawnMargin;
        _screenRight = camera.ViewportToWorldPoint(new Vector3(1f, 0f, 0f)).X - _spawnMargin;
        _screenTop = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 0f)).Y + 1f;
        _lastScreenWidth = Screen.Width;
        _lastScreenHeight = Screen.Height;
    }

    private void CheckIfBossWave(Wave wave)
    {
        bool mini = wave.IsMiniBossWave();
        if (!wave.IsBossWave() && !mini)
        {
            if (Camera.Main is { } camera) camera.BackgroundColor = NormalBackground;
            return;
        }
        // A base configuration without entries makes a boss wave without enemies: nobody to promote.
        if (_waveSize == 0) return;

        // Which spawn is promoted and of which entry: the same chances as picking one of the shuffled list.
        _promotedSpawn = GameRandom.Range(0, _waveSize);
        _promotedEntry = DrawEntry();
        var template = _currentWaveConfig.EnemyWaveEntries[_promotedEntry].EnemyPrefab.Prototype.GetComponent<Enemy>()!;
        var copy = WaveManager.Instance.GetCurrentWave().WaveEnemies[template.Info.EnemyClass].Clone();
        if (mini)
        {
            copy.MaxHealth = Saturating.Finite(copy.MaxHealth * 10f);
            copy.MovementSpeed *= 0.8f;
            copy.CoinDropAmount = Saturating.Multiply(copy.CoinDropAmount, 10);
            copy.Damage = Saturating.Finite(copy.Damage * 3f);
            copy.AttackRange += 0.2f;
        }
        else
        {
            copy.MaxHealth = Saturating.Finite(copy.MaxHealth * 20f);
            copy.MovementSpeed *= 0.6f;
            copy.CoinDropAmount = Saturating.Multiply(copy.CoinDropAmount, 20);
            copy.Damage = Saturating.Finite(copy.Damage * 5f);
            copy.AttackRange += 0.6f;
            AudioManager.Instance.StopAllMusics();
            AudioManager.Instance.PlayMusic("Boss");
        }
        AudioManager.Instance.Play("Boss Appear");
        _promotedInfo = copy;
        _promotedIsMini = mini;
    }

    private IEnumerator SpawnEnemies()
    {
        _nextSpawnIndex = 0;
        while (_nextSpawnIndex < _waveSize && _canSpawnEnemies)
        {
            var enemyObject = TakeNextEnemy();
            _nextSpawnIndex++;
            enemyObject.SetActive(true);
            var enemy = enemyObject.GetComponent<Enemy>()!;
            if (enemy.activeBoss) KeepWhollyInside(enemy);
            enemy.OnDeath += _onEnemyDeath;
            _liveEnemies.Add(enemy);
            _spawnWait.Seconds = _currentWaveConfig.TimeBetweenSpawns;
            yield return _spawnWait;
        }
        _waveSpawned = true;
        // The last enemy may have died before this last wait ended; no death is left to notice completion then.
        CheckIfWaveCompleted();
    }

    private void Enemy_OnEnemyDeath(object? sender, Enemy.OnDeathEventArgs args)
    {
        var enemy = (Enemy)sender!;
        StartRoutine(HandleEnemyDeath(enemy));
        _enemyDeathArgs.CoinDropAmount = enemy.Info.CoinDropAmount;
        OnEnemyDeath?.Invoke(this, _enemyDeathArgs);
        CheckIfWaveCompleted();
    }

    /// <summary>Steps kept from earlier deaths are reused: a kill allocates nothing.</summary>
    private IEnumerator HandleEnemyDeath(Enemy enemy)
    {
        var steps = _idleDeathSteps.Count > 0 ? _idleDeathSteps.Pop() : new DeathSteps(this);
        steps.Enemy = enemy;
        return steps;
    }

    /// <summary>
    /// One death: off the live list at once, then the death effect, then back to the pool. The steps go back to the
    /// spawner's spares when they end (a run stopped half-way just leaves them to the collector).
    /// </summary>
    private sealed class DeathSteps(EnemySpawner spawner) : RoutineSteps(spawner)
    {
        private bool _effectStarted;

        public Enemy Enemy { get; set; } = null!;

        public override void Reset()
        {
            _effectStarted = false;
            Current = null;
        }

        public override bool MoveNext()
        {
            if (!_effectStarted)
            {
                _effectStarted = true;
                Enemy.OnDeath -= spawner._onEnemyDeath;
                int index = spawner._liveEnemies.IndexOf(Enemy);
                if (index >= 0)
                {
                    spawner._liveEnemies.RemoveAt(index);
                }
                if (Enemy.EnemyDeathEffect is { } effect)
                {
                    Current = effect.StartRoutine(effect.PlayEffectRoutine());
                    return true;
                }
            }
            spawner._objectPool.ReturnObject(Enemy.Info.Name, Enemy.GameObject);
            Enemy = null!;
            spawner._idleDeathSteps.Push(this);
            return false;
        }
    }

    private void CheckIfWaveCompleted()
    {
        if (_waveSpawned && _liveEnemies.Count == 0) ReportWaveCompleted();
    }

    private void ReportWaveCompleted()
    {
        if (_completionReported) return;
        _completionReported = true;
        OnWaveCompleted?.Invoke(this, EventArgs.Empty);
    }

    private void PlayerBaseManager_OnWaveFailed(object? sender, EventArgs args) => StartRoutine(RestartWave());

    private IEnumerator RestartWave()
    {
        int serial = _waveSerial;
        _canSpawnEnemies = false;
        StopRoutine(_spawnRoutine);
        yield return _restartWait;

        // Deaths during the wait may have completed the wave already, and the next one may be under way.
        if (serial != _waveSerial || _completionReported) yield break;

        // In spawn order, so the pool hands them out again oldest first.
        for (int i = 0; i < _liveEnemies.Count; i++)
        {
            var enemy = _liveEnemies[i];
            var enemyObject = enemy.GameObject;
            if (!enemyObject.Exists()) continue;
            enemy.OnDeath -= _onEnemyDeath;
            _objectPool.ReturnObject(enemy.Info.Name, enemyObject);
        }
        _liveEnemies.Clear();
        DropUnspawnedEnemies();
        ReportWaveCompleted();
    }

    /// <summary>
    /// The stopped wave's enemies that never came out are never made. A boss still to come hands the music back to
    /// "Main", as its deactivation would have; else "Boss" would play on for good.
    /// </summary>
    private void DropUnspawnedEnemies()
    {
        if (_promotedSpawn >= 0 && !_promotedIsMini && AudioManager.Instance.Exists()) AudioManager.Instance.PlayMusic("Main");
        _promotedSpawn = -1;
        _leftToDraw = 0;
        _nextSpawnIndex = _waveSize;
    }
}
