using System.Numerics;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content.Turrets;

namespace Bulwark.Game.Kinds;

/// <summary>
/// Everything the game knows about one kind of turret apart from its authored numbers: how its weapon is built onto
/// the shared base, head, barrel and muzzle, how it looks, whether its barrel kicks, which sounds its content must
/// name, what its panel tab shows and any checks of its own on its content entry.
/// </summary>
public sealed record TurretKind
{
    public required TurretType Type { get; init; }

    /// <summary>The short caption of its panel tab.</summary>
    public required string TabCaption { get; init; }

    /// <summary>The title of its panel page.</summary>
    public required string Title { get; init; }

    public required TurretLook Look { get; init; }

    /// <summary>The statistics its weapon uses, in the order its page shows them.</summary>
    public required TurretUpgradeType[] Upgrades { get; init; }

    /// <summary>Adds the weapon component (and what only this weapon needs) to the built parts.</summary>
    public required Func<TurretParts, BaseTurret> AddWeapon { get; init; }

    /// <summary>Whether the barrel kicks on a shot: the weapon is a <see cref="RecoilingTurret"/> and its content
    /// entry sets the recoil.</summary>
    public bool Recoils { get; init; }

    public TurretSounds Sounds { get; init; } = TurretSounds.PerShot;

    /// <summary>
    /// The damage-minded simulated player's rule of thumb for the damage per second of these statistics in a typical
    /// fight (<see cref="Simulation.DamageEstimate"/>); required, so a new kind never estimates its upgrades at 0.
    /// </summary>
    public required Func<TurretStatsInstance, double> EstimatedDamagePerSecond { get; init; }

    /// <summary>Checks of this weapon's own on its content entry (the entry and its JSON path); throws a
    /// <see cref="Content.ContentException"/>.</summary>
    public Action<TurretEntry, string>? CheckEntry { get; init; }
}

/// <summary>The head sprite and the sizes and colours of a turret's parts.</summary>
public readonly record struct TurretLook(string HeadSprite, Vector2 HeadSize, Vector2 BarrelSize, ColorRgba Color, ColorRgba FlashColor);

/// <summary>Which sounds a turret's content entry names.</summary>
public enum TurretSounds
{
    /// <summary>One of its shot sounds on every shot.</summary>
    PerShot,

    /// <summary>None at launch, a blast where its missile lands.</summary>
    Explosion,
}

/// <summary>The built parts of one turret that a weapon is added to, and its content entry.</summary>
public sealed record TurretParts(GameObject Root, Transform Head, GameObject Barrel, GameObject Muzzle, TurretEntry Entry);
