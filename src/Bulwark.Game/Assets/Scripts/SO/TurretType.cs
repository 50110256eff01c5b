namespace Assets.Scripts.SO;

/// <summary>Labels which of the five weapons a turret data asset describes.</summary>
public enum TurretType
{
    MachineGun = 0,
    Shotgun = 1,
    Sniper = 2,
    MissileLauncher = 3,
    Laser = 4,
}
