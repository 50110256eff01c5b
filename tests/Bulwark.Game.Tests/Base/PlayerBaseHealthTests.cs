/*
 * Checks the base's health rules through its manager: loading with upgrade levels, falling to
 * zero, and regeneration over time. Listeners record the events in order, which matters as much as
 * the final numbers.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Base;

[Collection("Scene")]
public class PlayerBaseHealthTests
{
    [Fact]
    public void Loaded_levels_raise_maximum_and_fill_the_base()
    {
        using var run = new GameSceneRun();
        var baseManager = PlayerBaseManager.Instance;
        var raised = new List<(float, float)>();
        baseManager.OnHealthChanged += (current, max) => raised.Add((current, max));

        // Two levels of 10 on top of 100 give 120. One event must report the finished state, with
        // no step through 100.
        baseManager.LoadPlayerBase(new PlayerBaseSO { MaxHealth = 100, MaxHealthLevel = 2, MaxHealthUpgradeAmount = 10, RegenInterval = 1 });

        Assert.Equal([(120f, 120f)], raised);
        Assert.Equal(120, baseManager.MaxHealth);
        Assert.Equal(120, baseManager.CurrentHealth);
    }

    /// <summary>
    /// Damage of 50 against 30 left is held at 0. Failure listeners must still see 0, so the refill
    /// and its health event come after them.
    /// </summary>
    [Fact]
    public void Fall_raises_the_failure_at_zero_then_refills()
    {
        using var run = new GameSceneRun(BaseContentFile.With());
        run.Frames(1);
        var baseManager = PlayerBaseManager.Instance;
        baseManager.TakeDamage(70);
        var seen = new List<string>();
        baseManager.OnHealthChanged += (current, max) => seen.Add($"health {current}/{max}");
        baseManager.OnWaveFailed += (_, _) => seen.Add($"failed at {baseManager.CurrentHealth}");

        baseManager.TakeDamage(50);

        Assert.Equal(["health 0/100", "failed at 0", "health 100/100"], seen);
        Assert.Equal(100, baseManager.CurrentHealth);
    }

    [Fact]
    public void Regeneration_ticks_after_the_delay_and_an_interval_then_every_interval()
    {
        using var run = new GameSceneRun(BaseContentFile.With(regenAmount: 1, regenDelay: 1, regenInterval: 0.5f));
        var baseManager = PlayerBaseManager.Instance;
        run.Frames(1);
        baseManager.TakeDamage(50);

        // The first tick is due at delay plus interval, 1.5, so 1.45 is just before it and the
        // next 0.1 crosses it.
        run.Advance(1.45f);
        Assert.Equal(50, baseManager.CurrentHealth);
        run.Advance(0.1f);
        Assert.Equal(51, baseManager.CurrentHealth);
        run.Advance(0.5f);
        Assert.Equal(52, baseManager.CurrentHealth);

        // A hit restarts the full wait. Had the old ticks gone on, health would have risen above
        // 42 by now.
        baseManager.TakeDamage(10);
        run.Advance(1.45f);
        Assert.Equal(42, baseManager.CurrentHealth);
    }

    [Fact]
    public void Last_tick_stops_at_full_health_and_ticks_end()
    {
        using var run = new GameSceneRun(BaseContentFile.With(regenAmount: 10, regenDelay: 0.2f, regenInterval: 0.5f));
        var baseManager = PlayerBaseManager.Instance;
        run.Frames(1);
        baseManager.TakeDamage(5);
        var raised = new List<(float, float)>();
        baseManager.OnHealthChanged += (current, max) => raised.Add((current, max));

        // One tick lifts 95 to 100, held at the maximum although the amount is 10. The remaining
        // time has room for several more ticks, and none may raise an event.
        run.Advance(3f);

        Assert.Equal([(100f, 100f)], raised);
        Assert.Equal(100, baseManager.CurrentHealth);
    }
}
