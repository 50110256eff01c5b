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
            run.Frames(1);
            var waiting = EnemyField.AllEnemyObjects().FindAll(e => !e.GameObject.ActiveSelf);
            Assert.Equal(4, waiting.Count);
            Assert.All(waiting, e =>
            {
                Assert.Equal(9f, e.Transform.Position.Y, 4);
                Assert.InRange(e.Transform.Position.X, -4f, 4f);
            });

            // Twice as wide a screen: the field is 18 units across and spawns reach out to ±8.5.
            Screen.SetSize(2160, 1920);
            EnemyField.PlayKillingUntilWave(run, 4);
            run.Frames(1);
            waiting = EnemyField.AllEnemyObjects().FindAll(e => !e.GameObject.ActiveSelf);
            Assert.All(waiting, e => Assert.InRange(e.Transform.Position.X, -8.5f, 8.5f));
            Assert.Contains(waiting, e => MathF.Abs(e.Transform.Position.X) > 4.5f);
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }
}
