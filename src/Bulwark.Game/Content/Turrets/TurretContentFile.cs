using Assets.Scripts.SO;

namespace Bulwark.Game.Content.Turrets;

/// <summary>The shape of turrets.json: one entry per weapon.</summary>
public sealed class TurretContentFile
{
    public List<TurretEntry?>? Turrets { get; set; }
}

/// <summary>
/// One turret as authored: its data asset (statistics a new asset leaves out are 0, as in a fresh asset) and the
/// scene settings of its weapon. Defaults are the weapons' usual values.
/// </summary>
public sealed class TurretEntry
{
    public TurretInfoSO? Info { get; set; }

    /// <summary>Sound names; one is drawn per shot. The missile launcher plays none at launch.</summary>
    public List<string?>? ShotSounds { get; set; }

    /// <summary>The missile launcher's blast.</summary>
    public string? ExplosionSound { get; set; }

    public float RecoilDuration { get; set; } = 0.1f;

    /// <summary>How far the barrel jumps along its parent's y axis on a shot; negative kicks it back.</summary>
    public float RecoilDistance { get; set; } = 0.15f;

    /// <summary>Full width of the shotgun's fan, degrees.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Length of each shotgun pellet line, world units.</summary>
    public float MaxRange { get; set; } = 15f;

    /// <summary>First wave at which a locked turret can be bought.</summary>
    public int UnlockWave { get; set; } = 10;

    /// <summary>Price of unlocking, whole coins.</summary>
    public ulong UnlockCost { get; set; } = 100;
}
