using System.Globalization;
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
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
        var context = new GameContext { Content = ContentSource.FromTexts(Content(count)), OpenUrl = _ => { } };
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
            LayOut(EnemySpawner.Instance.EnemiesAlive);
            var meter = new FrameMeter(StretchFrames);
            meter.Measure(static () => EnemyManager.HandleEnemiesAlive(FrameTime));
            if (stretch < 0) continue;
            medians.Add(meter.MedianMilliseconds);
            bytes += (long)(meter.BytesPerFrame * StretchFrames);
        }
        medians.Sort();
        return (medians[medians.Count / 2], (double)bytes / (Stretches * StretchFrames));
    }

    /// <summary>The same spread every time: the whole width, between y 2 and 9, clear of the attack line at −3.5.</summary>
    private static void LayOut(IReadOnlyList<GameObject> enemies)
    {
        var random = new Random(42);
        var grid = GridManager.Instance;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i].GetComponent<Enemy>()!;
            grid.RemoveEnemy(enemy, enemy.LastGridPos);
            var position = new Vector3(random.NextSingle() * 8f - 4f, 2f + random.NextSingle() * 7f, 0f);
            enemy.Transform.Position = position;
            enemy.LastGridPos = grid.GetGridPosition(position);
            grid.AddEnemy(enemy);
            enemy.CanAttack = false;
        }
    }

    /// <summary>The shipped content with one wave of walkers that no turret can kill while they are counted.</summary>
    private static Dictionary<string, string> Content(int count)
    {
        var files = new Dictionary<string, string>();
        foreach (var path in Directory.GetFiles(ContentSource.LocateDefaultFolder(), "*.json"))
            files[Path.GetFileName(path)] = File.ReadAllText(path);
        files["enemies.json"] = """
            { "enemies": [ { "name": "Walker", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#80C040", "size": 0.5,
                "maxHealth": 1e12, "movementSpeed": 1, "movementSpeedDifference": 0.2, "coinDropAmount": 1,
                "healthMultiplierByWaveCount": 1, "damage": 1, "attackRange": -3.5, "attackSpeed": 1 } ] }
            """;
        files["waves.json"] = string.Create(CultureInfo.InvariantCulture, $$"""
            { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 0.001,
                "entries": [ { "enemy": "Walker", "numberOfEnemies": {{count - 1}} } ] } ] }
            """);
        return files;
    }
}
