/*
 * Defines each turret kind as one row of data and delegates, and offers lookup by type. A row's
 * AddWeapon receives the already built parts, adds the weapon component to the root and hands it
 * the extra objects it needs, such as tracers, a missile or a beam. The rows rely on content that
 * TurretContent has checked, since they use entry fields without null tests. Lookup is plain array
 * indexing, so a row's position must equal its enum value, which the static constructor verifies
 * on first use.
 */
using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Turrets;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Simulation;
using Bulwark.Game.Sprites;

namespace Bulwark.Game.Kinds;

/// <summary>
/// The turret kinds, one entry per <see cref="TurretType"/> in its order. The scene builder, the upgrade panel and
/// the content check all read this table, so a new kind is one entry here, one in turrets.json and its weapon class.
/// </summary>
public static class TurretKinds
{
    /// <summary>
    /// The damage estimates treat percentages as fractions of 100 and guard falloffs from going
    /// negative: the shotgun keeps at least a tenth of its damage, and the sniper's pierced hit at
    /// least 0. The missile's splash grows with the square of the radius: the factor radius *
    /// radius / 4 is 1 at radius 2 and 4 at radius 4.
    /// </summary>
    private static readonly TurretKind[] Table =
    [
        new()
        {
            // Worked estimate for this row: damage 10, 2 shots per second, critical chance 50 and
            // critical multiplier 100 give 10 * 2 * (1 + 0.5 * 100 / 100) = 30.
            Type = TurretType.MachineGun,
            TabCaption = "Gun",
            Title = "Machine Gun",
            Look = new(SpriteNames.MachineGunHead, new(0.8f, 0.8f), new(0.2f, 0.55f), ColorRgba.FromHex("#78909C"), ColorRgba.FromHex("#FFE082")),
            Upgrades = [TurretUpgradeType.Damage, TurretUpgradeType.FireRate, TurretUpgradeType.CriticalChance, TurretUpgradeType.CriticalDamageMultiplier],
            Recoils = true,
            AddWeapon = static parts => parts.Root.AddComponent<MachineGunTurret>(),
            EstimatedDamagePerSecond = static s => s.Damage * s.FireRate * (1 + s.CriticalChance / 100 * s.CriticalDamageMultiplier / 100),
        },
        new()
        {
            Type = TurretType.Shotgun,
            TabCaption = "Shotgun",
            Title = "Shotgun",
            Look = new(SpriteNames.ShotgunHead, new(0.9f, 0.8f), new(0.3f, 0.45f), ColorRgba.FromHex("#A1887F"), ColorRgba.FromHex("#FFCC80")),
            Upgrades = [TurretUpgradeType.Damage, TurretUpgradeType.FireRate, TurretUpgradeType.PelletCount, TurretUpgradeType.DamageFalloffOverDistance],
            Recoils = true,
            AddWeapon = static parts =>
            {
                var shotgun = parts.Root.AddComponent<ShotgunTurret>();
                // The fan's angle and range come from the content entry, while the tracer colour
                // and its last number are fixed here.
                shotgun.ConfigureFan(parts.Entry.SpreadAngle, parts.Entry.MaxRange,
                    TurretPieces.Tracers(parts.Root, "Pellets", ColorRgba.FromHex("#FFD54F"), 0.05f));
                return shotgun;
            },
            EstimatedDamagePerSecond = static s =>
                s.Damage * s.PelletCount * s.FireRate * Math.Max(0.1, 1 - s.DamageFalloffOverDistance / 100 * DamageEstimate.ShotgunExtraDistance),
            CheckEntry = static (entry, path) =>
            {
                // Info is non-null here because TurretContent.Read requires it before it calls
                // this check. The general check lets 0 pellets through, but damage is estimated
                // per pellet, so a shotgun with none would be worth nothing.
                if (entry.Info!.PelletCount < 1)
                    throw new ContentException(TurretContent.File, $"{path}.info.pelletCount", $"the shotgun needs at least 1 pellet, has {entry.Info.PelletCount}");
                ContentCheck.InRange(entry.SpreadAngle, 0, 180, TurretContent.File, $"{path}.spreadAngle");
                ContentCheck.Positive(entry.MaxRange, TurretContent.File, $"{path}.maxRange", 100f);
            },
        },
        new()
        {
            Type = TurretType.Sniper,
            TabCaption = "Sniper",
            Title = "Sniper",
            Look = new(SpriteNames.SniperHead, new(0.7f, 0.85f), new(0.14f, 0.85f), ColorRgba.FromHex("#7986CB"), ColorRgba.FromHex("#E1F5FE")),
            Upgrades = [TurretUpgradeType.Damage, TurretUpgradeType.FireRate, TurretUpgradeType.PierceChance, TurretUpgradeType.PierceDamageFalloff],
            Recoils = true,
            AddWeapon = static parts =>
            {
                var sniper = parts.Root.AddComponent<SniperTurret>();
                sniper.ConfigureTracer(TurretPieces.Tracers(parts.Root, "Tracer", ColorRgba.FromHex("#E1F5FE"), 0.07f));
                return sniper;
            },
            EstimatedDamagePerSecond = static s => s.Damage * s.FireRate * (1 + s.PierceChance / 100 * Math.Max(0, 1 - s.PierceDamageFalloff / 100)),
        },
        new()
        {
            Type = TurretType.MissileLauncher,
            TabCaption = "Missile",
            Title = "Missile Launcher",
            Look = new(SpriteNames.MissileLauncherHead, new(0.95f, 0.85f), new(0.3f, 0.3f), ColorRgba.FromHex("#8D6E63"), ColorRgba.FromHex("#FFAB40")),
            Upgrades = [TurretUpgradeType.Damage, TurretUpgradeType.FireRate, TurretUpgradeType.ExplosionRadius, TurretUpgradeType.SplashDamage],
            Sounds = TurretSounds.Explosion,
            AddWeapon = AddMissileLauncher,
            EstimatedDamagePerSecond = static s =>
                (s.Damage + s.SplashDamage * DamageEstimate.EnemiesInRing * s.ExplosionRadius * s.ExplosionRadius / 4) * s.FireRate,
        },
        new()
        {
            Type = TurretType.Laser,
            TabCaption = "Laser",
            Title = "Laser",
            Look = new(SpriteNames.LaserHead, new(0.8f, 0.8f), new(0.18f, 0.5f), ColorRgba.FromHex("#E57373"), ColorRgba.FromHex("#FF8A80")),
            Upgrades = [TurretUpgradeType.Damage, TurretUpgradeType.FireRate, TurretUpgradeType.PercentBonusDamagePerSec, TurretUpgradeType.SlowEffect],
            AddWeapon = AddLaser,
            EstimatedDamagePerSecond = static s => s.Damage * s.FireRate * (1 + s.PercentBonusDamagePerSec / 100 * DamageEstimate.LaserSecondsOnTarget),
        },
    ];

    /// <summary>
    /// Field initializers run before this body, so Table is complete here. If the Shotgun and
    /// Sniper rows were swapped, index 1 would hold the type with value 2 and the first use of the
    /// class would fail, instead of each type quietly getting the other's weapon.
    /// </summary>
    static TurretKinds()
    {
        for (int i = 0; i < Table.Length; i++)
            if ((int)Table[i].Type != i)
                throw new InvalidOperationException($"turret kind {i} is {Table[i].Type}; the table must follow the order of {nameof(TurretType)}");
    }

    /// <summary>Every kind, in row order.</summary>
    public static IReadOnlyList<TurretKind> All => Table;

    /// <summary>The kind of <paramref name="type"/>, if the table has one.</summary>
    public static bool TryGet(TurretType type, out TurretKind kind)
    {
        // The unsigned cast covers both bounds with one comparison: -1 becomes 4294967295, which
        // is beyond the table's length.
        bool known = (uint)type < (uint)Table.Length;
        // For an unknown type the out value is null despite its non-nullable type, so callers must
        // look at the result first.
        kind = known ? Table[(int)type] : null!;
        return known;
    }

    /// <summary>The kind of <paramref name="type"/>; a type without one is a fault of the game, never a default.</summary>
    public static TurretKind Of(TurretType type) =>
        TryGet(type, out var kind) ? kind : throw new ArgumentOutOfRangeException(nameof(type), type, "no turret kind in the table");

    /// <summary>
    /// Builds the rack, the missile and the blast, then ties them together in ConfigureMissile,
    /// which comes last because it needs the finished controller and effect.
    /// </summary>
    private static MissileLauncherTurret AddMissileLauncher(TurretParts parts)
    {
        var launcher = parts.Root.AddComponent<MissileLauncherTurret>();
        parts.Barrel.SetActive(false); // the missile on its rack stands in for the barrel
        // Shared by rack and missile, both children of the head, so the missile starts exactly on
        // its rack.
        var rackPosition = new Vector3(0f, 0.45f, 0f);
        // An empty object that only marks a place. It remains on the head as the controller's
        // reference to the rack, separate from the missile's own transform.
        var rack = new GameObject("Missile Rack");
        rack.Transform.SetParent(parts.Head);
        rack.Transform.LocalPosition = rackPosition;
        var missile = TurretPieces.Sprite(parts.Head, "Missile", SpriteNames.Missile, new Vector2(0.28f, 0.7f), rackPosition, ColorRgba.White, 14);
        var controller = missile.AddComponent<MissileController>();
        controller.Configure(rack.Transform, missile.GetComponent<SpriteRenderer>());

        var blast = new GameObject("Explosion");
        // Parented to the root and not to the head, so the head's rotation is not passed on to the
        // blast.
        blast.Transform.SetParent(parts.Root.Transform);
        var blastSprite = blast.AddComponent<SpriteRenderer>();
        blastSprite.Sprite = SpriteNames.Explosion;
        blastSprite.SortOrder = 20;
        var effect = blast.AddComponent<ExplosionEffect>();
        effect.Configure(blastSprite, new ColorRgba(1f, 0.62f, 0.2f, 0.85f));

        // The sound is non-null because this kind declares TurretSounds.Explosion, for which the
        // content check demands a non-empty explosionSound. Changing the row's Sounds would remove
        // that guarantee.
        launcher.ConfigureMissile(controller, parts.Entry.ExplosionSound!, effect);
        return launcher;
    }

    private static LaserTurret AddLaser(TurretParts parts)
    {
        var laser = parts.Root.AddComponent<LaserTurret>();
        var beam = new GameObject("Beam");
        // As a child of the muzzle, the beam object moves and turns with it.
        beam.Transform.SetParent(parts.Muzzle.Transform);
        var line = beam.AddComponent<LineRenderer>();
        line.Width = 0.12f;
        line.StartColor = ColorRgba.FromHex("#FF5252");
        line.EndColor = ColorRgba.FromHex("#FF8A80");
        line.SortOrder = 6;
        laser.ConfigureBeam(line);
        return laser;
    }
}
