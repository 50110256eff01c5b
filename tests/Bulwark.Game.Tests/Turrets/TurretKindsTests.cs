/*
 * Checks that the table of turret kinds, the TurretType enum and the built scene agree, and that
 * the turret row fits the field. Tests per type take their cases from the enum, so a new value is
 * covered without editing them.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Turrets;
using Bulwark.Game.Kinds;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Turrets;

[Collection("Scene")]
public class TurretKindsTests
{
    public static TheoryData<TurretType> Types => new(Enum.GetValues<TurretType>());

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_turret_type_builds_its_own_weapon_with_its_own_page(TurretType type)
    {
        var kind = TurretKinds.Of(type);
        Assert.Equal(type, kind.Type);

        using var run = new GameSceneRun();
        var turret = run.Find(type.ToString()).GetComponent<BaseTurret>();

        // A kind that fell through to another weapon's arm would carry that weapon's class.
        Assert.NotNull(turret);
        Assert.Equal(type + "Turret", turret.GetType().Name);
        Assert.Equal(type, turret.Info.TurretType);
        // The table's flag has to match both the class and the attached component; a mismatch in
        // either one fails.
        Assert.Equal(kind.Recoils, turret is RecoilingTurret);
        Assert.Equal(kind.Recoils, turret.GetComponent<Recoil>() is not null);
        foreach (var upgrade in kind.Upgrades)
            run.Find(UpgradePanelObjects.CardName(type, upgrade));
    }

    [Fact]
    public void The_table_holds_every_type_once_in_row_order()
    {
        var types = Enum.GetValues<TurretType>();
        Assert.Equal(types.Length, TurretKinds.All.Count);
        for (int i = 0; i < types.Length; i++) Assert.Equal(types[i], TurretKinds.All[i].Type);
        // The enum's length, cast to the type, is the first value past the end: TryGet reports it
        // as missing, while Of throws.
        Assert.False(TurretKinds.TryGet((TurretType)types.Length, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => TurretKinds.Of((TurretType)types.Length));
    }

    /// <summary>
    /// Opposite ends must cancel out around x = 0. A single turret is both first and last, so it
    /// has to stand at 0, and the neighbour loop does not run.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_row_is_centred_and_keeps_every_base_on_the_field(int count)
    {
        const float baseHalfWidth = 0.625f;
        var first = TurretObjects.RowPosition(0, count);
        var last = TurretObjects.RowPosition(count - 1, count);

        Assert.Equal(0f, first.X + last.X, 4);
        Assert.InRange(last.X + baseHalfWidth, 0f, GameScene.HalfWidth);
        // Neighbouring centres need at least two half widths, 1.25 units, between them.
        for (int i = 1; i < count; i++)
            Assert.True(TurretObjects.RowPosition(i, count).X - TurretObjects.RowPosition(i - 1, count).X >= 2 * baseHalfWidth,
                $"turret {i} of {count} overlaps its neighbour");
    }

    /// <summary>
    /// The row test sets just a minimum distance; this one pins the exact one, with the middle
    /// turret at 0 and the ends two spacings away.
    /// </summary>
    [Fact]
    public void Five_turrets_keep_their_preferred_spacing()
    {
        Assert.Equal(-2 * TurretObjects.PreferredSpacing, TurretObjects.RowPosition(0, 5).X, 5);
        Assert.Equal(2 * TurretObjects.PreferredSpacing, TurretObjects.RowPosition(4, 5).X, 5);
    }
}
