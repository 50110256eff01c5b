/*
 * Runs whole simulated games on the shipped content and checks that they are repeatable, that the
 * wave table agrees with the scene's own events, and how the strategies treat the held boost. Each
 * run is disposed before the next is built, because the scene is reached through static instances.
 */
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Game.Content;
using Bulwark.Game.Simulation;

namespace Bulwark.Game.Tests.Simulation;

[Collection("Scene")]
public sealed class SimulationRunTests
{
    private static ContentSource Shipped => ContentSource.FromFolder(ContentSource.LocateDefaultFolder());

    [Fact]
    public void The_same_seed_strategy_and_content_give_the_same_table_and_another_seed_another_one()
    {
        string first = Table(seed: 4, Strategy.Plain, minutes: 8);
        string again = Table(seed: 4, Strategy.Plain, minutes: 8);
        string other = Table(seed: 5, Strategy.Plain, minutes: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // Guards against a hollow match: two tables with hardly any rows would be equal as well.
        Assert.True(first.Split('\n').Length > 8, first);
    }

    [Theory]
    [InlineData(Strategy.Plain)]
    [InlineData(Strategy.Dps)]
    [InlineData(Strategy.Holder)]
    public void Every_row_counts_the_kills_and_coins_of_its_wave_as_the_scene_reported_them(Strategy strategy)
    {
        using var run = new SimulationRun(Shipped, seed: 2, strategy);
        // The last slot belongs to the open wave. The list begins with one slot for the first
        // wave, and each later wave start appends another.
        var kills = new List<int> { 0 };
        var coins = new List<ulong> { 0 };
        EnemySpawner.Instance.OnEnemyDeath += (_, e) =>
        {
            kills[^1]++;
            coins[^1] += e.CoinDropAmount;
        };
        WaveManager.Instance.OnWaveStarted += (_, _) =>
        {
            kills.Add(0);
            coins.Add(0);
        };
        ulong startMoney = GameManager.Instance.Money;

        // Stop in the frame in which the ninth wave closes, so every kill and purchase so far is in a row.
        while (run.Waves.Rows.Count < 9) run.PlayUntil(run.GameSeconds + SimulationRun.Step);

        var rows = run.Waves.Rows;
        // The next wave may already have opened a tenth slot, so only the first nine are compared.
        Assert.Equal(kills.Take(9), rows.Select(r => r.Kills));
        Assert.Equal(coins.Take(9), rows.Select(r => r.CoinsEarned));
        Assert.Equal(Enumerable.Range(1, 9), rows.Select(r => r.Wave));
        Assert.All(rows, r => Assert.False(r.Fell));
        Assert.True(rows.Sum(r => (long)r.CoinsSpent) > 0, "the player bought nothing");
        // Start money plus earnings minus spending must give the current balance, so a coin
        // missing from the rows or counted twice breaks the sum.
        Assert.Equal(startMoney + (ulong)rows.Sum(r => (long)r.CoinsEarned) - (ulong)rows.Sum(r => (long)r.CoinsSpent), GameManager.Instance.Money);
        // The last row's start plus its length equals the sum of all lengths only if the waves
        // follow each other from minute 0 without a gap or overlap.
        Assert.Equal(rows.Sum(r => r.Duration) / 60, rows[^1].Minute + rows[^1].Duration / 60, 6);
        string table = WavesCsv.Write([(strategy, 2, rows)]);
        // Writing, reading and writing again must give the same text, so the file loses nothing
        // that it shows.
        Assert.Equal(table, WavesCsv.Write([(strategy, 2, WavesCsv.Read(table)[0].Rows)]));
    }

    [Fact]
    public void The_holder_holds_the_boost_for_a_minute_then_lets_it_drain()
    {
        using var run = new SimulationRun(Shipped, seed: 1, Strategy.Holder);

        run.PlayUntil(50);
        float held = GameManager.Instance.SpdBonus;
        // The argument is a point in game time, not a length: this plays 60 more seconds, from 50
        // to 110.
        run.PlayUntil(110);
        float released = GameManager.Instance.SpdBonus;

        Assert.True(held > 50f, $"the bonus after 50 s of holding is {held}");
        Assert.Equal(0f, released);
    }

    [Fact]
    public void The_plain_player_never_holds_the_field()
    {
        using var run = new SimulationRun(Shipped, seed: 1, Strategy.Plain);

        run.PlayUntil(50);

        Assert.Equal(0f, GameManager.Instance.SpdBonus);
    }

    /// <summary>
    /// Plays one complete run and returns its closed waves as CSV text, so that two runs can be
    /// compared as plain strings.
    /// </summary>
    private static string Table(int seed, Strategy strategy, double minutes)
    {
        using var run = new SimulationRun(Shipped, seed, strategy);
        run.PlayUntil(minutes * 60);
        return WavesCsv.Write([(strategy, seed, run.Waves.Rows)]);
    }
}
