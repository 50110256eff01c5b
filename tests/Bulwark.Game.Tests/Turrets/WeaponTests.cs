/*
 * Fires each weapon in a headless scene and checks the outcome of real shots: damage, timing, aim,
 * sound and visible lines. A typical test builds a TurretField with a number of enemies, places
 * them, activates a turret, and overwrites its stats through GetStats before any frame runs. It
 * then steps the scene until something observable happens and reads the damage as MaxHealth less
 * CurrentHealth. The recoil and aim-point tests need no enemies and do without the field. The
 * classes share one xUnit collection, so they do not run in parallel with each other.
 */
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Turrets;

[Collection("Scene")]
public class MachineGunTests
{
    /// <summary>
    /// Chances of 100 and 0 take the luck out of the shot. A critical hit adds the multiplier as a
    /// percentage: 10 × (1 + 50 / 100) = 15, against a plain 10.
    /// </summary>
    [Theory]
    [InlineData(100f, 15f)]
    [InlineData(0f, 10f)]
    public void Critical_hits_follow_the_chance_and_ignore_the_damage_bonus(float chance, float hit)
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 2f);
        var gun = field.Activate<MachineGunTurret>(new Vector2(0f, -5f));
        var stats = gun.GetStats();
        (stats.Damage, stats.CriticalChance, stats.CriticalDamageMultiplier, stats.FireRate) = (10, chance, 50, 1);

        // The run stops on the first loss of health, and at one shot per second no second hit can
        // blur the reading.
        field.Run.RunUntil("the first hit on the enemy", () => enemy.CurrentHealth < enemy.MaxHealth, 5f);

        Assert.Equal(enemy.MaxHealth - hit, enemy.CurrentHealth);
    }

    [Fact]
    public void Recoil_returns_linearly_and_a_kick_restarts_it()
    {
        // Both are filled in by the scene-building callback below, which is why they start as null
        // and are read with a null-forgiving mark.
        Recoil? recoil = null;
        Transform? barrel = null;
        var host = new HeadlessHost(_ =>
        {
            var turret = new GameObject("Turret");
            barrel = new GameObject("Barrel").Transform;
            barrel.SetParent(turret.Transform);
            barrel.LocalPosition = new Vector3(0f, 1f, 0f);
            recoil = turret.AddComponent<Recoil>();
            // The kick moves the barrel 0.2 and the way back takes 0.5 seconds, which is four
            // frames of the host's 0.125-second step.
            recoil.Configure(barrel, 0.5f, 0.2f);
        }, 0.125f);
        host.Start();
        host.RunFrames(1); // start-up takes the rest position; the first frame finds nothing to return

        recoil!.AddRecoil();
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.RunFrames(1);
            seen.Add(barrel!.LocalPosition.Y);
        }
        float[] expected = [1.15f, 1.1f, 1.05f, 1f]; // 25, 50, 75 and 100 percent of the way back
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 0.0001f);

        recoil.AddRecoil();
        host.RunFrames(1);
        // One frame after the last kick the barrel stands at 1.15. The new kick puts it at 1.2 and
        // not at 1.35, so kicks start over from the rest position and do not add up.
        recoil.AddRecoil();
        Assert.Equal(1.2f, barrel!.LocalPosition.Y, 0.0001f);
        // Nothing is asserted after this. The test only requires that destroying the object while
        // its barrel is still on the way back, and stepping once more, does not throw.
        Component.Destroy(recoil.GameObject);
        host.Step(0f);
    }
}

[Collection("Scene")]
public class ShotgunTests
{
    /// <summary>
    /// Where the turret stands and its pellet lines begin; the distances in these tests are
    /// measured from here, straight up the screen.
    /// </summary>
    private static readonly Vector2 Muzzle = new(0f, -5f);

    /// <summary>
    /// Sets up a gun with known numbers. The default falloff of 0 makes damage the same at any
    /// distance, and one shot per second leaves time to read a single shot.
    /// </summary>
    private static ShotgunTurret Shotgun(TurretField field, int pellets, float spread = 30f, float falloff = 0f, float damage = 10f)
    {
        var shotgun = field.Activate<ShotgunTurret>(Muzzle);
        shotgun.spreadAngle = spread;
        var stats = shotgun.GetStats();
        (stats.PelletCount, stats.DamageFalloffOverDistance, stats.Damage, stats.FireRate) = (pellets, falloff, damage, 1f);
        return shotgun;
    }

    /// <summary>Fires the first shot, which comes as soon as the head is on target.</summary>
    private static void FireOnce(TurretField field, IReadOnlyList<Enemy> targets) =>
        field.Run.RunUntil("the first hit on a target", () => targets.Any(e => e.CurrentHealth < e.MaxHealth), 5f);

    /// <summary>
    /// A spread of 30 reaches 15 degrees to each side. Odd counts are spaced evenly from edge to
    /// edge: five pellets lie 7.5 apart. Even counts fire the centre first, then split the rest
    /// unevenly: six pellets give 0, two on the negative side in steps of 15 / 2, and three on the
    /// positive side in steps of 15 / 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0f, 15f })]
    [InlineData(3, new[] { -15f, 0f, 15f })]
    [InlineData(4, new[] { 0f, -15f, 7.5f, 15f })]
    [InlineData(5, new[] { -15f, -7.5f, 0f, 7.5f, 15f })]
    [InlineData(6, new[] { 0f, -7.5f, -15f, 5f, 10f, 15f })]
    public void FanIsLaidOutInFiringOrder(int pellets, float[] offsets)
    {
        using var field = new TurretField(big: 1);
        TurretField.Place(field.Enemies[0], 0f, 1f); // straight up the screen
        var shotgun = Shotgun(field, pellets);

        FireOnce(field, field.Enemies);

        var ends = shotgun.PelletTargetPositions;
        Assert.Equal(pellets, ends.Count);
        for (int i = 0; i < pellets; i++)
        {
            var d = ends[i] - Muzzle;
            // Atan2 measures from the x axis, so 90 is taken off to make straight up zero.
            // Positive offsets therefore lie to the left.
            float angle = MathF.Atan2(d.Y, d.X) * Rotations.Rad2Deg - 90f;
            Assert.Equal(offsets[i], angle, 0.5f);
            // A pellet's end is the full range away, although the enemy stands only six units out.
            Assert.Equal(shotgun.maxRange, d.Length(), 0.001f);
        }
    }

    /// <summary>
    /// Pellets are dealt to the caught enemies from the nearest outwards, starting again when all
    /// have one. Five pellets on two enemies give 3 and 2. With seven enemies only the five
    /// nearest, at 2 to 6 units, get one, whatever their order in the list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f }, 5, new[] { 5 })]
    [InlineData(new[] { 2f, 3f }, 5, new[] { 3, 2 })]
    [InlineData(new[] { 8f, 2f, 6f, 3f, 5f, 4f, 7f }, 5, new[] { 0, 1, 1, 1, 1, 1, 0 })]
    public void HitsGoOnePerPelletNearestFirstAndRoundAgain(float[] distances, int pellets, int[] hits)
    {
        using var field = new TurretField(big: distances.Length);
        var enemies = field.Enemies;
        for (int i = 0; i < distances.Length; i++) TurretField.Place(enemies[i], 0f, Muzzle.Y + distances[i]);
        // At one damage per pellet the health lost is the number of hits.
        Shotgun(field, pellets, damage: 1f);

        FireOnce(field, enemies);

        for (int i = 0; i < distances.Length; i++) Assert.Equal(hits[i], enemies[i].MaxHealth - enemies[i].CurrentHealth, 0.001f);
    }

    [Fact]
    public void Pellet_lines_show_for_the_frame_of_the_shot_only()
    {
        using var field = new TurretField(big: 1);
        TurretField.Place(field.Enemies[0], 0f, 1f);
        var shotgun = Shotgun(field, pellets: 5);
        var tracers = shotgun.GetComponentInChildren<ShotTracers>()!;

        // The wait ends on the very frame of the shot, so the lines must be read before another
        // frame is run.
        FireOnce(field, field.Enemies);

        Assert.Equal(5, tracers.ShownCount);
        for (int i = 0; i < 5; i++)
        {
            var end = shotgun.PelletTargetPositions[i];
            Assert.True(tracers.Line(i).Enabled);
            // Point 1 is the far end of the line and must agree with the position the gun reports
            // for the same pellet.
            Assert.Equal(new Vector3(end, 0f), tracers.Line(i).GetPosition(1));
        }
        field.Run.Frames(1);
        Assert.Equal(0, tracers.ShownCount);
        Assert.False(tracers.Line(0).Enabled);
    }

    [Fact]
    public void Pellets_without_spread_share_one_line_and_still_all_hit()
    {
        using var field = new TurretField(big: 2);
        var enemies = field.Enemies;
        TurretField.Place(enemies[0], 0f, Muzzle.Y + 2f);
        TurretField.Place(enemies[1], 0f, Muzzle.Y + 4f);
        // All four pellets run along x = 0, and two rounds over two enemies leave each with two
        // hits.
        var shotgun = Shotgun(field, pellets: 4, spread: 0f, damage: 1f);

        FireOnce(field, enemies);

        Assert.Equal(4, shotgun.PelletTargetPositions.Count);
        Assert.Equal([2f, 2f], [enemies[0].MaxHealth - enemies[0].CurrentHealth, enemies[1].MaxHealth - enemies[1].CurrentHealth]);
    }

    /// <summary>
    /// Each unit beyond three costs the falloff as a percentage of the damage. At 5 units that is 2
    /// × 10 percent of 20, so 16 is left. At 15 units it would be 120 percent, but the loss stops
    /// at 90 percent and 2 is left. At 2.5 units nothing is lost.
    /// </summary>
    [Fact]
    public void Damage_falls_with_distance_beyond_three_units_down_to_a_tenth()
    {
        using var field = new TurretField(big: 3);
        var enemies = field.Enemies;
        float[] distances = [2.5f, 5f, 15f]; // the farthest stands above the screen, still on the pellets' line
        for (int i = 0; i < distances.Length; i++) TurretField.Place(enemies[i], 0f, Muzzle.Y + distances[i]);
        // Three pellets for three enemies on one line: one hit each, so each loss of health is the
        // damage of a single pellet.
        var shotgun = Shotgun(field, pellets: 3, spread: 0f, falloff: 10f, damage: 20f);
        // The range must reach past the enemy at 15 units, or it would not be caught at all.
        shotgun.maxRange = 20f;

        FireOnce(field, enemies);

        float[] hits = [20f, 16f, 2f]; // the loss at 15 units is capped at 18
        for (int i = 0; i < hits.Length; i++) Assert.Equal(hits[i], enemies[i].MaxHealth - enemies[i].CurrentHealth, 0.001f);
    }

    /// <summary>
    /// The limit itself counts as a hit: exactly 0.5 off the line is caught.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.55f, false)]
    public void Pellet_catches_enemies_within_half_a_unit_of_its_line(float offLine, bool caught)
    {
        using var field = new TurretField(big: 2);
        var enemies = field.Enemies;
        TurretField.Place(enemies[0], 0f, Muzzle.Y + 3f); // the target: the pellet's line is x = 0
        TurretField.Place(enemies[1], offLine, Muzzle.Y + 6f);
        Shotgun(field, pellets: 2, spread: 0f, damage: 1f); // a second hit for the second enemy, if caught

        // Only the target is waited for, because in one of the two cases the other enemy must stay
        // unhurt. Both would be hit in the same frame.
        FireOnce(field, [enemies[0]]);

        Assert.Equal(caught, enemies[1].CurrentHealth < enemies[1].MaxHealth);
    }

    [Fact]
    public void One_shot_catches_at_most_sixty_four_enemies()
    {
        using var field = new TurretField(big: 70);
        var enemies = field.Enemies;
        // Seventy enemies on the centre line, 0.1 apart, nearest first in spawn order.
        for (int i = 0; i < enemies.Count; i++) TurretField.Place(enemies[i], 0f, Muzzle.Y + 1f + i * 0.1f);
        // The line of enemies runs from 1 to 7.9 units away. At one hit per pellet, nearest first,
        // the six farthest are left untouched.
        Shotgun(field, pellets: 64, spread: 0f, damage: 1f);

        FireOnce(field, enemies);

        int hit = enemies.Count(e => e.CurrentHealth < e.MaxHealth);
        Assert.Equal(64, hit);
    }
}

[Collection("Scene")]
public class SniperTests
{
    private static readonly Vector2 Turret = new(0f, -5f);

    /// <summary>
    /// Tests pass a pierce chance of 100 or 0, so no shot depends on luck. The falloff is the
    /// percentage of a hit that is lost on passing through an enemy.
    /// </summary>
    private static SniperTurret Sniper(TurretField field, float pierce, float falloff = 50f, float damage = 100f)
    {
        var sniper = field.Activate<SniperTurret>(Turret);
        var stats = sniper.GetStats();
        (stats.PierceChance, stats.PierceDamageFalloff, stats.Damage, stats.FireRate) = (pierce, falloff, damage, 1f);
        return sniper;
    }

    /// <summary>
    /// Damage taken, in list order. Health is not held at zero, so an enemy of 50 that takes 100
    /// stands at -50 and still counts as 100 taken.
    /// </summary>
    private static float[] Taken(List<Enemy> enemies) => enemies.ConvertAll(e => e.MaxHealth - e.CurrentHealth).ToArray();

    private static void FireOnce(TurretField field, List<Enemy> enemies) =>
        field.Run.RunUntil("the first hit on an enemy", () => enemies.Exists(e => e.CurrentHealth < e.MaxHealth), 5f);

    [Fact]
    public void Full_pierce_hits_every_enemy_on_the_line_with_a_share_of_the_previous_hit()
    {
        // The nearest is the target; the other two stand behind it, the farthest above the screen.
        using var field = new TurretField(big: 3);
        var enemies = field.Enemies;
        float[] heights = [-2f, 2f, 10f];
        for (int i = 0; i < 3; i++) TurretField.Place(enemies[i], 0f, heights[i]);
        Sniper(field, pierce: 100f);

        FireOnce(field, enemies);

        // The share is taken from the hit before, not from the first: 100, half of that, then half
        // again.
        Assert.Equal([100f, 50f, 25f], Taken(enemies));
    }

    [Fact]
    public void Every_pierce_falloff_bought_leaves_the_pierced_enemy_more_damage_up_to_all_of_the_hit()
    {
        // The test buys through the game's upgrade card, so the sniper is marked as unlocked in
        // the content first.
        using var field = new TurretField(big: 2, extraContent: TurretsJson.With((TurretType.Sniper, "isUnlocked", true)));
        var enemies = field.Enemies;
        TurretField.Place(enemies[0], 0f, -2f); // the target; the other stands behind it
        TurretField.Place(enemies[1], 0f, 2f);
        // Ten damage lets the front enemy, with 50 health, live through the three shots of this
        // test.
        var sniper = Sniper(field, pierce: 100f, falloff: 50f, damage: 10f);
        sniper.GetStats().FireRate = 0.5f; // the purchases below fit between two shots
        // Fires one more shot and returns what it took from each enemy. It compares with the
        // health at the time of the call, not with full health, because damage from earlier shots
        // stays.
        float[] Shot()
        {
            float[] before = enemies.ConvertAll(e => e.CurrentHealth).ToArray();
            field.Run.RunUntil("the next hit on the first enemy", () => enemies[0].CurrentHealth < before[0], 3f);
            return [before[0] - enemies[0].CurrentHealth, before[1] - enemies[1].CurrentHealth];
        }
        Assert.Equal([10f, 5f], Shot()); // half of the hit is lost on the way through

        UpgradeShop.SetMoney(1_000_000);
        field.Run.Buy(TurretType.Sniper, TurretUpgradeType.PierceDamageFalloff, times: 6);

        // Six purchases of 5 points: the pierced enemy keeps 50 + 30 percent of the hit before it.
        Assert.Equal(6, (int)sniper.GetStats().PierceDamageFalloffLevel);
        float[] hits = Shot();
        Assert.Equal(10f, hits[0]);
        Assert.Equal(8f, hits[1], 0.001f);

        // Ten purchases lose nothing on the way through; that is the cap: more taps buy nothing and the card says so.
        field.Run.Buy(TurretType.Sniper, TurretUpgradeType.PierceDamageFalloff, times: 6);
        // Twelve taps in all, but only ten levels: the falloff goes from 50 to 0 in steps of 5 and
        // the last two taps buy nothing.
        Assert.Equal((10, 0f), ((int)sniper.GetStats().PierceDamageFalloffLevel, sniper.GetStats().PierceDamageFalloff));
        // A card is found by its name, the turret and the upgrade with a space between. It shows
        // the share that is kept, so a falloff of 0 reads as 100 percent.
        var card = field.Run.Find(TurretType.Sniper + " " + TurretUpgradeType.PierceDamageFalloff).Transform;
        Assert.Equal(("100.0%", "Max"), (card.Find("Value")!.GameObject.GetComponent<Bulwark.Engine.UI.Label>()!.Text,
            card.Find("Gain")!.GameObject.GetComponent<Bulwark.Engine.UI.Label>()!.Text));
        hits = Shot();
        Assert.Equal(10f, hits[0]);
        Assert.Equal(10f, hits[1], 0.001f);
    }

    [Fact]
    public void A_falloff_below_zero_from_an_old_save_keeps_the_whole_hit_and_never_grows_it()
    {
        using var field = new TurretField(big: 3);
        var enemies = field.Enemies;
        float[] heights = [-2f, 2f, 10f];
        for (int i = 0; i < 3; i++) TurretField.Place(enemies[i], 0f, heights[i]);
        // Taken as it stands, a falloff of -50 would pass on 150 percent each time and give 100,
        // 150 and 225. It must count as 0 instead.
        Sniper(field, pierce: 100f, falloff: -50f);

        FireOnce(field, enemies);

        Assert.Equal([100f, 100f, 100f], Taken(enemies));
    }

    [Fact]
    public void No_pierce_stops_at_the_first_enemy_even_in_front_of_the_target()
    {
        using var field = new TurretField(big: 1, small: 1);
        // The two kinds of enemy are told apart by their full health: 50 for the big one, 40 for
        // the small one.
        var target = field.Enemies.Find(e => e.MaxHealth == 50)!;
        var inFront = field.Enemies.Find(e => e.MaxHealth == 40)!;
        TurretField.Place(target, 0f, 4f);
        TurretField.Place(inFront, 0f, 0f);
        var sniper = Sniper(field, pierce: 0f);
        // Aiming at the strongest picks the big enemy at the back, which puts the small one in the
        // bullet's way.
        sniper.EnemyTargetChoice = EnemyTarget.Strongest;

        FireOnce(field, [target, inFront]);

        Assert.Equal(sniper.CurrentTarget, target.GameObject);
        // The whole 100 lands on 40 health and leaves -60. The gun keeps its aim on the big enemy,
        // but the bullet ends at the small one.
        Assert.Equal(inFront.MaxHealth - 100f, inFront.CurrentHealth);
        Assert.Equal(target.MaxHealth, target.CurrentHealth);
    }

    /// <summary>
    /// The limit itself counts as a hit. The two cases differ by only 0.01 at eight units from the
    /// turret, so even a slight tilt of the head would change the result; that is why the test sets
    /// the head's rotation.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.11f, false)]
    public void Bullet_hits_only_within_a_tenth_of_its_line(float offLine, bool hit)
    {
        using var field = new TurretField(big: 2);
        var enemies = field.Enemies;
        TurretField.Place(enemies[0], 0f, -2f); // the target
        TurretField.Place(enemies[1], offLine, 3f);
        var sniper = Sniper(field, pierce: 100f);
        // Sight along x = 0 from a muzzle straight above the turret.
        sniper.Transform.Find("Head")!.LocalRotation = System.Numerics.Quaternion.Identity;

        FireOnce(field, enemies);

        Assert.Equal(hit, enemies[1].CurrentHealth < enemies[1].MaxHealth);
    }
}

[Collection("Scene")]
public class MissileLauncherTests
{
    /// <summary>
    /// The aim is the enemy's height less the walk, held at the attack line: 8 - 1.5 = 6.5, while 4
    /// - 1.5 = 2.5 is raised to 3. An enemy already below the line, at 2.9, is aimed at above where
    /// it stands.
    /// </summary>
    [Theory]
    [InlineData(8.0f, 6.5f)]
    [InlineData(4.0f, 3.0f)]
    [InlineData(2.9f, 3.0f)]
    public void Aims_the_walk_ahead_but_never_below_the_attack_line(float y, float aimY)
    {
        var aim = MissileLauncherTurret.AimPoint(new Vector3(1f, y, 0f), attackRange: 3.0f, walk: 1.5f);
        Assert.Equal(new Vector3(1f, aimY, 0f), aim);
    }

    /// <summary>The times at which the missile leaves, over <paramref name="seconds"/> of play.</summary>
    private static List<float> Launches(TurretField field, MissileController missile, float seconds)
    {
        var launches = new List<float>();
        // A launch is the change from resting to flying. Starting from the present state keeps a
        // missile already in the air from counting as a new launch.
        bool wasFlying = missile.InFlight;
        for (int frame = 0; frame < (int)(seconds / GameSceneRun.Step); frame++)
        {
            field.Run.Frames(1);
            if (missile.InFlight && !wasFlying) launches.Add(frame * GameSceneRun.Step);
            wasFlying = missile.InFlight;
        }
        return launches;
    }

    private static float MeanGap(List<float> times)
    {
        // Three launches give at least two gaps to average, and the count also keeps the division
        // below away from zero.
        Assert.True(times.Count >= 3, $"{times.Count} launches");
        return (times[^1] - times[0]) / (times.Count - 1);
    }

    [Fact]
    public void Fire_rate_bought_shortens_the_time_between_launches()
    {
        // The rate starts at 0.5, one launch every two seconds. Six purchases of 0.25 bring it to
        // 2, one every half second.
        using var field = new TurretField(big: 1, extraContent: TurretsJson.With((TurretType.MissileLauncher, "isUnlocked", true),
            (TurretType.MissileLauncher, "fireRate", 0.5), (TurretType.MissileLauncher, "fireRateUpgradeAmount", 0.25)));
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 6f);
        var launcher = field.Activate<MissileLauncherTurret>(new Vector2(0f, -5f));
        // With both damages at zero the only enemy stays alive as a target through both
        // measurements.
        var stats = launcher.GetStats();
        (stats.Damage, stats.SplashDamage, stats.RotationSpeed) = (0f, 0f, 50f);
        var missile = launcher.GetComponentInChildren<MissileController>()!;
        Assert.Equal(2f, MeanGap(Launches(field, missile, 7f)), 0.05f);

        UpgradeShop.SetMoney(1_000_000);
        field.Run.Buy(TurretType.MissileLauncher, TurretUpgradeType.FireRate, times: 6);

        // The stats object fetched before the purchase shows the new rate, so buying changes the
        // turret's own record in place. The steps of 0.25 are exact in binary, so no tolerance is
        // needed.
        Assert.Equal(2f, stats.FireRate); // launches per second
        Assert.Equal(0.5f, MeanGap(Launches(field, missile, 5f)), 0.05f);
    }

    [Fact]
    public void A_missile_lands_where_its_walking_target_has_got_to_and_hits_it_with_the_core()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 6f);
        var launcher = field.Activate<MissileLauncherTurret>(new Vector2(0f, -5f));
        // The numbers make leading the target necessary. The flight takes a quarter of the
        // 2.5-second interval, about 0.63 seconds, in which the enemy walks 0.78 units. The core
        // is only a third of the radius, 0.6, so a missile aimed at the launch-time position would
        // miss with it.
        var stats = launcher.GetStats();
        (stats.FireRate, stats.Damage, stats.SplashDamage, stats.ExplosionRadius, stats.RotationSpeed) = (0.4f, 20f, 5f, 1.8f, 50f);
        var blast = Component.FindFirstObjectByType<ExplosionEffect>()!;
        enemy.MovementSpeed = 1.25f; // walking straight down, far above its attack line

        // Stopping as the blast starts matters: the enemy keeps walking, so a later reading would
        // show a larger gap.
        field.Run.RunUntil("the explosion", () => blast.Playing, 5f);

        float offCentre = Vector3.Distance(enemy.Transform.Position, blast.Transform.Position);
        Assert.True(offCentre <= stats.ExplosionRadius / 3f, $"the blast went off {offCentre:F2} from the target");
        Assert.Equal(enemy.MaxHealth - 20f, enemy.CurrentHealth);
    }

    [Fact]
    public void Blast_deals_full_damage_in_the_core_and_splash_in_the_ring()
    {
        using var field = new TurretField(big: 4);
        var enemies = field.Enemies;
        var point = new Vector3(0.5f, 0.5f, 0f);
        // With a radius of 3 the core reaches 1 unit, its edge included, and the ring reaches 3.
        // An enemy in the core takes 20 and not 25: splash is dealt instead of full damage, not on
        // top of it.
        float[] distances = [0.9f, 1.0f, 2.0f, 3.1f];
        for (int i = 0; i < 4; i++) TurretField.Place(enemies[i], point.X + distances[i], point.Y);
        var launcher = field.Activate<MissileLauncherTurret>(new Vector2(-3f, -7f));
        var stats = launcher.GetStats();
        (stats.ExplosionRadius, stats.Damage, stats.SplashDamage) = (3f, 20f, 5f);
        field.Run.Frames(1); // files the placed enemies and takes the turret's damage for this frame

        // The blast is set off directly, so neither aim nor flight time plays a part.
        launcher.CreateExplosion(point);

        Assert.Equal([20f, 20f, 5f, 0f], enemies.ConvertAll(e => e.MaxHealth - e.CurrentHealth));
    }

    [Fact]
    public void Blast_misses_enemies_in_the_row_below_the_aim_point()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        // One unit sideways would mean full core damage at this radius, as the test above shows,
        // so the zero here comes from the row and not from the distance.
        TurretField.Place(enemy, 0.5f, -0.5f); // 1 unit below, well within the radius
        var launcher = field.Activate<MissileLauncherTurret>(new Vector2(-3f, -7f));
        launcher.GetStats().ExplosionRadius = 3f;
        field.Run.Frames(1);

        launcher.CreateExplosion(new Vector3(0.5f, 0.5f, 0f));

        Assert.Equal(enemy.MaxHealth, enemy.CurrentHealth);
    }

    [Fact]
    public void Launches_at_the_fire_rate_and_explodes_after_a_quarter_of_the_interval()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 7f);
        var launcher = field.Activate<MissileLauncherTurret>(new Vector2(0f, -5f));
        var stats = launcher.GetStats();
        (stats.FireRate, stats.Damage, stats.SplashDamage, stats.ExplosionRadius, stats.RotationSpeed) = (2f, 1f, 1f, 3f, 50f);
        var missile = launcher.GetComponentInChildren<MissileController>()!;

        var launches = new List<float>();
        var blasts = new List<float>();
        bool wasFlying = false;
        float lastHealth = enemy.CurrentHealth;
        float time = 0f;
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            field.Run.Frames(1);
            time += Harness.GameSceneRun.Step;
            if (missile.InFlight && !wasFlying) launches.Add(time);
            wasFlying = missile.InFlight;
            // A blast is noticed by the health it takes, so each one has to reach the enemy for
            // the pairing below to hold.
            if (enemy.CurrentHealth < lastHealth) blasts.Add(time);
            lastHealth = enemy.CurrentHealth;
        }

        Assert.True(launches.Count >= 3);
        for (int i = 1; i < launches.Count; i++) Assert.Equal(0.5f, launches[i] - launches[i - 1], 0.05f);
        // Blast and launch share an index because each missile lands before the next one leaves.
        // The loop runs over the blasts, as the last missile may still be in the air when the time
        // is up.
        for (int i = 0; i < blasts.Count; i++) Assert.Equal(0.125f, blasts[i] - launches[i], 0.02f);
    }
}

[Collection("Scene")]
public class LaserTests
{
    /// <summary>
    /// Swaps one number in the shipped turret file as text. The search text must match the file
    /// exactly, spacing and comma included, since Replace returns the text unchanged when it finds
    /// nothing. The last test values, 0 and 50, print as whole numbers.
    /// </summary>
    private static string Turrets(float bonusPercent) =>
        File.ReadAllText(Path.Combine(Bulwark.Game.Content.ContentSource.LocateDefaultFolder(), "turrets.json"))
            .Replace("\"percentBonusDamagePerSec\": 20,", $"\"percentBonusDamagePerSec\": {bonusPercent},", StringComparison.Ordinal);

    /// <summary>
    /// At 10 damage the bonus grows by 10 per second with no percentage and by 15 with 50 percent,
    /// which makes 20 and 30 after two seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(50f, 30f)]
    public void Bonus_grows_with_time_on_one_target(float bonusPercent, float bonusAfterTwoSeconds)
    {
        using var field = new TurretField(big: 1, extraContent: new Dictionary<string, string> { ["turrets.json"] = Turrets(bonusPercent) });
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 3f);
        var laser = field.Activate<LaserTurret>(new Vector2(0f, -5f));
        (laser.GetStats().Damage, laser.GetStats().FireRate) = (10f, 0.1f); // no tick to kill it within the time
        field.Run.Frames(1); // locks on; the ramp starts from this frame

        // The frame that locked on already counted for one step, so one step less makes two
        // seconds in all.
        field.Run.Advance(2f - Harness.GameSceneRun.Step);

        Assert.Equal(bonusAfterTwoSeconds, laser.RampedDamageBonus, 0.05f);
    }

    [Fact]
    public void A_bonus_bought_while_locked_on_steepens_the_ramp_from_the_next_frame()
    {
        // Starting from 0 percent and gaining 50 with one purchase makes the slope go from 10 to
        // 15 per second.
        var turrets = Harness.TurretsJson.With((TurretType.Laser, "isUnlocked", true), (TurretType.Laser, "percentBonusDamagePerSec", 0),
            (TurretType.Laser, "percentBonusDamagePerSecUpgradeAmount", 50));
        using var field = new TurretField(big: 1, extraContent: turrets);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 3f);
        var laser = field.Activate<LaserTurret>(new Vector2(0f, -5f));
        (laser.GetStats().Damage, laser.GetStats().FireRate) = (10f, 0.01f); // no tick within the test
        // The bonus grows by Damage × (1 + percent / 100) per second held.
        float Slope()
        {
            // Measured as a gain over one second, because the bonus built up before the purchase
            // is kept and only its growth changes.
            float before = laser.RampedDamageBonus;
            field.Run.Advance(1f);
            return laser.RampedDamageBonus - before;
        }
        field.Run.RunUntil("the laser to pick a target", () => laser.CurrentTarget is not null, 1f);
        Assert.Equal(10f, Slope(), 0.01f);

        UpgradeShop.SetMoney(1_000_000);
        field.Run.Buy(TurretType.Laser, TurretUpgradeType.PercentBonusDamagePerSec);

        Assert.Equal(1, (int)laser.GetStats().PercentBonusDamagePerSecLevel);
        // A change of target would start the ramp afresh and make the second slope meaningless.
        Assert.Same(enemy.GameObject, laser.CurrentTarget);
        Assert.Equal(15f, Slope(), 0.01f);
    }

    [Fact]
    public void Slows_each_enemy_once_with_the_first_hits_effect()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 3f);
        var laser = field.Activate<LaserTurret>(new Vector2(0f, -5f));
        laser.GetStats().SlowEffect = 30f;
        field.Run.RunUntil("the enemy to be slowed", () => enemy.IsSlowed, 5f);
        // The fixture stood it still; its base speed is the authored 1.
        Assert.Equal(0.7f, enemy.MovementSpeed, 0.0001f);

        // The stronger effect must not reach an enemy that is already slowed. Applied afresh it
        // would give 0.4, and on top of the first 0.28.
        laser.GetStats().SlowEffect = 60f;
        field.Run.Advance(1f);

        Assert.Equal(0.7f, enemy.MovementSpeed, 0.0001f);
    }

    [Fact]
    public void Shot_sound_stops_when_the_target_dies()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 0f, 3f);
        var laser = field.Activate<LaserTurret>(new Vector2(0f, -5f));
        // Without damage the laser cannot kill the enemy itself, so the death comes from the call
        // below, while the sound is playing.
        laser.GetStats().Damage = 0f;
        field.Run.RunUntil("the laser sound", () => field.Run.Audio.Playing.Any(v => v.ClipName == "Laser V2"), 5f);

        // No frame is run between the death and the check, so the sound has to stop within this
        // very call.
        enemy.TakeDamage(1000f, false);

        Assert.DoesNotContain(field.Run.Audio.Playing, v => v.ClipName == "Laser V2");
    }

    [Fact]
    public void A_target_that_dies_before_the_first_tick_stops_no_sound_and_warns_of_none()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 3f, 3f); // well off the head's line: no tick in the first frames
        var laser = field.Activate<LaserTurret>(new Vector2(0f, -5f));
        field.Run.RunUntil("the laser to pick a target", () => laser.CurrentTarget is not null, 1f);
        // Makes sure the case is the intended one: a target is chosen, but the head has not yet
        // turned to it, so no shot has been fired.
        Assert.False(laser.IsOnTarget);

        enemy.TakeDamage(1000f, false);
        // Gives the laser a frame to notice that its target is gone; a warning about a missing
        // sound would be logged by then.
        field.Run.Frames(1);

        Assert.Empty(field.Run.Log.Entries.FindAll(e => e.Level == Bulwark.Engine.Logging.LogLevel.Warning));
    }

    [Fact]
    public void Beam_shows_on_the_target_and_goes_out_when_it_dies()
    {
        using var field = new TurretField(big: 1);
        var enemy = field.Enemies[0];
        TurretField.Place(enemy, 1f, 3f);
        var laser = field.Activate<LaserTurret>(new Vector2(0f, -5f));
        laser.GetStats().Damage = 0f;
        var beam = laser.GetComponentInChildren<Bulwark.Engine.Rendering.LineRenderer>()!;
        field.Run.RunUntil("the beam to show", () => beam.Enabled, 5f);
        // Point 1 is the end of the beam and must sit exactly on the enemy.
        Assert.Equal(enemy.Transform.Position, beam.GetPosition(1));

        enemy.TakeDamage(1000f, false);
        // Unlike the sound, the beam and the ramp are checked only after a further frame.
        field.Run.Frames(1);

        Assert.False(beam.Enabled);
        Assert.Equal(0f, laser.RampedDamageBonus);
    }
}
