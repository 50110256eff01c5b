using System.Text.Json.Serialization;

/// <summary>
/// The whole save document: progress, the base, and each turret's statistics and base values, in file order. A record
/// missing from a loaded document reads as a record of zeros, except the progress and the base: a document without
/// them is not a save (its base would have no health and could never fall).
/// </summary>
public sealed class GameData
{
    [JsonRequired] public GameDataDTO GameDataDTO;
    [JsonRequired] public PlayerInfoDTO PlayerInfoDTO;
    public TurretInfoDTO MachineGunTurretInfoDTO;
    public TurretBaseInfoDTO MachineGunTurretBaseInfoDTO;
    public TurretInfoDTO ShotgunTurretInfoDTO;
    public TurretBaseInfoDTO ShotgunTurretBaseInfoDTO;
    public TurretInfoDTO SniperTurretInfoDTO;
    public TurretBaseInfoDTO SniperTurretBaseInfoDTO;
    public TurretInfoDTO MissileLauncherTurretInfoDTO;
    public TurretBaseInfoDTO MissileLauncherTurretBaseInfoDTO;
    public TurretInfoDTO LaserTurretInfoDTO;
    public TurretBaseInfoDTO LaserTurretBaseInfoDTO;

    [JsonConstructor]
    public GameData(
        GameDataDTO? gameDataDTO,
        PlayerInfoDTO? playerInfoDTO,
        TurretInfoDTO? machineGunTurretInfoDTO,
        TurretBaseInfoDTO? machineGunTurretBaseInfoDTO,
        TurretInfoDTO? shotgunTurretInfoDTO,
        TurretBaseInfoDTO? shotgunTurretBaseInfoDTO,
        TurretInfoDTO? sniperTurretInfoDTO,
        TurretBaseInfoDTO? sniperTurretBaseInfoDTO,
        TurretInfoDTO? missileLauncherTurretInfoDTO,
        TurretBaseInfoDTO? missileLauncherTurretBaseInfoDTO,
        TurretInfoDTO? laserTurretInfoDTO,
        TurretBaseInfoDTO? laserTurretBaseInfoDTO)
    {
        GameDataDTO = gameDataDTO ?? new();
        PlayerInfoDTO = playerInfoDTO ?? new();
        MachineGunTurretInfoDTO = machineGunTurretInfoDTO ?? new();
        MachineGunTurretBaseInfoDTO = machineGunTurretBaseInfoDTO ?? new();
        ShotgunTurretInfoDTO = shotgunTurretInfoDTO ?? new();
        ShotgunTurretBaseInfoDTO = shotgunTurretBaseInfoDTO ?? new();
        SniperTurretInfoDTO = sniperTurretInfoDTO ?? new();
        SniperTurretBaseInfoDTO = sniperTurretBaseInfoDTO ?? new();
        MissileLauncherTurretInfoDTO = missileLauncherTurretInfoDTO ?? new();
        MissileLauncherTurretBaseInfoDTO = missileLauncherTurretBaseInfoDTO ?? new();
        LaserTurretInfoDTO = laserTurretInfoDTO ?? new();
        LaserTurretBaseInfoDTO = laserTurretBaseInfoDTO ?? new();
    }
}
