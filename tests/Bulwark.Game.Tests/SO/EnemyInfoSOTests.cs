/*
 * Pins the default wave multipliers of a new EnemyInfoSO and checks that Clone copies all its
 * instance fields into an independent object.
 */
using System.Reflection;
using Assets.Scripts.SO;

namespace Bulwark.Game.Tests.SO;

public sealed class EnemyInfoSOTests
{
    [Fact]
    public void A_new_asset_grows_coins_by_1_05_and_health_by_2_per_wave()
    {
        var info = new EnemyInfoSO();
        Assert.Equal(1.05f, info.CoinDropMultiplierByWaveCount);
        Assert.Equal(2.0f, info.HealthMultiplierByWaveCount);
    }

    [Fact]
    public void The_copy_carries_every_field_and_changing_it_leaves_the_source_alone()
    {
        // Each value here differs from the default, which the loop below relies on.
        var source = new EnemyInfoSO
        {
            Name = "Grunt",
            EnemyClass = EnemyClass.Champion,
            MaxHealth = 11,
            MovementSpeed = 1.5f,
            MovementSpeedDifference = 0.25f,
            CoinDropAmount = 7,
            CoinDropMultiplierByWaveCount = 1.2f,
            HealthMultiplierByWaveCount = 1.3f,
            Damage = 4,
            AttackRange = -2.5f,
            AttackSpeed = 0.75f,
        };
        var copy = source.Clone();

        // Reflection keeps this honest when a field is added later.
        var fresh = new EnemyInfoSO();
        foreach (var field in typeof(EnemyInfoSO).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // A field not set above equals its default and fails here; otherwise a Clone that
            // forgot it would pass, because both sides would hold the default.
            Assert.NotEqual(field.GetValue(fresh), field.GetValue(source));
            Assert.Equal(field.GetValue(source), field.GetValue(copy));
        }

        // Changing a number and a string on the copy must not reach the source.
        copy.MaxHealth = 999;
        copy.Name = "Other";
        Assert.Equal(11, source.MaxHealth);
        Assert.Equal("Grunt", source.Name);
    }
}
