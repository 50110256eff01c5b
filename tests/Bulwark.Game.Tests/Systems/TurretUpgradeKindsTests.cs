using Assets.Scripts.Systems;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.Tests.Systems;

public class TurretUpgradeKindsTests
{
    [Fact]
    public void EveryUpgradeTypeHasOneEntryWithItsOwnLabelAndField()
    {
        var types = Enum.GetValues<TurretUpgradeType>();
        Assert.Equal(types.Length, TurretUpgradeKinds.All.Count);
        for (int i = 0; i < types.Length; i++) Assert.Equal(types[i], TurretUpgradeKinds.Of(types[i]).Type);
        Assert.Distinct(types.Select(t => TurretUpgradeKinds.Of(t).Label));
        Assert.Distinct(types.Select(t => TurretUpgradeKinds.Of(t).Field));
        Assert.Throws<ArgumentOutOfRangeException>(() => TurretUpgradeKinds.Of((TurretUpgradeType)types.Length));
    }

    [Fact]
    public void EveryUpgradeIsSoldOnSomeTurretsPage()
    {
        var sold = TurretKinds.All.SelectMany(k => k.Upgrades).ToHashSet();
        Assert.All(Enum.GetValues<TurretUpgradeType>(), t => Assert.Contains(t, sold));
    }
}
