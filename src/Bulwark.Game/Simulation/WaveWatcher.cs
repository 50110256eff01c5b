using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;

namespace Bulwark.Game.Simulation;

/// <summary>
/// Writes down every play of every wave as the scene's own events report it: kills and coins paid by the spawner,
/// coins spent from the game manager's balance, health lost by the base, the boss's life from its first frame on the
/// field to its death, and the fall. <see cref="Sample"/> runs after every frame; it looks at the field only while a
/// boss wave's boss has not been seen yet.
/// </summary>
public sealed class WaveWatcher
{
    private readonly Func<double> _seconds;
    private readonly List<WaveRow> _rows = [];
    private readonly List<BaseTurret> _turrets = [];
    private readonly EventHandler<Enemy.OnDeathEventArgs> _onBossDeath;
    private int _wave;
    private double _start;
    private int _kills;
    private ulong _earned;
    private ulong _spent;
    private double _baseLost;
    private ulong _money;
    private float _health;
    private Enemy? _boss;
    private double _bossSeen;
    private double? _bossLife;

    public WaveWatcher(Func<double> seconds)
    {
        _seconds = seconds;
        _onBossDeath = OnBossDeath;
        foreach (var root in Scene.Active.RootObjects) root.GetComponentsInChildren(_turrets, includeInactive: true);
        var game = GameManager.Instance;
        var playerBase = PlayerBaseManager.Instance;
        _money = game.Money;
        _health = playerBase.CurrentHealth;
        game.OnMoneyChanged += OnMoneyChanged;
        playerBase.OnHealthChanged += OnHealthChanged;
        playerBase.OnWaveFailed += (_, _) => Close(fell: true);
        EnemySpawner.Instance.OnEnemyDeath += (_, e) =>
        {
            _kills++;
            _earned += e.CoinDropAmount;
        };
        WaveManager.Instance.OnWaveStarted += (_, e) => Open(e.WaveNumber);
        Open(WaveManager.Instance.GetCurrentWaveIndex());
    }

    /// <summary>Every wave played and closed so far, in order of play.</summary>
    public IReadOnlyList<WaveRow> Rows => _rows;

    /// <summary>Raised with each row as its wave ends.</summary>
    public event Action<WaveRow>? WaveClosed;

    /// <summary>The wave in play, 0 between a fall and the next wave.</summary>
    public int Wave => _wave;

    /// <summary>The game minute at which the wave in play started.</summary>
    public double OpenMinute => _start / 60.0;

    public void Sample()
    {
        if (_boss is not null || _bossLife is not null || _wave % 5 != 0 || _wave == 0) return;
        var alive = EnemySpawner.Instance.LiveEnemies;
        for (int i = 0; i < alive.Count; i++)
        {
            if (!alive[i].activeBoss) continue;
            _boss = alive[i];
            _bossSeen = _seconds();
            _boss.OnDeath += _onBossDeath;
            return;
        }
    }

    private void Open(int wave)
    {
        if (_wave != 0) Close(fell: false);
        _wave = wave;
        _start = _seconds();
    }

    /// <summary>Ends the current play; a fall closes it at once, and the wave played after the fall opens a new one.</summary>
    private void Close(bool fell)
    {
        if (_wave == 0) return;
        if (_boss is not null)
        {
            _boss.OnDeath -= _onBossDeath;
            _boss = null;
        }
        int unlocked = 0;
        foreach (var turret in _turrets)
            if (turret.IsUnlocked()) unlocked++;
        var row = new WaveRow(_wave, _start / 60.0, _seconds() - _start, _kills, _earned, _spent, _baseLost, _bossLife, fell, unlocked);
        _rows.Add(row);
        // What happens between a fall and the next wave (the field being cleared, purchases) counts for that wave.
        _wave = 0;
        _kills = 0;
        _earned = 0;
        _spent = 0;
        _baseLost = 0;
        _bossLife = null;
        WaveClosed?.Invoke(row);
    }

    private void OnMoneyChanged(ulong money)
    {
        if (money < _money) _spent += _money - money;
        _money = money;
    }

    private void OnHealthChanged(float current, float max)
    {
        if (_wave != 0 && current < _health) _baseLost += _health - current;
        _health = current;
    }

    private void OnBossDeath(object? sender, Enemy.OnDeathEventArgs e)
    {
        _bossLife = _seconds() - _bossSeen;
        _boss!.OnDeath -= _onBossDeath;
        _boss = null;
    }
}
