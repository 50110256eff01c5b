/*
 * Checks the stats record a turret carries: how it is built from its asset, what an empty one
 * holds, how an upgrade is priced by name, and how it is copied. Most tests walk the public fields
 * by reflection from the two static lists, so a newly added field is checked without editing the
 * loops. The fixed counts have to be updated by hand when a field comes or goes. Tests share
 * nothing but those lists and build their own records.
 */
using System.Reflection;
using Assets.Scripts.SO;
using Assets.Scripts.Turrets;

namespace Bulwark.Game.Tests.Turrets;

public class TurretStatsInstanceTests
{
    /// <summary>
    /// Public instance fields only: properties, statics and private fields are left out, so the
    /// copy test has to list the properties itself.
    /// </summary>
    private static readonly FieldInfo[] InfoFields = typeof(TurretInfoSO).GetFields(BindingFlags.Public | BindingFlags.Instance);
    private static readonly FieldInfo[] StatsFields = typeof(TurretStatsInstance).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>An asset whose every number is distinct, so a field copied from the wrong source shows.</summary>
    private static TurretInfoSO DistinctAsset()
    {
        var info = new TurretInfoSO();
        // The field's index makes the value: floats run from 0.5 up and ints from 100 up. With 64
        // fields the highest float is 63.5, so the two ranges never meet.
        for (int i = 0; i < InfoFields.Length; i++)
        {
            var f = InfoFields[i];
            if (f.FieldType == typeof(float)) f.SetValue(info, i + 0.5f);
            else if (f.FieldType == typeof(int)) f.SetValue(info, i + 100);
            else if (f.FieldType == typeof(bool)) f.SetValue(info, true);
            else if (f.FieldType == typeof(TurretType)) f.SetValue(info, TurretType.Laser);
        }
        return info;
    }

    [Fact]
    public void Records_hold_the_documented_number_of_fields()
    {
        Assert.Equal(64, InfoFields.Length);
        Assert.Equal(59, StatsFields.Length);
    }

    [Fact]
    public void Building_from_an_asset_copies_every_shared_field_and_the_four_starting_values()
    {
        var info = DistinctAsset();
        var stats = new TurretStatsInstance(info);

        int shared = 0;
        foreach (var f in StatsFields)
        {
            // Matched by exact name. A null means the asset has no such field; 59 fields less the
            // 55 shared leaves four without a source.
            var source = typeof(TurretInfoSO).GetField(f.Name);
            if (source is null) continue;
            shared++;
            // Both values are boxed, so Equals also demands the same type: an int copied into a
            // float field would fail.
            Assert.True(Equals(source.GetValue(info), f.GetValue(stats)), $"{f.Name} was not copied");
        }
        // Without this count, a field renamed on one side would just be skipped above and the test
        // would still pass.
        Assert.Equal(55, shared);
        Assert.Equal(info.Damage, stats.BaseDamage);
        Assert.Equal(info.FireRate, stats.BaseFireRate);
        Assert.Equal(info.CriticalChance, stats.BaseCritChance);
        Assert.Equal(info.CriticalDamageMultiplier, stats.BaseCritDamage);
    }

    [Fact]
    public void Empty_record_is_locked_and_all_zero()
    {
        var stats = new TurretStatsInstance();
        foreach (var f in StatsFields)
        {
            object? zero = f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null;
            Assert.True(Equals(zero, f.GetValue(stats)), $"{f.Name} is not zero");
        }
    }

    /// <summary>
    /// The cost is level × base cost, cut to a whole number. A name must match a level field
    /// exactly, case included; anything else costs 0.
    /// </summary>
    [Theory]
    [InlineData("DamageLevel", 7)] // 3 × 2.5 = 7.5, truncated
    [InlineData("PelletCountLevel", 40)] // integer level 4 × 10
    [InlineData("PierceChanceLevel", 21)] // integer level 6 × 3.5
    [InlineData("SlowEffectLevel", 2)] // 1 × 2.9
    [InlineData("damagelevel", 0)]
    [InlineData("Damage", 0)]
    [InlineData("", 0)]
    [InlineData("DamageCostExponentialMultiplier", 0)]
    public void UpgradeCostByLevelName(string statName, int expected)
    {
        // The multiplier of 99 is there to show it plays no part: the cost of DamageLevel stays at
        // 3 × 2.5.
        var stats = new TurretStatsInstance
        {
            DamageLevel = 3,
            DamageUpgradeBaseCost = 2.5f,
            DamageCostExponentialMultiplier = 99,
            PelletCountLevel = 4,
            PelletCountUpgradeBaseCost = 10,
            PierceChanceLevel = 6,
            PierceChanceUpgradeBaseCost = 3.5f,
            SlowEffectLevel = 1,
            SlowEffectUpgradeBaseCost = 2.9f,
        };
        Assert.Equal(expected, stats.GetUpgradeCost(statName));
    }

    /// <summary>
    /// Level 10 × 1e12 is 1e13, far beyond an int, and the cost must stop at the nearest end of the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(1e12f, int.MaxValue)]
    [InlineData(-1e12f, int.MinValue)]
    public void Upgrade_cost_beyond_the_integer_range_does_not_throw(float baseCost, int expected)
    {
        var stats = new TurretStatsInstance { FireRateLevel = 10, FireRateUpgradeBaseCost = baseCost };
        Assert.Equal(expected, stats.GetUpgradeCost("FireRateLevel"));
    }

    [Fact]
    public void Upgrade_cost_names_cover_every_level_field()
    {
        var stats = new TurretStatsInstance();
        foreach (var f in StatsFields)
        {
            if (!f.Name.EndsWith("Level", StringComparison.Ordinal)) continue;
            string stat = f.Name[..^"Level".Length];
            // The cast to object keeps the 2 an int. Without it both arms would become float, and
            // reflection refuses to store a float in an int field.
            f.SetValue(stats, f.FieldType == typeof(int) ? (object)2 : 2f);
            // "DamageLevel" leads to "DamageUpgradeBaseCost"; a level field without such a partner
            // fails here on the null.
            typeof(TurretStatsInstance).GetField(stat + "UpgradeBaseCost")!.SetValue(stats, 5f);
            Assert.Equal(10, stats.GetUpgradeCost(f.Name));
        }
    }

    [Fact]
    public void A_copy_holds_every_public_value_of_its_source()
    {
        // The bulk-buy quote prices levels on a copy; a member CopyTo forgets would make the quote differ from the
        // purchase. Every member gets a distinct value, so one copied from the wrong source shows too.
        var source = new TurretStatsInstance();
        var properties = typeof(TurretStatsInstance).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        int n = 0;
        // The counter runs on from fields to properties, so no number is used twice.
        foreach (var f in StatsFields) f.SetValue(source, Distinct(f.FieldType, ++n));
        foreach (var p in properties)
            if (p.CanWrite) p.SetValue(source, Distinct(p.PropertyType, ++n));

        var copy = new TurretStatsInstance();
        source.CopyTo(copy);

        // An empty list would let the loop below pass without comparing anything.
        Assert.NotEmpty(StatsFields);
        foreach (var f in StatsFields) Assert.True(Equals(f.GetValue(source), f.GetValue(copy)), f.Name + " is not copied");
        // Read-only properties are compared too; indexers are passed over because they cannot be
        // read without an argument.
        foreach (var p in properties)
            if (p.GetIndexParameters().Length == 0) Assert.True(Equals(p.GetValue(source), p.GetValue(copy)), p.Name + " is not copied");
    }

    /// <summary>
    /// Each arm is boxed as its own type, as SetValue needs. An unlisted type throws, so a member
    /// of a new kind cannot slip through unset.
    /// </summary>
    private static object Distinct(Type type, int n) =>
        type == typeof(float) ? n + 0.25f
        : type == typeof(int) ? n + 1000
        : type == typeof(bool) ? true
        : throw new InvalidOperationException("no distinct value for a member of type " + type.Name);
}
