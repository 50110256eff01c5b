using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Randomness;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Turrets;

/// <summary>
/// The turret decisions left to chance: a seeded run must make them the same way every time, each from exactly the
/// draws it is meant to take.
/// </summary>
[Collection("Scene")]
public class RandomRollTests
{
    private static readonly Vector2 Below = new(0f, -5f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_targeting_draws_one_key_per_candidate_below_the_range_and_takes_the_smallest(int seed)
    {
        using var field = new TurretField(big: 4);
        var enemies = field.Enemies;
        TurretField.Place(enemies[0], -1f, 2f);
        TurretField.Place(enemies[1], 0f, 7.5f); // above the attack range (7): no candidate, no draw
        TurretField.Place(enemies[2], 1f, 3f);
        TurretField.Place(enemies[3], 2f, 4f);
        var turret = field.Activate<MachineGunTurret>(Below);
        turret.EnemyTargetChoice = EnemyTarget.Random;
        turret.GetStats().Damage = 0;

        // The choice is the frame's first draw; the same seed replays its keys.
        GameRandom.Seed(seed);
        field.Run.Frames(1);
        GameRandom.Seed(seed);
        Enemy[] candidates = [enemies[0], enemies[2], enemies[3]];
        int chosen = 0;
        float smallest = float.MaxValue;
        for (int i = 0; i < candidates.Length; i++)
        {
            float key = GameRandom.Range(0f, 1f);
            if (key < smallest) (chosen, smallest) = (i, key);
        }

        Assert.Equal(candidates[chosen].GameObject, turret.CurrentTarget);
    }

    [Theory]
    [InlineData(5f, 4)]
    [InlineData(5.5f, 5)]
    [InlineData(0f, -1)]
    [InlineData(100f, 99)]
    public void Critical_hits_come_from_a_whole_roll_of_0_to_99_below_the_chance(float chance, int highestCriticalRoll)
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var gun = TurretField.Turret<MachineGunTurret>();
        gun.GetStats().CriticalChance = chance;

        GameRandom.Seed(9);
        var hits = new bool[500];
        for (int i = 0; i < hits.Length; i++) hits[i] = gun.IsCriticalHit();
        GameRandom.Seed(9);
        var expected = new bool[hits.Length];
        for (int i = 0; i < expected.Length; i++) expected[i] = GameRandom.Range(0, 100) <= highestCriticalRoll;

        Assert.Equal(expected, hits);
    }

    [Fact]
    public void A_failed_pierce_roll_ends_the_shot_for_every_enemy_behind()
    {
        bool anyStopped = false;
        for (int seed = 1; seed <= 8; seed++)
        {
            var hit = PierceShot(seed);
            // Hits run from the muzzle outwards without a gap: once one roll fails, no enemy further on is hit.
            int firstMiss = hit.IndexOf(false);
            if (firstMiss < 0) continue;
            anyStopped = true;
            Assert.DoesNotContain(true, hit.GetRange(firstMiss, hit.Count - firstMiss));
        }
        Assert.True(anyStopped);
    }

    /// <summary>One shot at an even pierce chance along a column of five enemies; which of them it hit, nearest first.</summary>
    private static List<bool> PierceShot(int seed)
    {
        using var field = new TurretField(big: 5);
        var enemies = field.Enemies;
        float[] heights = [-2f, 0f, 2f, 4f, 6f];
        for (int i = 0; i < heights.Length; i++) TurretField.Place(enemies[i], 0f, heights[i]);
        var sniper = field.Activate<SniperTurret>(Below);
        var stats = sniper.GetStats();
        (stats.PierceChance, stats.PierceDamageFalloff, stats.Damage, stats.FireRate) = (50f, 100f, 1f, 1f);
        GameRandom.Seed(seed);

        field.Run.RunUntil("the first hit on the first enemy", () => enemies[0].CurrentHealth < enemies[0].MaxHealth, 5f);
        return enemies.ConvertAll(e => e.CurrentHealth < e.MaxHealth);
    }
}
