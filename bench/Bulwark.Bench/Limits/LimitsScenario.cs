using System.Diagnostics;
using System.Globalization;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Bench.Scenarios;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Limits;

/// <summary>
/// The game's hot paths beside yardsticks doing the same work in plain struct arrays, in the same run: the enemy
/// mover and grid at 1,000, 10,000 and 50,000 walking enemies, the "First" target scan at 10,000, and (with a
/// display) the renderer at 10,000 enemies with bars beside a bare SpriteBatch loop of as many quads. Each figure
/// comes from rounds that measure the real code and its yardstick one after the other from the same layout, after a
/// warm-up of a few seconds; it is printed as median (min–max) over the rounds, ratios paired round by round. Each
/// round also checks that both ended alike (positions and cell lists; the chosen enemy).
/// </summary>
public static class LimitsScenario
{
    private const float FrameTime = 1f / 60f;
    private const int Rounds = 7;
    private const int MoverFrames = 60;
    private const int ScansPerSample = 50;
    private const int ScanCount = 10_000;
    private static readonly int[] MoverCounts = [1_000, 10_000, 50_000];

    public static int Run(string[] _)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"limits: {Rounds} rounds per figure after {WarmUp.Default.TotalSeconds:F0} s of warm-up; median (min–max)"));
        bool same = true;
        var perEnemy = new Dictionary<int, (Spread Mover, Spread Yardstick, Spread Ratio)>();
        foreach (int count in MoverCounts)
        {
            var host = StartWalkers(count);
            var (mover, yardstick, ratio, alike, bytesPerFrame) = MeasureMover(count);
            perEnemy[count] = (mover, yardstick, ratio);
            same &= alike;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  mover + grid, {count,6} enemies: {mover.Format("ns/enemy")}, yardstick {yardstick.Format("ns/enemy")}, ratio {ratio.Format("x", "F2")}, {bytesPerFrame:F1} bytes/frame; ends alike: {(alike ? "yes" : "NO")}"));
            if (count == ScanCount)
            {
                var (scan, scanYardstick, scanRatio, sameChoice) = MeasureScan();
                same &= sameChoice;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  \"First\" target scan, {count,6} enemies: {scan.Format("µs", "F2")}, yardstick {scanYardstick.Format("µs", "F2")}, ratio {scanRatio.Format("x", "F2")}; same enemy: {(sameChoice ? "yes" : "NO")}"));
            }
            Dispose(host);
        }
        int first = MoverCounts[0], last = MoverCounts[^1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  growth of the per-enemy cost from {first} to {last}: mover {perEnemy[last].Mover.Median / perEnemy[first].Mover.Median:F2}x, yardstick {perEnemy[last].Yardstick.Median / perEnemy[first].Yardstick.Median:F2}x"));
        // The two counts are measured tens of seconds apart, and a shared machine's speed can change between them; the
        // ratios to the yardstick are paired round by round, so their quotient is the growth the machine cannot fake.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  growth beyond the yardstick's (ratio at {last} over ratio at {first}): {perEnemy[last].Ratio.Median / perEnemy[first].Ratio.Median:F2}x"));
        MeasureRenderer();
        return same ? 0 : 1;
    }

    /// <summary>The real scene with <paramref name="count"/> walkers out, the mover held back while they come out.</summary>
    private static HeadlessHost StartWalkers(int count)
    {
        GameRandom.Seed(1);
        var context = new GameContext { Content = ContentSource.FromTexts(BenchContent.WalkerWave(count - 1, maxHealth: 1e9, attackRange: -3.5f, timeBetweenSpawns: 0.001f, sturdyBase: true)), OpenUrl = _ => { } };
        var host = new HeadlessHost(scene => GameScene.Build(scene, context));
        host.Start();
        var mover = Scene.Active.FindFirst<EnemyManager>()!;
        mover.Enabled = false;
        host.RunFrames(2);
        while (EnemySpawner.Instance.EnemiesAlive.Count < count) host.RunFrames(1);
        return host;
    }

    private static (Spread Mover, Spread Yardstick, Spread Ratio, bool Alike, double BytesPerFrame) MeasureMover(int count)
    {
        var alive = EnemySpawner.Instance.LiveEnemies;
        var grid = GridManager.Instance;
        var yardstick = new MoverYardstick();
        void Layout()
        {
            EnemyLayout.Spread(EnemySpawner.Instance.EnemiesAlive, 2f, 9f);
            yardstick.CopyFrom(alive, grid);
        }
        WarmUp.For(WarmUp.Default, () =>
        {
            Layout();
            for (int f = 0; f < MoverFrames; f++) EnemyManager.HandleEnemiesAlive(FrameTime);
            for (int f = 0; f < MoverFrames; f++) yardstick.Step(FrameTime, grid.CellSize);
        });
        var real = new List<double>();
        var plain = new List<double>();
        var ratios = new List<double>();
        bool alike = true;
        long bytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            // Which goes first alternates, so neither always finds the caches as the other left them.
            Layout();
            double realNs = 0, plainNs = 0;
            for (int turn = 0; turn < 2; turn++)
            {
                bool realTurn = (turn + round) % 2 == 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                if (realTurn)
                    for (int f = 0; f < MoverFrames; f++) EnemyManager.HandleEnemiesAlive(FrameTime);
                else
                    for (int f = 0; f < MoverFrames; f++) yardstick.Step(FrameTime, grid.CellSize);
                double ns = Stopwatch.GetElapsedTime(start).TotalNanoseconds / MoverFrames / count;
                if (realTurn)
                {
                    realNs = ns;
                    bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                }
                else plainNs = ns;
            }
            if (yardstick.Difference(alive, grid) is { } difference)
            {
                Console.WriteLine($"    round {round}: {difference}");
                alike = false;
            }
            real.Add(realNs);
            plain.Add(plainNs);
            ratios.Add(realNs / plainNs);
        }
        return (Spread.Of(real), Spread.Of(plain), Spread.Of(ratios), alike, (double)bytes / (Rounds * MoverFrames));
    }

    private static (Spread Scan, Spread Yardstick, Spread Ratio, bool Same) MeasureScan()
    {
        var alive = EnemySpawner.Instance.LiveEnemies;
        var grid = GridManager.Instance;
        var yardstick = new ScanYardstick();
        // The turrets' own reach: the top of the field less its spawn band.
        float highest = Scene.Active.FindFirst<Assets.Scripts.Turrets.BaseTurret>()!.AttackRange;
        EnemyLayout.Spread(EnemySpawner.Instance.EnemiesAlive, 2f, 9f);
        yardstick.CopyFrom(alive);
        int found = 0;
        WarmUp.For(WarmUp.Default, () =>
        {
            for (int i = 0; i < ScansPerSample; i++) found += grid.GetLowestEnemy(highest) is null ? 0 : 1;
            for (int i = 0; i < ScansPerSample; i++) found += yardstick.Lowest(highest);
        });
        var real = new List<double>();
        var plain = new List<double>();
        var ratios = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < ScansPerSample; i++) found += grid.GetLowestEnemy(highest) is null ? 0 : 1;
            double realUs = Stopwatch.GetElapsedTime(start).TotalMicroseconds / ScansPerSample;
            start = Stopwatch.GetTimestamp();
            for (int i = 0; i < ScansPerSample; i++) found += yardstick.Lowest(highest);
            double plainUs = Stopwatch.GetElapsedTime(start).TotalMicroseconds / ScansPerSample;
            real.Add(realUs);
            plain.Add(plainUs);
            ratios.Add(realUs / plainUs);
        }
        var chosen = grid.GetLowestEnemy(highest);
        int index = yardstick.Lowest(highest);
        bool same = chosen is not null && index >= 0 && ReferenceEquals(alive[index], chosen) && found != 0;
        return (Spread.Of(real), Spread.Of(plain), Spread.Of(ratios), same);
    }

    /// <summary>The render scenario's 10,000-enemy case, in a window when there is a display to open one on.</summary>
    private static void MeasureRenderer()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("  renderer: no display; run under xvfb-run -a for the renderer beside its bare SpriteBatch loop");
            return;
        }
        Console.WriteLine("  renderer, prepare + submit (CPU) and with the software rasteriser's present:");
        RenderScenario.Run([ScanCount.ToString(CultureInfo.InvariantCulture)]);
    }

    private static void Dispose(HeadlessHost host)
    {
        foreach (var root in Scene.Active.RootObjects) Component.Destroy(root);
        host.Step(0f);
    }
}
