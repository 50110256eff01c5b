using Assets.Scripts.Systems;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.Tests.Systems;

public class TurretUpgradeKindsTests
{
    [Fact]
    public void Every_upgrade_type_has_one_entry_with_its_own_label_and_field()
    {
        var types = Enum.GetValues<TurretUpgradeType>();
        Assert.Equal(types.Length, TurretUpgradeKinds.All.Count);
        for (int i = 0; i < types.Length; i++) Assert.Equal(types[i], TurretUpgradeKinds.Of(types[i]).Type);
        Assert.Distinct(types.Select(t => TurretUpgradeKinds.Of(t).Label));
        Assert.Distinct(types.Select(t => TurretUpgradeKinds.Of(t).Field));
        Assert.Throws<ArgumentOutOfRangeException>(() => TurretUpgradeKinds.Of((TurretUpgradeType)types.Length));
    }

    [Fact]
    public void Every_upgrade_is_sold_on_some_turrets_page()
    {
        var sold = TurretKinds.All.SelectMany(k => k.Upgrades).ToHashSet();
        Assert.All(Enum.GetValues<TurretUpgradeType>(), t => Assert.Contains(t, sold));
    }
}
