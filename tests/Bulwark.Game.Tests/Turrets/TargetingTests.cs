/*
 * Checks how turrets choose, keep, aim at and shoot their target, and how they take over saved
 * stats at start-up. The targeting tests use a TurretField, whose enemies stand still where a test
 * places them, activate one turret, advance some frames and read its CurrentTarget. Enemies are
 * indexed in spawn order, which also settles ties. The camera and screen size are shared state, so
 * a test that changes them has to put them back.
 */
using System.Numerics;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Maths;

namespace Bulwark.Game.Tests.Turrets;

[Collection("Scene")]
public class TargetingTests
{
    private static readonly Vector2 Below = new(0f, -5f);

    /// <summary>
    /// The expected number is an index in spawn order, and −1 means no target. In the Strongest row
    /// the enemies are all of the Big kind with equal maximum health, so the tie goes to the first
    /// spawned although it stands highest.
    /// </summary>
    [Theory]
    [InlineData(EnemyTarget.First, new[] { 3.0f, 2.0f, 7.5f }, 1)]
    [InlineData(EnemyTarget.First, new[] { 7.5f, 7.2f }, -1)] // above the attack range (top − 1 = 7): never chosen
    [InlineData(EnemyTarget.First, new[] { 2.0f, 2.0f }, 0)] // same height: the earlier spawned
    [InlineData(EnemyTarget.First, new[] { 2.9f, 2.1f, 3.0f }, 1)] // one row, two cells: the lower
    [InlineData(EnemyTarget.First, new[] { 4.5f, 4.0f, 3.999f }, 2)] // just below a row border
    [InlineData(EnemyTarget.First, new[] { -3.5f, 6.9f }, 0)] // the bottom row below the origin
    [InlineData(EnemyTarget.Strongest, new[] { 5.0f, 2.0f, 3.0f }, 0)]
    public void RulePicksItsCandidate(EnemyTarget rule, float[] heights, int expected)
    {
        using var field = new TurretField(big: heights.Length);
        var enemies = field.Enemies;
        // Enemies stand one unit apart sideways, starting at x = −1, so those of similar height
        // still fall at different points.
        for (int i = 0; i < heights.Length; i++) TurretField.Place(enemies[i], -1f + i, heights[i]);
        var turret = field.Activate<MachineGunTurret>(Below);
        turret.EnemyTargetChoice = rule;

        field.Run.Frames(1);

        Assert.Equal(expected < 0 ? null : enemies[expected].GameObject, turret.CurrentTarget);
    }

    [Fact]
    public void First_passes_over_an_enemy_that_died_and_still_plays_its_death()
    {
        using var field = new TurretField(big: 2);
        var enemies = field.Enemies;
        TurretField.Place(enemies[0], 0f, 3f);
        TurretField.Place(enemies[1], 1f, 2f);
        // Placing an enemy just moves it; this frame files both under their new positions before
        // one of them dies.
        field.Run.Frames(1);
        // This enemy is the lower one, at 2 against 3, so First would pick it if dying enemies
        // still counted.
        enemies[1].TakeDamage(1e9f, isCritical: false);
        Assert.True(enemies[1].GameObject.ActiveInHierarchy); // still filed while its death effect plays

        var turret = field.Activate<MachineGunTurret>(Below);
        field.Run.Frames(1);

        Assert.Equal(enemies[0].GameObject, turret.CurrentTarget);
    }

    [Fact]
    public void Strongest_goes_by_maximum_health_not_what_is_left()
    {
        using var field = new TurretField(big: 1, small: 1);
        var big = field.Enemies.Find(e => e.MaxHealth == 50)!;
        var small = field.Enemies.Find(e => e.MaxHealth == 40)!;
        TurretField.Place(big, 0f, 4f);
        TurretField.Place(small, 1f, 2f);
        // Leaves the big enemy 50 − 40 = 10 health against the small one's 40. Going by current
        // health, or by the lowest position, would pick the small one.
        big.TakeDamage(40, false);
        var turret = field.Activate<MachineGunTurret>(Below);
        turret.EnemyTargetChoice = EnemyTarget.Strongest;
        // Without damage the gun cannot kill the weakened enemy and so change the outcome.
        turret.GetStats().Damage = 0;

        field.Run.Frames(1);

        Assert.Equal(big.GameObject, turret.CurrentTarget);
    }

    [Fact]
    public void Changing_the_rule_keeps_the_held_target_until_it_dies()
    {
        using var field = new TurretField(big: 1, small: 1);
        var big = field.Enemies.Find(e => e.MaxHealth == 50)!;
        var small = field.Enemies.Find(e => e.MaxHealth == 40)!;
        TurretField.Place(big, 0f, 4f);
        TurretField.Place(small, 1f, 2f);
        var turret = field.Activate<MachineGunTurret>(Below);
        // The held target must live until the test kills it, so the gun's own shots do no damage.
        turret.GetStats().Damage = 0;
        field.Run.Frames(1);
        Assert.Equal(small.GameObject, turret.CurrentTarget);

        // Under the new rule the big enemy would win a fresh choice, 50 against 40, so staying on
        // the small one shows that the rule is not applied to a target already held.
        turret.SetTarget((int)EnemyTarget.Strongest);
        field.Run.Frames(5);
        Assert.Equal(small.GameObject, turret.CurrentTarget);

        small.TakeDamage(1000, false);
        field.Run.Frames(1);
        Assert.Equal(big.GameObject, turret.CurrentTarget);
    }

    /// <summary>
    /// Indexes just outside the valid range, −1 and 3, must select First instead of failing.
    /// </summary>
    [Theory]
    [InlineData(2, EnemyTarget.Random)]
    [InlineData(-1, EnemyTarget.First)]
    [InlineData(3, EnemyTarget.First)]
    public void Set_target_logs_the_index_right_after_the_name_and_falls_back_to_first(int index, EnemyTarget expected)
    {
        using var field = new TurretField(big: 1);
        var turret = TurretField.Turret<SniperTurret>();

        turret.SetTarget(index);

        Assert.Equal(expected, turret.EnemyTargetChoice);
        Assert.True(field.Run.Log.Contains(LogLevel.Information, "Setting index on Sniper" + index));
    }

    /// <summary>
    /// The angles may come from different turns of the circle: 350 and −5 are 5 degrees apart, not
    /// 355, and 10 to 355 is 15. The threshold itself still counts as aimed, hence 5 passes and 4.9
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(350f, -5f, 5f, true)]
    [InlineData(350f, -5f, 4.9f, false)]
    [InlineData(10f, 355f, 15f, true)]
    [InlineData(0f, 180f, 180f, true)]
    public void Aim_counts_the_short_way_round_the_circle(float head, float target, float threshold, bool aimed)
    {
        // The head angle goes through a rotation and back, so the comparison gets the form ZAngle
        // returns and not the number given above.
        float current = Rotations.ZAngle(Rotations.FromZ(head));
        Assert.Equal(aimed, MathF.Abs(BaseTurret.AngleToTurn(current, target)) <= threshold);
    }

    /// <summary>
    /// At 2 shots per second the interval is 1 / 2 = 0.5; a bonus of 100 percent doubles the rate,
    /// giving 0.25. The hold time only decides whether to press at all: the wait ends when the
    /// bonus is full.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(100f, 0.25f)]
    public void Speed_bonus_shortens_the_shot_interval(float holdSeconds, float interval)
    {
        using var field = new TurretField(big: 1);
        var turret = field.Activate<MachineGunTurret>(Below);
        turret.GetStats().FireRate = 2;
        if (holdSeconds > 0)
        {
            field.Run.Press(Harness.GameSceneRun.FieldPoint);
            field.Run.RunUntil("a full speed bonus", () => GameManager.Instance.SpdBonus >= 100f, 60f);
        }

        field.Run.Frames(1);

        Assert.Equal(interval, turret.AttackInterval, 0.0001f);
    }

    [Fact]
    public void Held_target_above_the_firing_line_is_aimed_at_but_not_shot()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 6f);
        var turret = field.Activate<MachineGunTurret>(Below);
        field.Run.Frames(30);
        Assert.Equal(enemy.GameObject, turret.CurrentTarget);
        float afterShots = enemy.CurrentHealth;
        // Proves that the gun does hit this target while it is in range; otherwise the unchanged
        // health below would show nothing.
        Assert.True(afterShots < enemy.MaxHealth);

        // A new picture size with a closer camera lowers the top edge to 7: the target stands above the firing line.
        var camera = Bulwark.Engine.Rendering.Camera.Main!;
        TurretField.Place(enemy, 0f, 6.5f);
        camera.OrthographicSize = 7f;
        Bulwark.Engine.Rendering.Screen.SetSize(1080, 1600);
        try
        {
            field.Run.Frames(30);
            Assert.Equal(enemy.GameObject, turret.CurrentTarget);
            // The turret is aimed, so it is the target's height that holds the fire: 6.5 is above
            // the new limit of 7 − 1 = 6.
            Assert.True(turret.IsOnTarget);
            Assert.Equal(afterShots, enemy.CurrentHealth);
        }
        finally
        {
            // The screen size is static and would outlast this test, so it is restored even when
            // an assertion fails.
            camera.OrthographicSize = 8f;
            Bulwark.Engine.Rendering.Screen.SetSize(1080, 1920);
        }
    }

    [Fact]
    public void Saved_record_of_a_locked_turret_is_replaced_by_the_asset()
    {
        var saved = new TurretStatsInstance { IsUnlocked = false, Damage = 999 };
        // The record must be in place before the first frame, when the turret decides whether to
        // adopt it; beforeStart runs at that point.
        using var field = new TurretField(big: 1, beforeStart: _ => TurretField.Turret<ShotgunTurret>().SavedStats = saved);
        var shotgun = TurretField.Turret<ShotgunTurret>();

        Assert.NotSame(saved, shotgun.GetStats());
        Assert.Equal(shotgun.Info.Damage, shotgun.GetStats().Damage);
        Assert.False(shotgun.IsUnlocked());
    }

    [Fact]
    public void Saved_record_of_an_unlocked_turret_is_adopted_and_shown()
    {
        var saved = new TurretStatsInstance { IsUnlocked = true, Damage = 999, FireRate = 1, RotationSpeed = 1 };
        // Uses the plain scene run because TurretField deactivates every turret after its first
        // frame, which would spoil the ActiveSelf checks below.
        using var run = new Harness.GameSceneRun();
        var sniper = TurretField.Turret<SniperTurret>();
        sniper.SavedStats = saved;

        run.Frames(1);

        // The very same object is adopted, not a copy, so later changes to the turret's stats
        // reach the saved record.
        Assert.Same(saved, sniper.GetStats());
        Assert.True(sniper.GameObject.ActiveSelf);
        Assert.False(TurretField.Turret<LaserTurret>().GameObject.ActiveSelf);
        Assert.True(TurretField.Turret<MachineGunTurret>().GameObject.ActiveSelf);
    }
}
