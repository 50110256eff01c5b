using System.Diagnostics;
using System.Globalization;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// The whole play loop as it runs for hours: all five turrets kill a steady stream of enemies that come back from the
/// pool wave after wave, with death effects, coins, floating numbers, the missile's flights and blasts. Each frame's
/// bytes are counted on their own: a frame in which a wave starts builds that wave (its list, one more enemy than
/// the last, its spawn routine, the wave text) and is reported apart from the steady frames, which must allocate
/// nothing. The player has a late-game bank, so the money text keeps its digits from kill to kill as it does in
/// long play; the base cannot fall.
/// </summary>
public static class PlayLoopScenario
{
    private const float Step = 1f / 60f;
    private const int WarmUpWaves = 8;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 6000;
        GameRandom.Seed(1);
        var context = new GameContext { Content = ContentSource.FromTexts(BenchContent.WalkerWave(30, maxHealth: 0.2, attackRange: -1.5f, timeBetweenSpawns: 0.1f, sturdyBase: true)), OpenUrl = _ => { } };
        var host = new HeadlessHost(scene => GameScene.Build(scene, context), Step);
        host.Start();
        host.RunFrames(1);
        TurretsScenario.UnlockAll();
        GameManager.Instance.AddMoney(2_500_000);

        // Until the pool, the death steps' spares and the grid's cell lists have all grown to what play needs.
        while (WaveManager.Instance.GetCurrentWaveIndex() < WarmUpWaves) host.RunFrames(1);

        int waveStarts = 0, kills = 0;
        WaveManager.Instance.OnWaveStarted += (_, _) => waveStarts++;
        EnemySpawner.Instance.OnEnemyDeath += (_, _) => kills++;
        int firstWave = WaveManager.Instance.GetCurrentWaveIndex();

        var steadyMs = new List<double>(frames);
        long steadyBytes = 0, lateSteadyBytes = 0, waveStartBytes = 0;
        int allocatingFrames = 0, lateSteadyFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            int startsBefore = waveStarts;
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long ticks = Stopwatch.GetTimestamp();
            host.Step(Step);
            double ms = Stopwatch.GetElapsedTime(ticks).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            if (waveStarts != startsBefore)
            {
                waveStartBytes += bytes;
                continue;
            }
            steadyMs.Add(ms);
            steadyBytes += bytes;
            if (bytes > 0) allocatingFrames++;
            if (i < frames / 2) continue;
            lateSteadyBytes += bytes;
            lateSteadyFrames++;
        }

        steadyMs.Sort();
        int steady = steadyMs.Count;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"play loop, five turrets: waves {firstWave}–{WaveManager.Instance.GetCurrentWaveIndex()} over {frames} frames, {kills} kills"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  steady frames: median {steadyMs[steady / 2]:F4} ms, {(double)steadyBytes / steady:F2} bytes/frame, {(double)lateSteadyBytes / lateSteadyFrames:F2} in the second half ({allocatingFrames} of {steady} frames allocated: lists growing to the field's needs)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  wave starts: {waveStarts}, {(waveStarts == 0 ? 0 : waveStartBytes / waveStarts)} bytes each"));
        return 0;
    }

}
