/*
 * Pins down the arithmetic that turns authored enemy data, wave entries and wave configurations
 * into those of a given wave. The functions are static and take plain objects, so the class builds
 * no scene and stays out of the "Scene" collection. Floats are compared exactly, so even a
 * reordered calculation can fail a case.
 */
using Assets.Scripts.SO;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;

namespace Bulwark.Game.Tests.WaveSystem;

public sealed class WaveScalingTests
{
    /// <summary>
    /// Health is base × (wave + growth^wave): 10 × (5 + 2^5) = 370, and 10 × (10 + 1) = 110 when
    /// the growth is 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.0f, 10, 110f)]
    [InlineData(10f, 2.0f, 5, 370f)]
    [InlineData(10f, 2.0f, 1, 30f)]
    [InlineData(3f, 1.1f, 30, 142.34824f)]
    public void Health_is_multiplied_by_the_wave_number_plus_the_growth_to_its_power(float health, float growth, int wave, float expected)
    {
        var scaled = WaveScaling.CloneEnemyInfoWithScale(new EnemyInfoSO { MaxHealth = health, HealthMultiplierByWaveCount = growth }, wave);
        Assert.Equal(expected, scaled.MaxHealth);
    }

    /// <summary>
    /// The factor is 1 + 2 × (wave / 100) in whole hundreds, so 199 still gives 2 × 3 = 6 and 200
    /// gives 2 × 5 = 10.
    /// </summary>
    [Theory]
    [InlineData(2f, 1, 2f)]
    [InlineData(2f, 99, 2f)]
    [InlineData(2f, 100, 6f)]
    [InlineData(2f, 199, 6f)]
    [InlineData(2f, 200, 10f)]
    public void Damage_steps_up_by_twice_the_base_every_hundred_waves(float damage, int wave, float expected)
    {
        var scaled = WaveScaling.CloneEnemyInfoWithScale(new EnemyInfoSO { Damage = damage }, wave);
        Assert.Equal(expected, scaled.Damage);
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 1.05 × 10 + 1.05 × 5 = 15.75 pays 15. A base of 0
    /// still pays for the wave number.
    /// </summary>
    [Theory]
    [InlineData(5ul, 1.05f, 1, 6ul)]
    [InlineData(5ul, 1.05f, 10, 15ul)]
    [InlineData(0ul, 1.05f, 3, 3ul)]
    [InlineData(20ul, 1.0f, 7, 27ul)]
    public void Coins_are_the_growth_times_wave_plus_growth_times_base_truncated(ulong coins, float growth, int wave, ulong expected)
    {
        var scaled = WaveScaling.CloneEnemyInfoWithScale(new EnemyInfoSO { CoinDropAmount = coins, CoinDropMultiplierByWaveCount = growth }, wave);
        Assert.Equal(expected, scaled.CoinDropAmount);
    }

    [Fact]
    public void Scaling_keeps_every_other_field_and_leaves_the_authored_asset_untouched()
    {
        var authored = new EnemyInfoSO
        {
            Name = "Brute",
            EnemyClass = EnemyClass.Tank,
            MaxHealth = 10,
            MovementSpeed = 0.5f,
            MovementSpeedDifference = 0.1f,
            CoinDropAmount = 5,
            Damage = 2,
            AttackRange = -3,
            AttackSpeed = 0.5f,
        };
        // Wave 100 changes health, damage and coins alike, so writing to the authored object
        // instead of a copy would show in the last check.
        var scaled = WaveScaling.CloneEnemyInfoWithScale(authored, 100);

        Assert.Equal(("Brute", EnemyClass.Tank, 0.5f, 0.1f, -3f, 0.5f, 1.05f, 2.0f),
            (scaled.Name, scaled.EnemyClass, scaled.MovementSpeed, scaled.MovementSpeedDifference, scaled.AttackRange,
             scaled.AttackSpeed, scaled.CoinDropMultiplierByWaveCount, scaled.HealthMultiplierByWaveCount));
        Assert.Equal((10f, 2f, 5ul), (authored.MaxHealth, authored.Damage, authored.CoinDropAmount));
    }

    /// <summary>
    /// A negative base delays a kind: -4 gives 2 enemies at wave 6.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 9)]
    [InlineData(2, 100, 102)]
    [InlineData(0, 4, 4)]
    [InlineData(-4, 6, 2)]
    public void Every_entry_gains_one_enemy_per_wave_number(int baseCount, int wave, int expected)
    {
        // The factory throws, which proves that scaling an entry passes the template on without
        // building an enemy.
        var template = new ObjectTemplate("enemy", () => throw new InvalidOperationException("never built"));
        var entry = WaveScaling.CreateNewEntry(new EnemyWaveEntry { EnemyPrefab = template, NumberOfEnemies = baseCount }, wave);
        Assert.Equal(expected, entry.NumberOfEnemies);
        Assert.Same(template, entry.EnemyPrefab);
    }

    /// <summary>
    /// Unusual lists are covered too. A wave before the first start gets the first configuration,
    /// the earlier of two equal starts wins, and in 1, 30, 10 the 10 behind the 30 is not picked
    /// for wave 15.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 10, 30 }, 1, 0)]
    [InlineData(new[] { 1, 10, 30 }, 9, 0)]
    [InlineData(new[] { 1, 10, 30 }, 10, 1)]
    [InlineData(new[] { 1, 10, 30 }, 29, 1)]
    [InlineData(new[] { 1, 10, 30 }, 30, 2)]
    [InlineData(new[] { 1, 10, 30 }, 500, 2)]
    [InlineData(new[] { 5, 10 }, 3, 0)]
    [InlineData(new[] { 1, 10, 10, 30 }, 15, 1)]
    [InlineData(new[] { 1, 30, 10 }, 15, 0)]
    public void The_base_configuration_is_the_last_one_started_else_the_first(int[] startIndices, int wave, int expectedIndex)
    {
        var configs = new List<WaveConfigSO>();
        foreach (int start in startIndices) configs.Add(new WaveConfigSO { WaveStartIndex = start });
        Assert.Same(configs[expectedIndex], WaveScaling.GetBasicWaveConfigSo(configs, wave));
    }
}
