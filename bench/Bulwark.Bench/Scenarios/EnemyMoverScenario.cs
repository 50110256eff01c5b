using System.Globalization;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// The real enemy mover and grid with thousands of live enemies in the real play scene: every enemy walks and is
/// re-filed as it crosses rows. The field is laid out the same way before every measured stretch, so stretches
/// repeat exactly and the cost and bytes are those of a steady state.
/// </summary>
public static class EnemyMoverScenario
{
    private const float FrameTime = 1f / 60f;
    private const int StretchFrames = 250;
    private const int Stretches = 4;

    public static int Run(string[] args)
    {
        int[] counts = args.Length > 0 ? Array.ConvertAll(args, a => int.Parse(a, CultureInfo.InvariantCulture)) : [1_000, 10_000];
        double? firstPerEnemy = null;
        foreach (int count in counts)
        {
            var (medianMs, bytesPerFrame) = Measure(count);
            double perEnemyNs = medianMs * 1e6 / count;
            firstPerEnemy ??= perEnemyNs;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{count,6} enemies: median {medianMs:F4} ms/frame, {perEnemyNs:F1} ns/enemy ({perEnemyNs / firstPerEnemy:F2}x the first), {bytesPerFrame:F1} bytes/frame"));
        }
        return 0;
    }

    private static (double MedianMs, double BytesPerFrame) Measure(int count)
    {
        GameRandom.Seed(1);
        var context = new GameContext { Content = ContentSource.FromTexts(BenchContent.WalkerWave(count - 1, maxHealth: 1e12, attackRange: -3.5f, timeBetweenSpawns: 0.001f, sturdyBase: false)), OpenUrl = _ => { } };
        var host = new HeadlessHost(scene => GameScene.Build(scene, context));
        host.Start();

        // Enemies come out one per frame; the mover stays off meanwhile so that nobody reaches the base.
        var mover = Scene.Active.FindFirst<EnemyManager>()!;
        mover.Enabled = false;
        host.RunFrames(2);
        while (EnemySpawner.Instance.EnemiesAlive.Count < count) host.RunFrames(1);

        var medians = new List<double>();
        long bytes = 0;
        for (int stretch = -3; stretch < Stretches; stretch++) // three stretches warm up (cell lists reach their sizes)
        {
            EnemyLayout.Spread(EnemySpawner.Instance.EnemiesAlive, 2f, 9f);
            var meter = new FrameMeter(StretchFrames);
            meter.Measure(static () => EnemyManager.HandleEnemiesAlive(FrameTime));
            if (stretch < 0) continue;
            medians.Add(meter.MedianMilliseconds);
            bytes += (long)(meter.BytesPerFrame * StretchFrames);
        }
        medians.Sort();
        return (medians[medians.Count / 2], (double)bytes / (Stretches * StretchFrames));
    }

}
