/*
 * Checks the life of an enemy in a running game scene: damage and its numbers, death and payout,
 * slowing, the boss look, the health bar, the death effect and reuse from the pool. A test
 * typically starts a GameSceneRun, takes the first Grunt of wave 1, acts on it directly and reads
 * its state at once or after more frames. The tests of reuse hold on to the same Enemy reference,
 * play on to wave 2 and wait until that object is out and alive again.
 */
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Enemies;

/// <summary>
/// Sharing the collection keeps xUnit from running scene tests side by side, which would mix up the
/// singletons and Time.TimeScale they work on.
/// </summary>
[Collection("Scene")]
public sealed class EnemyTests
{
    /// <summary>Wave 1 with its first Grunt out: 20 health.</summary>
    private static Enemy FirstGrunt(GameSceneRun run)
    {
        // The frame lets the spawner put an enemy out; with none alive the index below would
        // throw.
        run.Frames(1);
        return EnemyField.Alive()[0];
    }

    private static Slider Bar(Enemy enemy) => enemy.GetComponentInChildren<Slider>()!;

    [Fact]
    public void A_hit_beyond_the_health_signals_death_with_the_coins_and_a_second_hit_signals_again_but_pays_once()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        var seen = new List<string>();
        int paid = 0;
        // Both handlers write to one list, so the order of the two signals is checked along with
        // their values.
        grunt.OnCurrentHealthChanged += (_, _) => seen.Add($"health {grunt.CurrentHealth}");
        grunt.OnDeath += (_, e) => seen.Add($"death {e.CoinDropAmount}");
        EnemySpawner.Instance.OnEnemyDeath += (_, _) => paid++;

        grunt.TakeDamage(30f, false);
        // 20 − 30 = −10: health is not held at zero, and its change is signalled before the death.
        Assert.Equal(["health -10", "death 6"], seen);
        Assert.False(grunt.IsAlive);
        // The enemy leaves the alive list with the deadly hit itself, as no frame has run since.
        Assert.DoesNotContain(grunt.GameObject, EnemySpawner.Instance.EnemiesAlive);

        grunt.TakeDamage(30f, false);
        // A dead enemy still takes hits: −10 − 30 = −40, and both signals come again. The
        // spawner's own OnEnemyDeath came only once, and that is the one counted as paid.
        Assert.Equal(["health -10", "death 6", "health -40", "death 6"], seen);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_hit_below_zero_counts_as_zero_and_never_heals()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        grunt.TakeDamage(5f, false);

        grunt.TakeDamage(-2f, false);

        Assert.Equal(15f, grunt.CurrentHealth);
        // The second hit adds to the first one's number: 5 + 0, not 5 − 2.
        Assert.Equal(5f, FloatingNumberSpawner.Current!.Active[^1].Value);
    }

    /// <summary>
    /// With popups off the health still drops but no number appears. A critical hit without a
    /// critical template falls back to the normal number.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "CriticalDamageNumber")]
    [InlineData(true, false, true, "DamageNumber")]
    [InlineData(true, true, false, "DamageNumber")]
    [InlineData(false, true, true, null)]
    public void Hits_show_the_critical_or_the_normal_number_while_popups_are_allowed(bool popups, bool critical, bool criticalTemplate, string? shown)
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        SettingsManager.Instance.ShouldShowPopups(popups);
        if (!criticalTemplate) grunt.damageNumberCritical = null;
        var numbers = FloatingNumberSpawner.Current!;
        int before = numbers.ActiveCount;

        grunt.TakeDamage(12.5f, critical);

        Assert.Equal(20f - 12.5f, grunt.CurrentHealth);
        if (shown is null)
        {
            Assert.Equal(before, numbers.ActiveCount);
            return;
        }
        var number = numbers.Active[^1];
        Assert.Equal((shown, 12.5f), (number.Template.Name, number.Value));
    }

    // Hits of 2^31 and more were written out with up to 39 digits; an infinite hit left the enemy at -Infinity.
    [Theory]
    [InlineData(12.4f, false, "12")] // a Grunt of wave 1 has 20 health
    [InlineData(2147483648f, false, "2.1B")]
    [InlineData(2147483648f, true, "2.1B")]
    [InlineData(float.MaxValue, false, "340.3U")]
    [InlineData(float.PositiveInfinity, true, "340.3U")]
    public void Damage_numbers_read_like_every_other_number_and_fit_their_place(float hit, bool critical, string text)
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);

        grunt.TakeDamage(hit, critical);

        Span<char> shown = stackalloc char[64];
        Assert.True(FloatingNumberSpawner.Current!.Active[^1].TryFormat(shown, out int length));
        // 2147483648 is 2.147 × 10^9 and reads 2.1B; float.MaxValue is about 340.28 × 10^36 and
        // reads 340.3U. An infinite hit gives the same text as float.MaxValue.
        Assert.Equal(text, shown[..length].ToString());
        Assert.True(float.IsFinite(grunt.CurrentHealth));
        Assert.Equal(hit < 20f, grunt.IsAlive);
    }

    [Fact]
    public void A_slow_is_a_fraction_of_the_base_speed_and_never_replaced_by_a_weaker_one()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        Assert.Equal(2f, grunt.MovementSpeed);

        grunt.ReduceMovementSpeed(30);
        // 2 × (1 − 0.3) = 1.4.
        Assert.Equal((1.4f, true), (grunt.MovementSpeed, grunt.IsSlowed));
        grunt.ReduceMovementSpeed(20);
        // A slow of 20 percent would mean 1.6, faster than the present 1.4, so it is ignored.
        Assert.Equal(1.4f, grunt.MovementSpeed);
        grunt.ReduceMovementSpeed(50);
        // 2 × (1 − 0.5) = 1, taken from the base speed; stacked on the earlier slow it would be
        // 0.7.
        Assert.Equal(1f, grunt.MovementSpeed);
    }

    [Fact]
    public void A_reused_enemy_starts_unslowed_with_a_fresh_attack_timer()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        grunt.ReduceMovementSpeed(50);
        // Any value other than zero will do: it would show later if the timer were carried over
        // into the next life.
        grunt.TimeSinceLastAttack = 0.9f;
        grunt.TakeDamage(grunt.CurrentHealth, false);

        EnemyField.PlayKillingUntilWave(run, 2);
        // Out again and alive: the first enemy of wave 2 may be this one, killed at once by the loop above.
        run.RunUntil("the grunt to come out alive", () => grunt.GameObject.ActiveSelf && grunt.IsAlive, 5);

        Assert.Equal((false, 0f, 2f), (grunt.IsSlowed, grunt.TimeSinceLastAttack, grunt.MovementSpeed));
        grunt.ReduceMovementSpeed(25);
        // 2 × 0.75 = 1.5. This slow is weaker than the 50 percent of the earlier life, so it would
        // be ignored if that one were still remembered.
        Assert.Equal((true, 1.5f), (grunt.IsSlowed, grunt.MovementSpeed));
    }

    [Fact]
    public void Every_life_draws_its_speed_within_the_spread()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        WaveManager.Instance.LoadWave(24);
        run.Frames(1);
        // Waits until the whole wave is out at the same time, so that the Brutes can be counted
        // and compared together.
        run.RunUntil("every enemy of wave 24 on the field", () => EnemySpawner.Instance.EnemiesAlive.Count == EnemyField.EnemiesOfWave(24), 20);

        var brutes = EnemyField.Alive().FindAll(e => e.Info.Name == "Brute");
        Assert.Equal(20, brutes.Count);
        Assert.All(brutes, b => Assert.InRange(b.MovementSpeed, 0.8f, 1.2f));
        // More than 10 different speeds among 20 Brutes leaves room for chance repeats but fails
        // if they share one speed.
        Assert.True(brutes.ConvertAll(b => b.MovementSpeed).Distinct().Count() > 10);
    }

    [Fact]
    public void Without_a_body_the_boss_look_is_skipped_with_a_warning()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        run.Frames(1);
        // Made by hand with nothing but the Enemy component, so it has no body child to find.
        var bodiless = new GameObject("Bodiless").AddComponent<Enemy>();

        bodiless.SetAsBoss(false);

        Assert.True(run.Log.Contains(LogLevel.Warning, "Body not found on Bodiless"));
        // The missing body costs only the look; the enemy still counts as a boss.
        Assert.True(bodiless.activeBoss);
    }

    [Fact]
    public void The_health_bar_follows_hits_empties_on_overkill_and_starts_each_life_full()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        var bar = Bar(grunt);
        Assert.Equal((20f, 20f), (bar.Value, bar.MaxValue));

        grunt.TakeDamage(6f, false);
        Assert.Equal((14f, 20f), (bar.Value, bar.MaxValue));
        grunt.TakeDamage(29f, false);
        // Health is now 14 − 29 = −15, but the bar stops at 0.
        Assert.Equal(0f, bar.Value);

        EnemyField.PlayKillingUntilWave(run, 2);
        // Out again and alive: the first enemy of wave 2 may be this one, killed at once by the loop above.
        run.RunUntil("the grunt to come out alive", () => grunt.GameObject.ActiveSelf && grunt.IsAlive, 5);
        // A Grunt has 30 health in wave 2 against 20 in wave 1, so the bar's maximum has to be
        // renewed on reuse as well as its value.
        Assert.Equal((30f, 30f), (bar.Value, bar.MaxValue));
    }

    [Fact]
    public void The_death_effect_flashes_red_then_shrinks_to_nothing_in_game_time()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        var burst = grunt.Transform.Find("Burst")!.GameObject;
        var body = EnemyField.Body(grunt).GetComponent<SpriteRenderer>()!;
        Assert.False(burst.ActiveSelf);
        // Double speed tells game time from real time: an effect that ignored the scale would take
        // about 0.28 s instead of 0.14 s.
        Time.TimeScale = 2f;

        grunt.TakeDamage(100f, false);
        Assert.True(burst.ActiveSelf);
        Assert.Equal(Bulwark.Engine.Maths.ColorRgba.Red, burst.GetComponent<SpriteRenderer>()!.Color);
        int frames = 0;
        var scales = new List<float>();
        // The enemy's object goes inactive when the effect ends; the cap of 60 frames keeps a
        // stuck effect from looping forever.
        while (grunt.GameObject.ActiveSelf && frames < 60)
        {
            run.Frames(1);
            frames++;
            scales.Add(grunt.Transform.LocalScale.X);
        }

        // 0.08 s of flash and 0.2 s of shrink at double speed: about 0.14 s of real time, whole frames.
        Assert.InRange(frames * GameSceneRun.Step, 0.14f, 0.14f + 2 * GameSceneRun.Step);
        // A list equal to its own descending sort never grows from one frame to the next.
        Assert.Equal(scales.OrderByDescending(x => x), scales);
        Assert.Equal(0f, scales[^1], 3);
        Assert.Equal(0f, body.Color.A, 3);
        Assert.False(burst.ActiveSelf);
    }

    [Fact]
    public void Without_a_burst_sprite_the_death_effect_pops_at_once_and_lasts_only_its_shrink()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        grunt.EnemyDeathEffect!.Configure(burstSprite: null);

        grunt.TakeDamage(100f, false);
        // Popped to 1.1 and already one frame into the shrink.
        Assert.InRange(grunt.Transform.LocalScale.X, 1f, 1.1f);
        int frames = 0;
        while (grunt.GameObject.ActiveSelf && frames < 60)
        {
            run.Frames(1);
            frames++;
        }

        // Only the 0.2 s of shrink is left, without the 0.08 s of flash. The lower bound is one
        // frame shorter because the hit already took the first frame of the shrink.
        Assert.InRange(frames * GameSceneRun.Step, 0.2f - GameSceneRun.Step, 0.2f + 2 * GameSceneRun.Step);
        Assert.False(grunt.Transform.Find("Burst")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_enemy_reused_after_its_death_effect_is_whole_and_opaque_again()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        var body = EnemyField.Body(grunt).GetComponent<SpriteRenderer>()!;
        grunt.TakeDamage(100f, false);

        EnemyField.PlayKillingUntilWave(run, 2);
        // Out again and alive: the first enemy of wave 2 may be this one, killed at once by the loop above.
        run.RunUntil("the grunt to come out alive", () => grunt.GameObject.ActiveSelf && grunt.IsAlive, 5);

        // The effect ends with the body at alpha 0 and the object at scale 0, so a 1 here and
        // below shows that both were restored.
        Assert.Equal(1f, body.Color.A);
        Assert.Equal(System.Numerics.Vector3.One, grunt.Transform.LocalScale);
        Assert.False(grunt.Transform.Find("Burst")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Dead_enemies_stay_filed_until_their_death_effect_ends()
    {
        // Hits in that short time can still reach them; they are unfiled as they go back to the pool.
        using var run = new GameSceneRun(EnemyField.Content());
        var grunt = FirstGrunt(run);
        // Noted while the enemy is alive, so that both lookups ask for the same cell whatever
        // becomes of LastGridPos.
        var cell = grunt.LastGridPos;

        grunt.TakeDamage(1000f, false);
        Assert.Contains(grunt, GridManager.Instance.GetEnemiesInGrid(cell));
        // 0.4 s outlasts the effect's 0.08 + 0.2 = 0.28 s, so the enemy is back in the pool by
        // then.
        run.Advance(0.4f);
        Assert.DoesNotContain(grunt, GridManager.Instance.GetEnemiesInGrid(cell));
        Assert.Equal(1, EnemySpawner.Instance.Pool.CountWaiting("Grunt"));
    }
}
