using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Content.Turrets;
using Bulwark.Game.Kinds;
using Bulwark.Game.Sprites;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The turrets in a row just above the bottom panel, one per <see cref="TurretKinds"/> entry: each a base, a head
/// that turns, a barrel that kicks and a muzzle that flashes, with its kind's weapon; plus the upgrade manager that
/// sells their statistics. Locked turrets hide themselves at start.
/// </summary>
public static class TurretObjects
{
    /// <summary>World y of the bottom panel's top edge.</summary>
    public const float PanelTopY = GameScene.HalfHeight - (Canvas.ReferenceHeight - UpgradePanelObjects.Height) / GameScene.PixelsPerUnit;

    /// <summary>World y of the turret row: the bases stand on the bottom panel's top edge.</summary>
    public const float RowY = PanelTopY + 0.65f;

    /// <summary>World x distance between neighbouring turrets while the field is wide enough for it.</summary>
    public const float PreferredSpacing = 1.7f;

    private const float BaseSize = 1.25f;

    private static readonly string[] FlashSprites = [SpriteNames.MuzzleFlash];

    private static readonly ColorRgba BaseColor = ColorRgba.FromHex("#37474F");
    private static readonly ColorRgba BarrelColor = ColorRgba.FromHex("#B0BEC5");

    public static TurretRow Build(GameContext context)
    {
        var content = context.Turrets;
        var manager = new GameObject("TurretUpgradeManager").AddComponent<TurretUpgradeManager>();
        var kinds = TurretKinds.All;
        var turrets = new BaseTurret[kinds.Count];
        for (int i = 0; i < kinds.Count; i++)
            turrets[i] = BuildTurret(kinds[i], content[kinds[i].Type], RowPosition(i, kinds.Count));
        return new TurretRow(turrets, content, manager);
    }

    /// <summary>
    /// Where turret <paramref name="index"/> of <paramref name="count"/> stands: centred on the field at the
    /// preferred spacing, closer together when that would not fit the field's width.
    /// </summary>
    public static Vector3 RowPosition(int index, int count)
    {
        float spacing = MathF.Min(PreferredSpacing, 2f * GameScene.HalfWidth / count);
        return new Vector3((index - (count - 1) / 2f) * spacing, RowY, 0f);
    }

    private static BaseTurret BuildTurret(TurretKind kind, TurretEntry entry, Vector3 position)
    {
        var look = kind.Look;
        var root = new GameObject(kind.Type.ToString());
        root.Transform.LocalPosition = position;

        TurretPieces.Sprite(root.Transform, "Base", SpriteNames.TurretBase, new Vector2(BaseSize, BaseSize), Vector3.Zero, BaseColor, 10);
        var head = TurretPieces.Sprite(root.Transform, "Head", look.HeadSprite, look.HeadSize, Vector3.Zero, look.Color, 12);
        var barrel = TurretPieces.Sprite(head.Transform, "Barrel", SpriteNames.Barrel, look.BarrelSize,
            new Vector3(0f, look.BarrelSize.Y / 2f + 0.15f, 0f), BarrelColor, 11);

        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.SetParent(head.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, look.BarrelSize.Y + 0.3f, 0f);
        var flashDisplay = muzzle.AddComponent<SpriteRenderer>();
        flashDisplay.Size = new Vector2(0.5f, 0.5f);
        flashDisplay.Color = look.FlashColor;
        flashDisplay.SortOrder = 13;
        var flash = muzzle.AddComponent<MuzzleFlash>();
        flash.Configure(flashDisplay, FlashSprites);

        var turret = kind.AddWeapon(new TurretParts(root, head.Transform, barrel, muzzle, entry));
        if (kind.Recoils)
            root.AddComponent<Recoil>().Configure(barrel.Transform, entry.RecoilDuration, entry.RecoilDistance);

        var shotSounds = new string[entry.ShotSounds?.Count ?? 0];
        for (int i = 0; i < shotSounds.Length; i++) shotSounds[i] = entry.ShotSounds![i]!;
        turret.Configure(entry.Info!, head.Transform, muzzle.Transform, flash, shotSounds);
        return turret;
    }
}

/// <summary>The built turrets in row order (indexed by <see cref="TurretType"/>), their content and the upgrade manager.</summary>
public sealed record TurretRow(IReadOnlyList<BaseTurret> Turrets, TurretContent Content, TurretUpgradeManager UpgradeManager)
{
    public BaseTurret this[TurretType type] => Turrets[(int)type];
}
