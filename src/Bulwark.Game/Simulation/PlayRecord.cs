using System.Globalization;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;

namespace Bulwark.Game.Simulation;

/// <summary>
/// One line per ended wave of the scene that is live when it is made: the frame the caller counts, kills and coins
/// paid, the fall, base health, money and a hash of where every enemy died. Two plays that differ anywhere in what a
/// player would see differ in these lines, so the replay bench and the long-play test compare them with a recording.
/// <see cref="WatchNewEnemies"/> runs after every frame so that each enemy that came out reports its death.
/// </summary>
public sealed class PlayRecord
{
    private const ulong FnvOffset = 14695981039346656037, FnvPrime = 1099511628211;

    private readonly List<string> _lines = [];
    private readonly HashSet<Enemy> _watched = [];
    private readonly EventHandler<Enemy.OnDeathEventArgs> _onDeath;
    private int _kills;
    private ulong _coins;
    private bool _fell;
    private ulong _deaths = FnvOffset;

    public PlayRecord()
    {
        _onDeath = (sender, _) =>
        {
            var place = ((Enemy)sender!).Transform.Position;
            _deaths = (_deaths ^ BitConverter.SingleToUInt32Bits(place.X)) * FnvPrime;
            _deaths = (_deaths ^ BitConverter.SingleToUInt32Bits(place.Y)) * FnvPrime;
        };
        EnemySpawner.Instance.OnEnemyDeath += (_, e) =>
        {
            _kills++;
            _coins += e.CoinDropAmount;
        };
        PlayerBaseManager.Instance.OnWaveFailed += (_, _) => _fell = true;
        EnemySpawner.Instance.OnWaveCompleted += (_, _) => EndWave();
    }

    /// <summary>The frame number written into the next line; the caller counts frames its own way.</summary>
    public long Frame { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    public void WatchNewEnemies()
    {
        var alive = EnemySpawner.Instance.LiveEnemies;
        for (int i = 0; i < alive.Count; i++)
            if (_watched.Add(alive[i])) alive[i].OnDeath += _onDeath;
    }

    private void EndWave()
    {
        var playerBase = PlayerBaseManager.Instance;
        _lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"wave {WaveManager.Instance.GetCurrentWaveIndex()} {(_fell ? "fell" : "done")} at frame {Frame}: {_kills} kills, {_coins} coins, base {playerBase.CurrentHealth:R}/{playerBase.MaxHealth:R}, money {GameManager.Instance.Money}, death places {_deaths:X16}"));
        (_kills, _coins, _fell, _deaths) = (0, 0, false, FnvOffset);
    }
}
