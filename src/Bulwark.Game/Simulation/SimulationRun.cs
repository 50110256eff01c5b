using System.Diagnostics;
using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Simulation;

/// <summary>
/// One new game played headless with the real rules at 60 Hz game time, silent, by one simulated player. Only game
/// time decides what happens, so the same seed, strategy and content give the same rows on any machine.
/// </summary>
public sealed class SimulationRun : IDisposable
{
    public const int FramesPerSecond = 60;

    public const float Step = 1f / FramesPerSecond;

    /// <summary>The player looks at the panel four times a second.</summary>
    private const int FramesPerLook = 15;

    /// <summary>The holder presses for a minute, then lets go for a minute.</summary>
    private const int HoldFrames = 3600;

    // A point of the play field, clear of the top bar and the bottom panel, in canvas pixels.
    private static readonly Vector2 FieldPoint = new(540f, 900f);

    private readonly List<double> _wallSeconds = [];
    private readonly HeadlessHost _host;
    private readonly SimulatedPlayer _player;
    private readonly Strategy _strategy;
    private readonly Stopwatch _wall = new();
    private double _wallAtOpen;
    private long _frame;

    /// <summary>Builds the scene and runs its first frame, in which the first wave starts.</summary>
    /// <exception cref="ContentException">The content cannot be played.</exception>
    public SimulationRun(ContentSource content, int seed, Strategy strategy)
    {
        GameRandom.Seed(seed);
        // A simulated game starts new and leaves no save behind: with no folder set, nothing is read or written.
        PersistentData.Storage = null;
        _strategy = strategy;
        var context = new GameContext { Content = content, Audio = AudioContent.Silent(content), OpenUrl = _ => { } };
        context.LoadAll();
        _host = new HeadlessHost(scene => GameScene.Build(scene, context), Step);
        _host.Start();
        _host.RunFrames(1);
        Waves = new WaveWatcher(() => GameSeconds);
        Waves.WaveClosed += _ =>
        {
            double now = _wall.Elapsed.TotalSeconds;
            _wallSeconds.Add(now - _wallAtOpen);
            _wallAtOpen = now;
        };
        _player = new SimulatedPlayer(strategy);
    }

    public WaveWatcher Waves { get; }

    /// <summary>Real seconds each closed row took to play, in row order; how fast the run went, not part of its result.</summary>
    public IReadOnlyList<double> WallSeconds => _wallSeconds;

    public double GameSeconds => _frame / (double)FramesPerSecond;

    public int Purchases => _player.Purchases;

    /// <summary>Plays on until <paramref name="gameSeconds"/> of game time have passed since the start.</summary>
    public void PlayUntil(double gameSeconds)
    {
        long end = (long)Math.Round(gameSeconds * FramesPerSecond);
        _wall.Start();
        for (; _frame < end; _frame++)
        {
            if (_frame % FramesPerLook == 0) _player.Shop();
            if (_strategy == Strategy.Holder) _host.FeedMouse(FieldPoint, _frame / HoldFrames % 2 == 0);
            _host.Step(Step);
            Waves.Sample();
        }
        _wall.Stop();
    }

    /// <summary>Destroys every object of the scene, kept ones too, so that the next run's managers register afresh.</summary>
    public void Dispose()
    {
        var roots = _host.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Component.Destroy(roots[i]);
        _host.Step(0f);
    }
}
