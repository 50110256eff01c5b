using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Timing;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.WaveSystem;

[Collection("Scene")]
public sealed class EnemySpawnerTests
{
    private const string FiveAtOneSecond = """
        { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 1, "entries": [ { "enemy": "Grunt", "numberOfEnemies": 4 } ] } ] }
        """;

    [Fact]
    public void Enemies_come_out_at_each_interval_and_the_wave_completes_when_the_last_dies_after_spawning()
    {
        using var run = new GameSceneRun(EnemyField.Content(waves: FiveAtOneSecond));
        var spawnTimes = new List<double>();
        double completedAt = -1;
        EnemySpawner.Instance.OnWaveCompleted += (_, _) => completedAt = Time.ElapsedTime;
        int seen = 0;
        run.RunUntil("five spawns", () =>
        {
            for (; seen < EnemySpawner.Instance.EnemiesAlive.Count; seen++) spawnTimes.Add(Time.ElapsedTime);
            return seen == 5;
        }, 10);
        Assert.Equal([0.0, 1.0, 2.0, 3.0, 4.0], spawnTimes.ConvertAll(t => Math.Round(t - spawnTimes[0], 1)));

        run.Advance(2.5f);
        Assert.Equal(-1, completedAt);
        EnemyField.KillAll();
        Assert.Equal(Time.ElapsedTime, completedAt);
    }

    [Fact]
    public void Enemies_enter_one_unit_above_the_top_edge_within_the_margins_and_the_bounds_follow_the_screen()
    {
        using var run = new GameSceneRun(EnemyField.Content(waves: FiveAtOneSecond));
        try
        {
            var entries = SpawnPoints(run, 5);
            Assert.All(entries, at =>
            {
                // The wave's first enemy comes out as the cycle starts, before the frame's walk: one step lower at most.
                Assert.InRange(at.Y, 9f - 2f * GameSceneRun.Step - 1e-4f, 9f + 1e-4f);
                Assert.InRange(at.X, -4f, 4f);
            });

            // Twice as wide a screen: the field is 18 units across and spawns reach out to ±8.5.
            Screen.SetSize(2160, 1920);
            EnemyField.PlayKillingUntilWave(run, 4);
            entries = SpawnPoints(run, 4);
            Assert.All(entries, at => Assert.InRange(at.X, -8.5f, 8.5f));
            Assert.Contains(entries, at => MathF.Abs(at.X) > 4.5f);
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    // Every enemy of a wave was made at its start: wave 10,000 took 2.1 s and 336 MB before its first enemy came out.
    [Fact]
    public void A_huge_wave_makes_each_enemy_as_it_comes_out_in_shuffled_order_with_one_promoted()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(10_000); // a boss wave of 10,000 Grunts and 9,996 Brutes, one every 0.25 s
        var created = new List<int>();
        EnemySpawner.Instance.OnWaveCreated += (_, e) => created.Add(e.EnemyCount);
        run.Frames(1);
        Assert.Equal([10_000, 19_996], created);
        Assert.Single(EnemyField.AllEnemyObjects());
        Assert.Single(run.Audio.StartsOf("Boss Appear"));

        var kinds = new Dictionary<string, int> { ["Grunt"] = 0, ["Brute"] = 0 };
        int bosses = 0, mostMade = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            foreach (var enemy in EnemyField.Alive())
            {
                kinds[enemy.Info.Name]++;
                if (enemy.activeBoss) bosses++;
                enemy.TakeDamage(float.MaxValue, false);
            }
            run.Frames(1);
            mostMade = Math.Max(mostMade, EnemyField.AllEnemyObjects().Count);
        }

        // A minute of play: 240 out, the two kinds mixed, and never more made than were out or dying at once.
        Assert.Equal(240, kinds["Grunt"] + kinds["Brute"]);
        Assert.InRange(kinds["Grunt"], 80, 160);
        Assert.InRange(bosses, 0, 1);
        Assert.InRange(mostMade, 1, 4);
    }

    /// <summary>Where the next <paramref name="count"/> enemies stand at the end of the frame they come out in.</summary>
    private static List<System.Numerics.Vector3> SpawnPoints(GameSceneRun run, int count)
    {
        var points = new List<System.Numerics.Vector3>();
        var alive = EnemySpawner.Instance.EnemiesAlive;
        for (int frame = 0; frame < 600 && points.Count < count; frame++)
        {
            int before = alive.Count;
            run.Frames(1);
            if (alive.Count > before) points.Add(alive[^1].Transform.Position);
        }
        Assert.Equal(count, points.Count);
        return points;
    }
}
