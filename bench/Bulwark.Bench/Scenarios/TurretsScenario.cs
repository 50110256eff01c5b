using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Assets.Scripts.Turrets;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// All five turrets unlocked and firing into thousands of live enemies in the real play scene, with the mover and
/// grid running: the median cost of a whole frame of the rules, its bytes, and the share each weapon adds. The
/// enemies cannot die and are laid out the same way before every measured stretch, so stretches repeat exactly.
/// </summary>
public static class TurretsScenario
{
    private const int StretchFrames = 250;
    private const int Stretches = 4;

    public static int Run(string[] args)
    {
        int[] counts = args.Length > 0 ? Array.ConvertAll(args, a => int.Parse(a, CultureInfo.InvariantCulture)) : [1_000, 10_000];
        foreach (int count in counts) Measure(count);
        return 0;
    }

    private static void Measure(int count)
    {
        GameRandom.Seed(1);
        var context = new GameContext { Content = ContentSource.FromTexts(WalkerWave(count)), OpenUrl = _ => { } };
        var host = new HeadlessHost(scene => GameScene.Build(scene, context));
        host.Start();
        host.RunFrames(2);
        var turrets = UnlockAll();
        // The wave comes out one enemy per frame; the base is made to stand whatever reaches it meanwhile.
        while (EnemySpawner.Instance.EnemiesAlive.Count < count) host.RunFrames(1);

        // The turrets' own per-frame steps are called here, one by one and timed, right after the rest of the frame;
        // the scene skips them because they are disabled.
        var steps = new Action[turrets.Count];
        var ticks = new long[turrets.Count];
        var update = typeof(Component).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!;
        for (int i = 0; i < turrets.Count; i++)
        {
            steps[i] = update.CreateDelegate<Action>(turrets[i]);
            turrets[i].Enabled = false;
        }
        var frame = () =>
        {
            host.Step(host.FixedStep);
            for (int i = 0; i < steps.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                steps[i]();
                ticks[i] += Stopwatch.GetTimestamp() - start;
            }
        };

        var medians = new List<double>();
        double total = 0;
        long bytes = 0;
        int measured = 0;
        for (int stretch = -1; stretch < Stretches; stretch++) // the first stretch warms up and is not counted
        {
            LayOut(EnemySpawner.Instance.EnemiesAlive);
            if (stretch == 0) Array.Clear(ticks);
            var meter = new FrameMeter(StretchFrames);
            meter.Measure(frame);
            if (stretch < 0) continue;
            medians.Add(meter.MedianMilliseconds);
            total += meter.MeanMilliseconds * StretchFrames;
            bytes += (long)(meter.BytesPerFrame * StretchFrames);
            measured += StretchFrames;
        }
        medians.Sort();
        double mean = total / measured;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count,6} enemies, five turrets firing: median {medians[medians.Count / 2]:F3} ms/frame, mean {mean:F3} ms, {(double)bytes / measured:F1} bytes/frame"));
        for (int i = 0; i < turrets.Count; i++)
        {
            double ms = ticks[i] * 1000.0 / Stopwatch.Frequency / measured;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"        {turrets[i].GetType().Name,-22} {ms * 1000:F2} µs/frame on average, {ms / mean * 100:F2}% of the frame"));
        }
        foreach (var root in Scene.Active.RootObjects) Component.Destroy(root);
        host.Step(0f);
    }

    internal static List<BaseTurret> UnlockAll()
    {
        var turrets = new List<BaseTurret>();
        foreach (var root in Scene.Active.RootObjects) root.GetComponentsInChildren(turrets, includeInactive: true);
        foreach (var turret in turrets)
        {
            turret.UnlockTurret();
            turret.GameObject.SetActive(true);
        }
        return turrets;
    }

    /// <summary>One wave of walkers no shot can kill, before a base that cannot fall.</summary>
    internal static Dictionary<string, string> WalkerWave(int count) =>
        BenchContent.WalkerWave(count - 1, maxHealth: 1e9, attackRange: -3.5f, timeBetweenSpawns: 0.001f, sturdyBase: true);

    /// <summary>The walkers spread within the turrets' reach.</summary>
    internal static void LayOut(IReadOnlyList<GameObject> enemies) => EnemyLayout.Spread(enemies, 1f, 7f);
}
