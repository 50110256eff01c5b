/*
 * Checks the table that describes each turret upgrade: one entry per enum value, a turret page
 * that sells it, and the number format on the damage cards. It reads the tables directly, without
 * a scene.
 */
using Assets.Scripts.Systems;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.Tests.Systems;

public class TurretUpgradeKindsTests
{
    [Fact]
    public void Every_upgrade_type_has_one_entry_with_its_own_label_and_field()
    {
        var types = Enum.GetValues<TurretUpgradeType>();
        // Equal counts rule out surplus entries, while the loop proves that each type finds its
        // own.
        Assert.Equal(types.Length, TurretUpgradeKinds.All.Count);
        for (int i = 0; i < types.Length; i++) Assert.Equal(types[i], TurretUpgradeKinds.Of(types[i]).Type);
        Assert.Distinct(types.Select(t => TurretUpgradeKinds.Of(t).Label));
        Assert.Distinct(types.Select(t => TurretUpgradeKinds.Of(t).Field));
        // The enum's length is the first number past its last value when the values run on from 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => TurretUpgradeKinds.Of((TurretUpgradeType)types.Length));
    }

    [Fact]
    public void Every_upgrade_is_sold_on_some_turrets_page()
    {
        // The pages are merged into one set, so an upgrade may be sold by several turrets but must
        // appear on at least one.
        var sold = TurretKinds.All.SelectMany(k => k.Upgrades).ToHashSet();
        Assert.All(Enum.GetValues<TurretUpgradeType>(), t => Assert.Contains(t, sold));
    }

    /// <summary>
    /// Small values keep up to two decimals without trailing zeros, 23.4 already drops them, and
    /// thousands are shortened with a K.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(1.126f, "1.13")]
    [InlineData(2f, "2")]
    [InlineData(9.99f, "9.99")]
    [InlineData(23.4f, "23")]
    [InlineData(1234f, "1.2K")]
    public void A_damage_card_shows_small_values_with_their_decimals(float damage, string shown)
    {
        var stats = new Assets.Scripts.Turrets.TurretStatsInstance { Damage = damage, SplashDamage = damage };
        Assert.Equal(shown, TurretUpgradeKinds.Of(TurretUpgradeType.Damage).Value(stats));
        Assert.Equal(shown, TurretUpgradeKinds.Of(TurretUpgradeType.SplashDamage).Value(stats));
    }
}
