using Assets.Scripts.Turrets;

namespace Assets.Scripts.Systems.Save;

/// <summary>The turrets whose statistics the save file keeps, each under its own record of the file.</summary>
public sealed record SavedTurrets
{
    public required BaseTurret MachineGun { get; init; }
    public required BaseTurret Shotgun { get; init; }
    public required BaseTurret Sniper { get; init; }
    public required BaseTurret MissileLauncher { get; init; }
    public required BaseTurret Laser { get; init; }
}
