using System.Globalization;
using Bulwark.Engine.Logging;

namespace Assets.Scripts.Systems.Save;

/// <summary>
/// Brings the values of a loaded save into the ranges the game can play, with a warning for each one changed. A wave
/// below 1 would never be generated, so the wave cycle would wait for it forever; a wave far beyond play would take
/// ages to generate and overflow its enemy counts; a negative level would price and grow upgrades backwards.
/// </summary>
internal static class SavedRanges
{
    /// <summary>The highest wave a save may hold; every count of a wave stays well within 32 bits up there.</summary>
    public const int MaxWaveNumber = 100_000;

    public static void Apply(GameData data, string path)
    {
        var progress = data.GameDataDTO;
        int wave = Math.Clamp(progress.WaveNumber, 1, MaxWaveNumber);
        if (wave != progress.WaveNumber)
        {
            Warn(path, "GameDataDTO.WaveNumber", progress.WaveNumber.ToString(CultureInfo.InvariantCulture), wave.ToString(CultureInfo.InvariantCulture));
            progress.WaveNumber = wave;
        }

        var player = data.PlayerInfoDTO;
        Level(ref player.MaxHealthLevel, path, "PlayerInfoDTO.MaxHealthLevel");
        Level(ref player.RegenAmountLevel, path, "PlayerInfoDTO.RegenAmountLevel");
        Level(ref player.RegenIntervalLevel, path, "PlayerInfoDTO.RegenIntervalLevel");

        Levels(data.MachineGunTurretInfoDTO, path, nameof(GameData.MachineGunTurretInfoDTO));
        Levels(data.ShotgunTurretInfoDTO, path, nameof(GameData.ShotgunTurretInfoDTO));
        Levels(data.SniperTurretInfoDTO, path, nameof(GameData.SniperTurretInfoDTO));
        Levels(data.MissileLauncherTurretInfoDTO, path, nameof(GameData.MissileLauncherTurretInfoDTO));
        Levels(data.LaserTurretInfoDTO, path, nameof(GameData.LaserTurretInfoDTO));
    }

    private static void Levels(TurretInfoDTO turret, string path, string record)
    {
        Level(ref turret.DamageLevel, path, record + ".DamageLevel");
        Level(ref turret.FireRateLevel, path, record + ".FireRateLevel");
        Level(ref turret.CriticalChanceLevel, path, record + ".CriticalChanceLevel");
        Level(ref turret.CriticalDamageMultiplierLevel, path, record + ".CriticalDamageMultiplierLevel");
        Level(ref turret.ExplosionRadiusLevel, path, record + ".ExplosionRadiusLevel");
        Level(ref turret.SplashDamageLevel, path, record + ".SplashDamageLevel");
        Level(ref turret.PierceChanceLevel, path, record + ".PierceChanceLevel");
        Level(ref turret.PierceDamageFalloffLevel, path, record + ".PierceDamageFalloffLevel");
        Level(ref turret.PelletCountLevel, path, record + ".PelletCountLevel");
        Level(ref turret.DamageFalloffOverDistanceLevel, path, record + ".DamageFalloffOverDistanceLevel");
        Level(ref turret.PercentBonusDamagePerSecLevel, path, record + ".PercentBonusDamagePerSecLevel");
        Level(ref turret.SlowEffectLevel, path, record + ".SlowEffectLevel");
    }

    private static void Level(ref float level, string path, string field)
    {
        if (level >= 0f) return;
        Warn(path, field, level.ToString(CultureInfo.InvariantCulture), "0");
        level = 0f;
    }

    private static void Level(ref int level, string path, string field)
    {
        if (level >= 0) return;
        Warn(path, field, level.ToString(CultureInfo.InvariantCulture), "0");
        level = 0;
    }

    private static void Warn(string path, string field, string value, string loadedAs) =>
        Log.Warning($"Save file {path}: {field} {value} is out of range; loaded as {loadedAs}");
}
