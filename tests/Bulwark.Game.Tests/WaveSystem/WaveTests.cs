/*
 * Checks two rules of Wave, each on a fresh instance with a default config: the wave number
 * decides boss and mini-boss status, and enemies are keyed by class.
 */
using Assets.Scripts.SO;
using Assets.Scripts.WaveSystem;

namespace Bulwark.Game.Tests.WaveSystem;

public sealed class WaveTests
{
    /// <summary>
    /// Multiples of ten also divide by five, so 10, 20 and 100 expect miniBoss false; 4, 9 and 14
    /// guard against off-by-one errors.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(14, false, false)]
    [InlineData(15, false, true)]
    [InlineData(20, true, false)]
    [InlineData(25, false, true)]
    [InlineData(100, true, false)]
    public void Every_tenth_wave_is_a_boss_wave_and_every_other_fifth_a_mini_boss_wave(int number, bool boss, bool miniBoss)
    {
        var wave = new Wave(new WaveConfigSO(), number);
        Assert.Equal(boss, wave.IsBossWave());
        Assert.Equal(miniBoss, wave.IsMiniBossWave());
    }

    [Fact]
    public void Adding_a_class_twice_keeps_one_entry_holding_the_second_copy()
    {
        var wave = new Wave(new WaveConfigSO(), 1);
        var first = new EnemyInfoSO { Name = "a", EnemyClass = EnemyClass.Tank };
        var second = new EnemyInfoSO { Name = "b", EnemyClass = EnemyClass.Tank };
        wave.AddEnemyClassToWave(EnemyClass.Tank, first);
        wave.AddEnemyClassToWave(EnemyClass.Tank, second);
        // Single fails unless exactly one entry exists, and Same compares references, so the
        // second add must replace the stored object.
        Assert.Same(second, Assert.Single(wave.WaveEnemies).Value);
    }
}
