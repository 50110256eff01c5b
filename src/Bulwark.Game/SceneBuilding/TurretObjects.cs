using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content.Turrets;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The five turrets in a row just above the bottom panel, each a base, a head that turns, a barrel that kicks and a
/// muzzle that flashes, plus the upgrade manager that sells their statistics. Locked turrets hide themselves at start.
/// </summary>
public static class TurretObjects
{
    /// <summary>World y of the turret row: the bases stand on the bottom panel's top edge (world y -3.5).</summary>
    public const float RowY = -2.85f;

    /// <summary>World x distance between neighbouring turrets.</summary>
    public const float Spacing = 1.7f;

    private static readonly string[] FlashSprites = [SpriteNames.MuzzleFlash];

    private static readonly ColorRgba BaseColor = ColorRgba.FromHex("#37474F");
    private static readonly ColorRgba BarrelColor = ColorRgba.FromHex("#B0BEC5");

    public static TurretRow Build(GameContext context)
    {
        var content = context.Turrets;
        var manager = new GameObject("TurretUpgradeManager").AddComponent<TurretUpgradeManager>();
        var types = Enum.GetValues<TurretType>();
        var turrets = new BaseTurret[types.Length];
        for (int i = 0; i < types.Length; i++)
        {
            var position = new Vector3((i - (types.Length - 1) / 2f) * Spacing, RowY, 0f);
            turrets[i] = BuildTurret(types[i], content[types[i]], position);
        }
        return new TurretRow(turrets, content, manager);
    }

    private static BaseTurret BuildTurret(TurretType type, TurretEntry entry, Vector3 position)
    {
        var look = Looks(type);
        var root = new GameObject(type.ToString());
        root.Transform.LocalPosition = position;

        Part(root.Transform, "Base", SpriteNames.TurretBase, new Vector2(1.25f, 1.25f), Vector3.Zero, BaseColor, 10);
        var head = Part(root.Transform, "Head", look.HeadSprite, look.HeadSize, Vector3.Zero, look.Color, 12);
        var barrel = Part(head.Transform, "Barrel", SpriteNames.Barrel, look.BarrelSize, new Vector3(0f, look.BarrelSize.Y / 2f + 0.15f, 0f), BarrelColor, 11);

        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.SetParent(head.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, look.BarrelSize.Y + 0.3f, 0f);
        var flashDisplay = muzzle.AddComponent<SpriteRenderer>();
        flashDisplay.Size = new Vector2(0.5f, 0.5f);
        flashDisplay.Color = look.FlashColor;
        flashDisplay.SortOrder = 13;
        var flash = muzzle.AddComponent<MuzzleFlash>();
        flash.Configure(flashDisplay, FlashSprites);

        BaseTurret turret = type switch
        {
            TurretType.MachineGun => root.AddComponent<MachineGunTurret>(),
            TurretType.Shotgun => BuildShotgun(root, entry),
            TurretType.Sniper => BuildSniper(root),
            TurretType.MissileLauncher => BuildMissileLauncher(root, head.Transform, entry, barrel),
            _ => BuildLaser(muzzle),
        };
        if (type is TurretType.MachineGun or TurretType.Shotgun or TurretType.Sniper)
            root.AddComponent<Recoil>().Configure(barrel.Transform, entry.RecoilDuration, entry.RecoilDistance);

        var shotSounds = new string[entry.ShotSounds?.Count ?? 0];
        for (int i = 0; i < shotSounds.Length; i++) shotSounds[i] = entry.ShotSounds![i]!;
        turret.Configure(entry.Info!, head.Transform, muzzle.Transform, flash, shotSounds);
        return turret;
    }

    private static ShotgunTurret BuildShotgun(GameObject root, TurretEntry entry)
    {
        var shotgun = root.AddComponent<ShotgunTurret>();
        shotgun.ConfigureFan(entry.SpreadAngle, entry.MaxRange, Tracers(root, "Pellets", ColorRgba.FromHex("#FFD54F"), 0.05f));
        return shotgun;
    }

    private static SniperTurret BuildSniper(GameObject root)
    {
        var sniper = root.AddComponent<SniperTurret>();
        sniper.ConfigureTracer(Tracers(root, "Tracer", ColorRgba.FromHex("#E1F5FE"), 0.07f));
        return sniper;
    }

    private static MissileLauncherTurret BuildMissileLauncher(GameObject root, Transform head, TurretEntry entry, GameObject barrel)
    {
        var launcher = root.AddComponent<MissileLauncherTurret>();
        barrel.SetActive(false); // the missile on its rack stands in for the barrel
        var rackPosition = new Vector3(0f, 0.45f, 0f);
        var rack = new GameObject("Missile Rack");
        rack.Transform.SetParent(head);
        rack.Transform.LocalPosition = rackPosition;
        var missile = Part(head, "Missile", SpriteNames.Missile, new Vector2(0.28f, 0.7f), rackPosition, ColorRgba.White, 14);
        var controller = missile.AddComponent<MissileController>();
        controller.Configure(rack.Transform, missile.GetComponent<SpriteRenderer>());

        var blast = new GameObject("Explosion");
        blast.Transform.SetParent(root.Transform);
        var blastSprite = blast.AddComponent<SpriteRenderer>();
        blastSprite.Sprite = SpriteNames.Explosion;
        blastSprite.SortOrder = 20;
        var effect = blast.AddComponent<ExplosionEffect>();
        effect.Configure(blastSprite, new ColorRgba(1f, 0.62f, 0.2f, 0.85f));

        launcher.ConfigureMissile(controller, entry.ExplosionSound!, effect);
        return launcher;
    }

    private static LaserTurret BuildLaser(GameObject muzzle)
    {
        var root = muzzle.Transform.Parent!.Parent!.GameObject;
        var laser = root.AddComponent<LaserTurret>();
        var beam = new GameObject("Beam");
        beam.Transform.SetParent(muzzle.Transform);
        var line = beam.AddComponent<LineRenderer>();
        line.Width = 0.12f;
        line.StartColor = ColorRgba.FromHex("#FF5252");
        line.EndColor = ColorRgba.FromHex("#FF8A80");
        line.SortOrder = 6;
        laser.ConfigureBeam(line);
        return laser;
    }

    private static ShotTracers Tracers(GameObject root, string name, ColorRgba color, float width)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform);
        var tracers = go.AddComponent<ShotTracers>();
        tracers.Configure(color, width);
        return tracers;
    }

    private static GameObject Part(Transform parent, string name, string sprite, Vector2 size, Vector3 localPosition, ColorRgba color, int sortOrder)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortOrder = sortOrder;
        return go;
    }

    private readonly record struct Look(string HeadSprite, Vector2 HeadSize, Vector2 BarrelSize, ColorRgba Color, ColorRgba FlashColor);

    private static Look Looks(TurretType type) => type switch
    {
        TurretType.MachineGun => new(SpriteNames.MachineGunHead, new(0.8f, 0.8f), new(0.2f, 0.55f), ColorRgba.FromHex("#78909C"), ColorRgba.FromHex("#FFE082")),
        TurretType.Shotgun => new(SpriteNames.ShotgunHead, new(0.9f, 0.8f), new(0.3f, 0.45f), ColorRgba.FromHex("#A1887F"), ColorRgba.FromHex("#FFCC80")),
        TurretType.Sniper => new(SpriteNames.SniperHead, new(0.7f, 0.85f), new(0.14f, 0.85f), ColorRgba.FromHex("#7986CB"), ColorRgba.FromHex("#E1F5FE")),
        TurretType.MissileLauncher => new(SpriteNames.MissileLauncherHead, new(0.95f, 0.85f), new(0.3f, 0.3f), ColorRgba.FromHex("#8D6E63"), ColorRgba.FromHex("#FFAB40")),
        _ => new(SpriteNames.LaserHead, new(0.8f, 0.8f), new(0.18f, 0.5f), ColorRgba.FromHex("#E57373"), ColorRgba.FromHex("#FF8A80")),
    };
}

/// <summary>The built turrets in row order (indexed by <see cref="TurretType"/>), their content and the upgrade manager.</summary>
public sealed record TurretRow(IReadOnlyList<BaseTurret> Turrets, TurretContent Content, TurretUpgradeManager UpgradeManager)
{
    public BaseTurret this[TurretType type] => Turrets[(int)type];
}
