/*
 * Runs a single turret against placed enemies and checks when it acts. Each test builds a
 * TurretField, puts the enemies at fixed points, activates the turret at Below and then overwrites
 * its stats, so the expected times follow from the numbers in the test. Frames are stepped by hand
 * through field.Run, and results are read from the missile's flight flag, enemy health and the
 * laser's state.
 */
using System.Numerics;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Rendering;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Turrets;

/// <summary>When the missile launcher and the laser act, apart from whether their target still stands there.</summary>
[Collection("Scene")]
public class WeaponTimingTests
{
    /// <summary>
    /// Enemies at x = 0 above this point are straight ahead of the turret; one at (4, -1) is offset
    /// by (4, 4), hence 45 degrees.
    /// </summary>
    private static readonly Vector2 Below = new(0f, -5f);

    /// <summary>
    /// The base interval is 1 / 0.5 = 2 s; a bonus of 100 % doubles the rate and gives 1 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)] // 0.5 launches per second
    [InlineData(100f, 1f)] // the speed bonus halves the interval, as for every turret
    public void ALowFireRateLaunchesAtTheBaseIntervalShortenedByTheBonus(float bonus, float interval)
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 7f);
        var launcher = field.Activate<MissileLauncherTurret>(Below);
        var stats = launcher.GetStats();
        (stats.FireRate, stats.Damage, stats.SplashDamage, stats.ExplosionRadius, stats.RotationSpeed) = (0.5f, 0.1f, 0.1f, 3f, 50f);
        // This one controller is watched for all launches, so the count relies on the launcher
        // flying the same missile again.
        var missile = launcher.GetComponentInChildren<MissileController>()!;
        if (bonus > 0)
        {
            // The press is not released, so the field stays held throughout the measurement.
            field.Run.Press(GameSceneRun.FieldPoint);
            field.Run.RunUntil($"the speed bonus to reach {bonus} %", () => GameManager.Instance.SpdBonus >= bonus, 60f);
        }

        var launches = new List<int>();
        // Starting from the current state keeps a missile already in the air from counting as a
        // launch.
        bool wasFlying = missile.InFlight;
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            field.Run.Frames(1);
            // Only the change from resting to flying counts, so the missile must be seen at rest
            // for at least one frame between launches.
            if (missile.InFlight && !wasFlying) launches.Add(frame);
            wasFlying = missile.InFlight;
        }

        // Three launches give at least two gaps; with fewer the loop below could pass having
        // compared little or nothing.
        Assert.True(launches.Count >= 3);
        for (int i = 1; i < launches.Count; i++) Assert.Equal(interval, (launches[i] - launches[i - 1]) * GameSceneRun.Step, 0.05f);
    }

    [Fact]
    public void The_missile_explodes_at_its_aim_point_even_when_the_target_died_in_flight()
    {
        using var field = new TurretField(big: 1, small: 1);
        // The two enemies are told apart by maximum health, not by their order in the list.
        var target = field.Enemies.Find(e => e.MaxHealth == 50)!;
        var bystander = field.Enemies.Find(e => e.MaxHealth == 40)!;
        TurretField.Place(target, 0f, 4f); // standing still, so aimed where it stands
        TurretField.Place(bystander, 0.2f, 4f);
        var launcher = field.Activate<MissileLauncherTurret>(Below);
        launcher.EnemyTargetChoice = EnemyTarget.Strongest;
        var stats = launcher.GetStats();
        (stats.FireRate, stats.Damage, stats.SplashDamage, stats.ExplosionRadius, stats.RotationSpeed) = (2f, 7f, 1f, 3f, 50f);
        var missile = launcher.GetComponentInChildren<MissileController>()!;
        field.Run.RunUntil("the missile to fly", () => missile.InFlight, 5f);

        target.TakeDamage(1000f, false);
        // The bystander is still unhurt here, so the loss checked below comes from the explosion
        // after the target's death.
        Assert.Equal(bystander.MaxHealth, bystander.CurrentHealth);
        // A quarter of 0.5 s is 0.125 s, so 0.2 s covers the landing yet ends before the next
        // launch is due.
        field.Run.Advance(0.2f); // the flight takes a quarter of the 0.5 s interval

        // The loss is exactly the direct damage of 7, neither the splash of 1 nor the sum of 8.
        Assert.Equal(bystander.MaxHealth - 7f, bystander.CurrentHealth);
    }

    [Fact]
    public void A_laser_held_off_its_target_shows_no_beam_and_deals_no_ticks_while_its_bonus_still_grows()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 4f, -1f); // 45 degrees off the head's upright rest
        var laser = field.Activate<LaserTurret>(Below);
        var stats = laser.GetStats();
        (stats.RotationSpeed, stats.Damage, stats.FireRate) = (0f, 10f, 10f);
        var beam = laser.GetComponentInChildren<LineRenderer>()!;

        // With a rotation speed of 0 the head cannot turn to the enemy, and at 10 ticks a second a
        // firing laser would have visibly hurt it by now.
        field.Run.Advance(1f);

        Assert.Equal(enemy.GameObject, laser.CurrentTarget);
        Assert.False(laser.IsOnTarget);
        Assert.False(beam.Enabled);
        Assert.Equal(enemy.MaxHealth, enemy.CurrentHealth);
        // The bonus depends on holding a target, not on hitting it.
        Assert.True(laser.RampedDamageBonus >= 10f, $"bonus {laser.RampedDamageBonus} after a second on the target");
    }
}
