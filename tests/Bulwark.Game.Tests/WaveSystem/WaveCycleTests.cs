/*
 * Plays the wave cycle in a full game scene: spawning, bosses, music, failure and the generation
 * of waves. A test usually builds a GameSceneRun, picks a wave with LoadWave before the first
 * frame, subscribes to the managers' events, lets frames pass and then checks counts and state.
 * The managers are reached through static Instance properties, so these classes share the "Scene"
 * collection, which keeps xUnit from running them side by side. Game time moves on through Frames,
 * Advance, RunUntil and PlayKillingUntilWave, so the waits are in game seconds.
 */
using Assets.Scripts;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.WaveSystem;

[Collection("Scene")]
public sealed class WaveCycleTests
{
    [Fact]
    public void Waves_1_to_12_come_one_after_another_while_the_player_kills_every_enemy()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var announced = new List<int>();
        var created = new List<int>();
        var deaths = 0;
        WaveManager.Instance.OnWaveStarted += (_, e) => announced.Add(e.WaveNumber);
        EnemySpawner.Instance.OnWaveCreated += (_, e) => created.Add(e.EnemyCount);
        EnemySpawner.Instance.OnEnemyDeath += (_, _) => deaths++;

        // The handlers are in place before this frame because it starts the cycle and announces
        // wave 1.
        run.Frames(1);
        Assert.Equal(new ColorRgba(0.14f, 0.14f, 0.14f, 1f), Camera.Main!.BackgroundColor);
        EnemyField.PlayKillingUntilWave(run, 13);

        Assert.Equal(Enumerable.Range(1, 13), announced);
        // Thirteen waves are announced but the sound starts twelve times, matching the number of
        // waves completed.
        Assert.Equal(12, run.Audio.StartsOf("New Wave").Count);
        // One running total per entry: waves 1-5 have one entry, later waves two (Grunts, then Brutes).
        var expectedTotals = new List<int>();
        for (int w = 1; w <= 13; w++)
        {
            // The totals accumulate within a wave: wave 7 reports 7 after its Grunts and 10 once
            // its Brutes are added.
            if (w >= 6) expectedTotals.Add(w);
            expectedTotals.Add(EnemyField.EnemiesOfWave(w));
        }
        Assert.Equal(expectedTotals, created);
        int killedInTwelveWaves = Enumerable.Range(1, 12).Sum(EnemyField.EnemiesOfWave);
        // The helper may already have killed wave 13's first enemy when it stops, hence the one
        // extra death allowed.
        Assert.InRange(deaths, killedInTwelveWaves, killedInTwelveWaves + 1);
        Assert.Equal(0, run.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_hud_follows_wave_and_enemies_left_and_each_kill_pays_its_coins_once()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(7);
        run.Frames(1);
        var wave = run.Find<Label>("Wave");
        var enemies = run.Find<Label>("Enemies");
        Assert.Equal("Wave\n7", wave.Text);
        // The label counts the whole wave, including enemies that have yet to come out: it shows
        // 10 while the field is still filling.
        Assert.Equal("10", enemies.Text);

        run.RunUntil("2 enemies on the field", () => EnemySpawner.Instance.EnemiesAlive.Count == 2, 5);
        var first = EnemyField.Alive()[0];
        ulong before = GameManager.Instance.Money;
        first.TakeDamage(first.CurrentHealth, false);
        // A second blow to an enemy that is already dead must neither lower the count nor pay
        // again.
        first.TakeDamage(5f, true);

        Assert.Equal("9", enemies.Text);
        Assert.Equal(before + first.Info.CoinDropAmount, GameManager.Instance.Money);

        EnemyField.PlayKillingUntilWave(run, 8);
        Assert.Equal("Wave\n8", wave.Text);
    }

    /// <summary>
    /// Wave 7 is reached by playing rather than loading, so a Grunt may be a pooled object that
    /// lived in an earlier wave. It must still carry the data of the wave it now belongs to.
    /// </summary>
    [Fact]
    public void Every_life_takes_the_current_waves_scaled_data_for_its_class()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        EnemyField.PlayKillingUntilWave(run, 7);
        run.RunUntil("a Grunt on the field", () => EnemyField.Alive().Exists(e => e.Info.Name == "Grunt"), 5);

        var wave = WaveManager.Instance.GetCurrentWave();
        var grunt = EnemyField.Alive().Find(e => e.Info.Name == "Grunt")!;
        var data = wave.WaveEnemies[grunt.Info.EnemyClass];
        // Identity, not equality: a normal enemy refers to the wave's own data object, while a
        // boss gets altered values.
        Assert.Same(data, grunt.Info);
        Assert.Equal(data.MaxHealth, grunt.MaxHealth);
        Assert.Equal(80f, data.MaxHealth);
    }

    [Fact]
    public void Wave_10_promotes_one_enemy_to_boss_with_its_factors_look()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(10);
        run.Frames(1);
        var wave = WaveManager.Instance.GetCurrentWave();
        Assert.Equal(10, wave.WaveNumber);

        // Spawn order is shuffled, so the boss can be any of them. Nothing is killed while
        // waiting, which lets the alive count reach the full size of the wave.
        run.RunUntil("every enemy of wave 10 on the field", () => EnemySpawner.Instance.EnemiesAlive.Count == EnemyField.EnemiesOfWave(10), 10);
        var bosses = EnemyField.Alive().FindAll(e => e.activeBoss);
        var boss = Assert.Single(bosses);
        // Either kind may be promoted, so the values to compare with are looked up by the boss's
        // own class.
        var normal = wave.WaveEnemies[boss.Info.EnemyClass];
        Assert.Equal(normal.MaxHealth * 20f, boss.MaxHealth);
        Assert.Equal(normal.CoinDropAmount * 20, boss.Info.CoinDropAmount);
        Assert.Equal(normal.MovementSpeed * 0.6f, boss.Info.MovementSpeed);
        Assert.Equal(normal.Damage * 5f, boss.Info.Damage);
        Assert.Equal(normal.AttackRange + 0.6f, boss.Info.AttackRange);
        // Speed spread, name and class are carried over unscaled.
        Assert.Equal(normal.MovementSpeedDifference, boss.Info.MovementSpeedDifference);
        Assert.Equal((normal.Name, normal.EnemyClass), (boss.Info.Name, boss.Info.EnemyClass));

        var body = EnemyField.Body(boss);
        // The scale is measured against an unpromoted enemy of the same class, since the two kinds
        // need not share a body size.
        var plain = EnemyField.Alive().Find(e => !e.activeBoss && e.Info.EnemyClass == boss.Info.EnemyClass)!;
        Assert.Equal(EnemyField.Body(plain).Transform.LocalScale * 4f, body.Transform.LocalScale);
        Assert.Equal(ColorRgba.Black, body.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(new ColorRgba(0.3f, 0f, 0f, 1f), Camera.Main!.BackgroundColor);

    }

    /// <summary>
    /// The music follows the wave at its start and the boss at its end: "Boss" plays from the first
    /// frame, whether or not the boss is out yet, and lasts until the dead boss has left the field.
    /// </summary>
    [Fact]
    public void A_boss_wave_stops_the_music_for_Boss_at_its_start_and_Main_returns_when_the_boss_is_gone()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(10);
        run.Frames(1);
        Assert.Equal("Boss", AudioManager.Instance.musicPlaying);
        Assert.True(run.Audio.IsClipPlaying("Boss"));
        Assert.False(run.Audio.IsClipPlaying("Main"));
        Assert.Single(run.Audio.StartsOf("Boss Appear"));

        run.RunUntil("a boss on the field", () => EnemyField.Alive().Exists(e => e.activeBoss), 10);
        var boss = EnemyField.Alive().Find(e => e.activeBoss)!;
        boss.TakeDamage(boss.CurrentHealth, false);
        // The killing blow alone does not switch the music. That happens within the next half
        // second, by which time the boss object is inactive.
        Assert.Equal("Boss", AudioManager.Instance.musicPlaying);
        run.Advance(0.5f);

        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal("Main", AudioManager.Instance.musicPlaying);
        Assert.True(run.Audio.IsClipPlaying("Main"));
    }

    [Fact]
    public void A_boss_wave_failed_before_its_boss_came_out_hands_the_music_back_to_Main()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(10);
        run.Frames(1);
        Assert.Equal("Boss", AudioManager.Instance.musicPlaying);
        // Guards the setup: with the boss already out, the test would no longer cover a boss that
        // never appeared.
        Assert.DoesNotContain(EnemyField.Alive(), e => e.activeBoss); // one of twenty out: the boss still waits

        // Damage equal to the current health empties the base at once. The 0.6 s that follow
        // outlast the half-second wait before play restarts.
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        run.Advance(0.6f);

        Assert.Equal(1, WaveManager.Instance.GetCurrentWaveIndex());
        Assert.Equal("Main", AudioManager.Instance.musicPlaying);
        Assert.True(run.Audio.IsClipPlaying("Main"));
        Assert.False(run.Audio.IsClipPlaying("Boss"));
    }

    /// <summary>
    /// The mini boss has milder factors than the boss of wave 10: health and coins times 10 instead
    /// of 20, speed times 0.8, damage times 3, range plus 0.2 and twice the body size. It shares
    /// the appearance sound but leaves music and background alone.
    /// </summary>
    [Fact]
    public void Wave_5_promotes_one_enemy_to_mini_boss_without_changing_music_or_camera()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(5);
        // Read before the first frame, so that a change made at the start of the wave would show.
        var background = Camera.Main!.BackgroundColor;
        run.Frames(1);
        Assert.Equal("Main", AudioManager.Instance.musicPlaying);
        Assert.Single(run.Audio.StartsOf("Boss Appear"));

        run.RunUntil("every enemy of wave 5 on the field", () => EnemySpawner.Instance.EnemiesAlive.Count == EnemyField.EnemiesOfWave(5), 10);
        var boss = Assert.Single(EnemyField.Alive().FindAll(e => e.activeBoss));
        var normal = WaveManager.Instance.GetCurrentWave().WaveEnemies[EnemyClass.Melee];
        Assert.Equal((normal.MaxHealth * 10f, normal.CoinDropAmount * 10, normal.MovementSpeed * 0.8f, normal.Damage * 3f, normal.AttackRange + 0.2f),
            (boss.MaxHealth, boss.Info.CoinDropAmount, boss.Info.MovementSpeed, boss.Info.Damage, boss.Info.AttackRange));
        var body = EnemyField.Body(boss);
        Assert.Equal(ColorRgba.Red, body.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(2f, body.Transform.LocalScale.X);
        Assert.Equal(background, Camera.Main.BackgroundColor);
    }

    [Fact]
    public void A_former_boss_reused_next_wave_looks_as_before_and_carries_that_waves_data()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(5);
        run.Frames(1);
        run.RunUntil("a boss on the field", () => EnemyField.Alive().Exists(e => e.activeBoss), 10);
        var boss = EnemyField.Alive().Find(e => e.activeBoss)!;
        var look = EnemyField.Body(boss).GetComponent<SpriteRenderer>()!;

        // Killing wave 5 sends the boss object back to the pool, and wave 6, which promotes
        // nobody, takes it out again as a normal Grunt.
        EnemyField.PlayKillingUntilWave(run, 6);
        run.RunUntil("the boss to come out", () => boss.GameObject.ActiveSelf, 20);

        Assert.False(boss.activeBoss);
        Assert.Same(WaveManager.Instance.GetCurrentWave().WaveEnemies[EnemyClass.Melee], boss.Info);
        // Colour and scale were changed on the object itself, so they must be undone before reuse
        // or a plain Grunt would look like a boss.
        Assert.Equal(1f, EnemyField.Body(boss).Transform.LocalScale.X);
        Assert.Equal(ColorRgba.FromHex("#80C040"), look.Color);
    }

    /// <summary>
    /// A failure has two phases. For half a second the enemies stand still on the field, then they
    /// go back to the pool, the wave is reported as completed and the next one starts, here 12 - 9
    /// = 3.
    /// </summary>
    [Fact]
    public void A_failure_on_wave_12_clears_the_field_after_half_a_second_and_play_goes_on_at_wave_3()
    {
        using var run = new GameSceneRun(EnemyField.Content(baseHealth: 3));
        // Loading does not announce the wave. The announcement comes with the first frame, so the
        // handler added below still receives 12.
        WaveManager.Instance.LoadWave(12);
        var announced = new List<int>();
        var completed = 0;
        var failed = false;
        WaveManager.Instance.OnWaveStarted += (_, e) => announced.Add(e.WaveNumber);
        EnemySpawner.Instance.OnWaveCompleted += (_, _) => completed++;
        PlayerBaseManager.Instance.OnWaveFailed += (_, _) => failed = true;

        // The enemies walk to their lines and wear the weak base down.
        run.RunUntil("the base to fall", () => failed, 30);
        var frozen = EnemyField.Alive();
        Assert.NotEmpty(frozen);
        var positions = frozen.ConvertAll(e => e.Transform.Position);

        // Just short of the half second: no enemy has moved or left, and completion has not been
        // reported.
        run.Advance(0.45f);
        Assert.Equal(positions, EnemyField.Alive().ConvertAll(e => e.Transform.Position));
        Assert.Equal(0, completed);

        // This brings the wait to 0.55 s, past the restart but early enough that wave 3 has just
        // one enemy out.
        run.Advance(0.1f);
        Assert.Equal(1, completed);
        Assert.Equal([12, 3], announced);
        Assert.Equal(3, WaveManager.Instance.GetCurrentWaveIndex());
        // Everything made so far is back in the pool, apart from what wave 3 has taken out again so far.
        Assert.Single(EnemyField.Alive());
        Assert.Equal(EnemyField.AllEnemyObjects().Count - 1, EnemyField.Pooled());
    }

    [Fact]
    public void A_failure_during_spawning_stops_it_returns_the_spawned_and_never_makes_the_rest()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(12);
        var completed = 0;
        EnemySpawner.Instance.OnWaveCompleted += (_, _) => completed++;
        run.Advance(1f);
        int spawned = EnemySpawner.Instance.EnemiesAlive.Count;
        // At one enemy every 0.25 s, starting at once, about five are out after a second. The
        // range allows for a frame either way.
        Assert.InRange(spawned, 4, 6);

        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        run.Advance(0.4f);
        // An unchanged count means that spawning stopped with the failure and that the field has
        // not been cleared yet.
        Assert.Equal(spawned, EnemySpawner.Instance.EnemiesAlive.Count);

        // Together with the 0.4 s above this makes half a second, and the extra step carries the
        // run over the boundary.
        run.Advance(0.1f + GameSceneRun.Step);
        Assert.Equal(1, completed);
        Assert.Equal(3, WaveManager.Instance.GetCurrentWaveIndex());
        // Only what came out of wave 12 was ever made; it waits in the pool, less what wave 3 has taken out again.
        var all = EnemyField.AllEnemyObjects();
        // Objects are made as they come out, so the total stays at what had spawned. Wave 3 draws
        // on the pooled ones and adds none.
        Assert.Equal(spawned, all.Count);
        Assert.Equal(all.Count - EnemyField.Alive().Count, EnemyField.Pooled());
        Assert.DoesNotContain(all, e => e.activeBoss);
    }

    [Fact]
    public void Deaths_completing_the_wave_during_the_restart_wait_report_it_once_and_leave_the_next_wave_alone()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(12);
        var completed = 0;
        EnemySpawner.Instance.OnWaveCompleted += (_, _) => completed++;
        run.RunUntil("20 enemies on the field", () => EnemySpawner.Instance.EnemiesAlive.Count == 20, 10);
        // Outlasts the 0.25 s wait after the last spawn. Until that has passed, killing the last
        // enemy would not complete the wave.
        run.Advance(0.3f);

        // Order matters: the base falls first, so the deaths complete the wave while the restart
        // is already pending.
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        EnemyField.KillAll();
        Assert.Equal(1, completed);
        run.Advance(1.5f);

        // The restart must neither report wave 12 a second time nor clear away wave 3. Play also
        // goes on at 3, not 13, so the failure outweighs the completion.
        Assert.Equal(1, completed);
        Assert.Equal(3, WaveManager.Instance.GetCurrentWaveIndex());
        Assert.NotEmpty(EnemySpawner.Instance.EnemiesAlive);
    }

    /// <summary>
    /// Completion needs both an empty field and the end of spawning, and spawning includes the wait
    /// after the last enemy.
    /// </summary>
    [Fact]
    public void A_wave_whose_last_enemy_dies_before_the_last_spawn_wait_ends_completes_when_spawning_ends()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var completedAt = new List<double>();
        EnemySpawner.Instance.OnWaveCompleted += (_, _) => completedAt.Add(Bulwark.Engine.Timing.Time.ElapsedTime);

        // Wave 1: two Grunts half a second apart, each killed the frame it appears.
        run.RunUntil("wave 1 to complete", () =>
        {
            EnemyField.KillAll();
            return completedAt.Count > 0;
        }, 5);

        // Spawns fall at 0 and 0.5 s and the last wait ends at 1.0 s, so that is when the wave
        // completes, although its last enemy died half a second earlier.
        Assert.Equal(1.0, completedAt[0], 0.02);
        run.Frames(1);
        Assert.Equal(2, WaveManager.Instance.GetCurrentWaveIndex());
    }

    /// <summary>
    /// With no entries there is nobody to promote and no death to wait for, so the wave must end by
    /// itself. Wave 11 has an enemy that nobody kills, which holds play there for the checks.
    /// </summary>
    [Fact]
    public void A_boss_wave_without_enemies_passes_without_a_crash()
    {
        const string emptyTenth = """
            { "waves": [
              { "waveStartIndex": 1, "timeBetweenSpawns": 0.5, "entries": [ { "enemy": "Grunt", "numberOfEnemies": 1 } ] },
              { "waveStartIndex": 10, "timeBetweenSpawns": 0.5, "entries": [] },
              { "waveStartIndex": 11, "timeBetweenSpawns": 0.5, "entries": [ { "enemy": "Grunt", "numberOfEnemies": 1 } ] } ] }
            """;
        using var run = new GameSceneRun(EnemyField.Content(waves: emptyTenth));
        WaveManager.Instance.LoadWave(10);

        run.Frames(3);

        Assert.Equal(11, WaveManager.Instance.GetCurrentWaveIndex());
        Assert.Equal(0, run.Log.Count(LogLevel.Error));
        Assert.Empty(run.Audio.StartsOf("Boss Appear"));
    }

    /// <summary>
    /// A wave number without data leaves an error in the log and an empty field instead of an
    /// exception.
    /// </summary>
    [Fact]
    public void A_missing_wave_is_logged_and_the_cycle_waits()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(0);
        run.Frames(2);
        Assert.True(run.Log.Contains(LogLevel.Error, "Wave 0 not found in dictionary"));
        Assert.Empty(EnemySpawner.Instance.EnemiesAlive);
    }

    /// <summary>
    /// The highest wave made is the loaded one plus ten, rounded up to a multiple of 25: 15 + 10 =
    /// 25 fits the first batch, 16 + 10 = 26 needs the second, and 100 + 10 = 110 gives 125.
    /// </summary>
    [Theory]
    [InlineData(1, 25)]
    [InlineData(15, 25)]
    [InlineData(16, 50)]
    [InlineData(20, 50)]
    [InlineData(100, 125)]
    public void Waves_are_generated_in_batches_of_25_keeping_ten_ahead(int loaded, int generated)
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(loaded);
        run.Frames(1);
        Assert.Equal(generated, WaveManager.Instance.MaxWaves);
        Assert.NotNull(WaveManager.Instance.FindWave(generated));
        // From wave 6 on the first entry holds as many Grunts as the wave number, so subtracting
        // them from the total leaves the last entry's count.
        Assert.Equal(EnemyField.EnemiesOfWave(loaded) - (loaded >= 6 ? loaded : 0),
            WaveManager.Instance.FindWave(loaded)!.WaveConfig.EnemyWaveEntries[^1].NumberOfEnemies);
    }

    // A save at wave 100,000 generated every wave from 1 on: 1.9 s and 160 MB before the first enemy came out.
    [Fact]
    public void A_far_wave_generates_its_own_batch_and_falls_back_into_batches_made_when_needed()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(100_000);
        var announced = new List<int>();
        WaveManager.Instance.OnWaveStarted += (_, e) => announced.Add(e.WaveNumber);
        run.Frames(1);
        // 100,000 + 10 rounds up to 100,025. The batch holding wave 100,000 starts at 99,976, so
        // 99,975 does not exist yet.
        Assert.Equal(100_025, WaveManager.Instance.MaxWaves);
        Assert.Null(WaveManager.Instance.FindWave(99_975));
        Assert.Single(EnemySpawner.Instance.EnemiesAlive);

        for (int fall = 0; fall < 3; fall++)
        {
            PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
            run.Advance(0.6f);
        }

        // Each fall takes off nine. The third lands on 99,973, below the first batch made, and so
        // forces the batch from 99,951 to 99,975 to be generated.
        Assert.Equal([100_000, 99_991, 99_982, 99_973], announced);
        Assert.NotNull(WaveManager.Instance.FindWave(99_951));
        Assert.Single(EnemySpawner.Instance.EnemiesAlive);
        Assert.Equal(0, run.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Play resumes at the failed number minus nine, but not below 1: 25 gives 16, 11 gives 2, and
    /// 4 stops at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(11, 2)]
    [InlineData(25, 16)]
    public void After_a_failure_play_falls_back_ten_waves(int failed, int next)
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(failed);
        run.Frames(1);
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        run.Advance(0.6f);
        Assert.Equal(next, WaveManager.Instance.GetCurrentWaveIndex());
    }

    [Fact]
    public void A_base_emptied_twice_in_one_pass_falls_back_ten_waves_once()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(25);
        run.Frames(1);
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        // Strikes before another frame has run, while the first failure is still waiting to
        // restart, so it must not count as another.
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        run.Advance(0.6f);
        Assert.Equal(16, WaveManager.Instance.GetCurrentWaveIndex());

        // After the restart the base can fail again: 16 - 9 = 7. A guard against double failures
        // that stayed set would leave play at 16.
        PlayerBaseManager.Instance.TakeDamage(PlayerBaseManager.Instance.CurrentHealth);
        run.Advance(0.6f);
        Assert.Equal(7, WaveManager.Instance.GetCurrentWaveIndex());
    }
}
