using System.Globalization;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// Watches the play of each wave the first time its number is played: how long it lasted, where its enemies died,
/// how much the base lost, what it paid, and how long its boss or mini-boss lived. <see cref="Sample"/> runs after every frame.
/// </summary>
public sealed class WaveRecorder
{
    // The walk the player sees: from the top bar's lower edge down to the attack lines in front of the turrets.
    private const float FieldTop = 8f - HudObjects.TopBarHeight / 120f;
    private const float FieldBottom = -1.7f;

    private readonly Func<float> _seconds;
    private readonly Dictionary<Enemy, float> _bornAt = [];
    private readonly HashSet<Enemy> _watched = [];
    private readonly List<float> _deathHeights = [];
    private readonly List<string> _lines = [];
    private readonly HashSet<int> _played = [];
    private readonly EventHandler<Enemy.OnDeathEventArgs> _onDeath;
    private int _wave;
    private bool _recording;
    private float _waveStart;
    private float _baseLoss;
    private ulong _coins;
    private float _lastHealth;
    private float _bossLife = -1f;
    private string? _bossName;

    public WaveRecorder(Func<float> seconds)
    {
        _seconds = seconds;
        _onDeath = OnDeath;
        _lastHealth = PlayerBaseManager.Instance.CurrentHealth;
        PlayerBaseManager.Instance.OnHealthChanged += (current, _) =>
        {
            if (_recording && current < _lastHealth) _baseLoss += _lastHealth - current;
            _lastHealth = current;
        };
        PlayerBaseManager.Instance.OnWaveFailed += (_, _) =>
        {
            if (_recording) Close("fell");
        };
        EnemySpawner.Instance.OnEnemyDeath += (_, e) => _coins += e.CoinDropAmount;
        WaveManager.Instance.OnWaveStarted += (_, e) => Open(e.WaveNumber);
        Open(WaveManager.Instance.GetCurrentWaveIndex());
    }

    /// <summary>Field thirds, as the player sees them, for reading the death heights.</summary>
    public static string Legend => string.Create(CultureInfo.InvariantCulture,
        $"  field y {FieldTop:F1} (under the top bar) to {FieldBottom:F1} (attack lines); middle third {FieldBottom + (FieldTop - FieldBottom) / 3f:F1} … {FieldBottom + 2f * (FieldTop - FieldBottom) / 3f:F1}");

    public IReadOnlyList<string> Lines => _lines;

    public void Sample()
    {
        var alive = EnemySpawner.Instance.LiveEnemies;
        for (int i = 0; i < alive.Count; i++)
        {
            var enemy = alive[i];
            if (_watched.Add(enemy)) enemy.OnDeath += _onDeath;
            _bornAt.TryAdd(enemy, _seconds());
            if (enemy.activeBoss) _bossName ??= enemy.Info.Name;
        }
    }

    private void Open(int wave)
    {
        if (_recording) Close("done");
        _bornAt.Clear();
        _wave = wave;
        _recording = _played.Add(wave);
        _waveStart = _seconds();
        _deathHeights.Clear();
        _baseLoss = 0f;
        _coins = 0;
        _bossLife = -1f;
        _bossName = null;
    }

    private void OnDeath(object? sender, Enemy.OnDeathEventArgs e)
    {
        var enemy = (Enemy)sender!;
        if (!_bornAt.Remove(enemy, out float born) || !_recording) return;
        _deathHeights.Add(enemy.Transform.Position.Y);
        if (enemy.activeBoss) _bossLife = _seconds() - born;
    }

    private void Close(string how)
    {
        _recording = false;
        _deathHeights.Sort();
        float median = _deathHeights.Count == 0 ? float.NaN : _deathHeights[_deathHeights.Count / 2];
        string boss = _bossName is null ? ""
            : _bossLife < 0f ? $"  boss {_bossName} unbeaten"
            : string.Create(CultureInfo.InvariantCulture, $"  boss {_bossName} lived {_bossLife:F1} s");
        _lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"  wave {_wave,3}  minute {_waveStart / 60f,5:F1}  {_seconds() - _waveStart,5:F1} s  {_deathHeights.Count,4} kills  median death y {median,5:F1}  base lost {_baseLoss,6:F0}  {_coins,7} coins  {how}{boss}"));
    }
}
