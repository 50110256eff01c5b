using System.Reflection;

namespace Bulwark.Game.Sprites;

/// <summary>
/// Names of the sprites the game draws; the desktop host generates one shape for each at start. Sprites are drawn centred and fill their size; those of
/// enemies face down the screen, turret parts and projectiles face up (a turret's aim at rotation 0).
/// </summary>
public static class SpriteNames
{
    public const string Square = "Square";
    public const string Circle = "Circle";
    public const string SoftCircle = "SoftCircle";
    public const string Ring = "Ring";
    public const string Triangle = "Triangle";
    public const string Diamond = "Diamond";
    public const string Hexagon = "Hexagon";
    public const string RoundedRect = "RoundedRect";
    public const string Star = "Star";
    public const string Burst = "Burst";

    public const string EnemyMelee = "EnemyMelee";
    public const string EnemyRanged = "EnemyRanged";
    public const string EnemyTank = "EnemyTank";
    public const string EnemyScout = "EnemyScout";
    public const string EnemyCharger = "EnemyCharger";
    public const string EnemySniper = "EnemySniper";
    public const string EnemyAssassin = "EnemyAssassin";
    public const string EnemyChampion = "EnemyChampion";

    public const string TurretBase = "TurretBase";
    public const string MachineGunHead = "MachineGunHead";
    public const string ShotgunHead = "ShotgunHead";
    public const string SniperHead = "SniperHead";
    public const string MissileLauncherHead = "MissileLauncherHead";
    public const string LaserHead = "LaserHead";
    public const string Barrel = "Barrel";
    public const string MuzzleFlash = "MuzzleFlash";
    public const string Missile = "Missile";
    public const string Explosion = "Explosion";
    public const string LaserBeam = "LaserBeam";

    /// <summary>A hand pointing up with its index finger; the fingertip is at the top edge.</summary>
    public const string Hand = "Hand";

    /// <summary>Every name above, for the content check: content may name only these.</summary>
    public static IReadOnlySet<string> All { get; } = typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(static f => f.IsLiteral)
        .Select(static f => (string)f.GetRawConstantValue()!)
        .ToHashSet(StringComparer.Ordinal);
}
