/*
 * Times the registry's PrepareFrame and counts the bytes it allocates on this thread, for each
 * enemy count given. Run starts one scene per count, measures it without churn and then with it,
 * and destroys the scene's roots before moving on. Each frame steps the game and toggles enemies
 * before the counters are read, so neither enters the figures. The samples go into one static
 * list, cleared before each case.
 */
using System.Diagnostics;
using System.Globalization;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// The render registry's per-frame preparation (sorting and canvas layout) in the turrets scenario's scene, headless:
/// once with the enemies all staying, once with some leaving and coming back every frame as they do when killed and
/// respawned from the pool.
/// </summary>
public static class RenderRegistryScenario
{
    private const int Frames = 500;
    private const int ChurnPerFrame = 10;

    public static int Run(string[] args)
    {
        int[] counts = args.Length > 0 ? Array.ConvertAll(args, a => int.Parse(a, CultureInfo.InvariantCulture)) : [1_000, 10_000];
        foreach (int count in counts)
        {
            var host = LiveEnemyScene.Start(count);
            var enemies = EnemySpawner.Instance.EnemiesAlive;
            var registry = host.Scene.Rendering;
            var random = new Random(7);
            var away = new List<GameObject>(ChurnPerFrame);
            // Two passes over the same scene: churn 0, then 10.
            for (int churn = 0; churn <= ChurnPerFrame; churn += ChurnPerFrame)
            {
                LiveEnemyScene.LayOut();
                int leaving = churn;
                long bytes = 0;
                var frame = () =>
                {
                    host.Step(host.FixedStep);
                    // Those sent away last frame come back; others leave.
                    for (int i = 0; i < away.Count; i++) away[i].SetActive(true);
                    away.Clear();
                    for (int i = 0; i < leaving; i++)
                    {
                        var enemy = enemies[random.Next(enemies.Count)];
                        // An enemy drawn twice, or already inactive, is skipped, so fewer than ten
                        // may leave in a frame.
                        if (!enemy.ActiveSelf) continue;
                        enemy.SetActive(false);
                        away.Add(enemy);
                    }
                    long allocated = GC.GetAllocatedBytesForCurrentThread();
                    long start = Stopwatch.GetTimestamp();
                    registry.PrepareFrame();
                    Prepare.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                };
                Prepare.Clear();
                for (int i = 0; i < 50; i++) frame();
                // Drops the 50 warm-up frames from the median, as the next line does for the
                // bytes; Clear keeps the list's capacity.
                Prepare.Clear();
                bytes = 0;
                for (int i = 0; i < Frames; i++) frame();
                Prepare.Sort();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{count,6} enemies, {churn,2} leaving and returning per frame: PrepareFrame median {Prepare[Prepare.Count / 2]:F3} ms ({registry.World.Count} world drawables, {registry.WorldCanvases.Count} world canvases); {(double)bytes / Frames:F1} bytes/frame"));
                // Brings back those the last frame sent away, so the next pass does not start with
                // them missing.
                for (int i = 0; i < away.Count; i++) away[i].SetActive(true);
                away.Clear();
            }
            foreach (var root in Scene.Active.RootObjects) Component.Destroy(root);
            host.Step(0f);
        }
        return 0;
    }

    /// <summary>
    /// Sized for the measured frames because Add runs inside the byte count, where a growing list
    /// would be charged to PrepareFrame.
    /// </summary>
    private static readonly List<double> Prepare = new(Frames);
}
