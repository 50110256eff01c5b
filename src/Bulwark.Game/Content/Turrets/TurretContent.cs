using Assets.Scripts.SO;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.Content.Turrets;

/// <summary>Reads and checks turrets.json: exactly one entry for each turret kind of <see cref="TurretKinds"/>.</summary>
public sealed class TurretContent
{
    public const string File = "turrets.json";

    private readonly TurretEntry[] _byType;

    private TurretContent(TurretEntry[] byType) => _byType = byType;

    public TurretEntry this[TurretType type] => _byType[(int)type];

    public static TurretContent Read(ContentSource source)
    {
        var file = source.Read(File, TurretContentJson.Default.TurretContentFile);
        var entries = ContentCheck.Required(file.Turrets, File, "$.turrets");
        var kinds = TurretKinds.All;
        var byType = new TurretEntry?[kinds.Count];
        bool anyUnlocked = false;
        for (int i = 0; i < entries.Count; i++)
        {
            string path = $"$.turrets[{i}]";
            var entry = ContentCheck.Required(entries[i], File, path);
            var info = ContentCheck.Required(entry.Info, File, $"{path}.info");
            var type = info.TurretType;
            if (!TurretKinds.TryGet(type, out var kind))
                throw new ContentException(File, $"{path}.info.turretType", $"{(int)type} is not a turret type");
            if (byType[(int)type] is not null)
                throw new ContentException(File, $"{path}.info.turretType", $"{type} is described by an earlier entry");
            CheckInfo(info, $"{path}.info");
            CheckScene(entry, kind, path);
            byType[(int)type] = entry;
            anyUnlocked |= info.IsUnlocked;
        }
        foreach (var kind in kinds)
            if (byType[(int)kind.Type] is null)
                throw new ContentException(File, "$.turrets", $"no entry for the {kind.Type} turret");
        if (!anyUnlocked)
            throw new ContentException(File, "$.turrets", "at least one turret must be unlocked from the start");
        return new TurretContent(byType!);
    }

    private static void CheckInfo(TurretInfoSO s, string path)
    {
        NonNegative(s.Damage, path, "damage");
        Positive(s.FireRate, path, "fireRate");
        Positive(s.RotationSpeed, path, "rotationSpeed");
        ContentCheck.InRange(s.AngleThreshold, 0, 180, File, $"{path}.angleThreshold");
        Percent(s.CriticalChance, path, "criticalChance");
        NonNegative(s.CriticalDamageMultiplier, path, "criticalDamageMultiplier");
        NonNegative(s.ExplosionRadius, path, "explosionRadius");
        NonNegative(s.SplashDamage, path, "splashDamage");
        Percent(s.PierceChance, path, "pierceChance");
        Percent(s.PierceDamageFalloff, path, "pierceDamageFalloff");
        if (s.PelletCount < 0) throw new ContentException(File, $"{path}.pelletCount", $"must be 0 or more, is {s.PelletCount}");
        NonNegative(s.DamageFalloffOverDistance, path, "damageFalloffOverDistance");
        NonNegative(s.PercentBonusDamagePerSec, path, "percentBonusDamagePerSec");
        Percent(s.SlowEffect, path, "slowEffect");

        foreach (var kind in TurretUpgradeKinds.All)
        {
            var authored = kind.Authored(s);
            Upgrade(path, kind.Field, authored.Level, authored.Amount, authored.BaseCost);
            if (kind.Growth is { } growth)
            {
                if (growth.MustBePositive) Positive(growth.Of(s), path, growth.Field);
                else NonNegative(growth.Of(s), path, growth.Field);
            }
        }
    }

    private static void CheckScene(TurretEntry e, TurretKind kind, string path)
    {
        if (kind.Sounds == TurretSounds.Explosion)
            ContentCheck.NonEmpty(e.ExplosionSound, File, $"{path}.explosionSound");
        else
        {
            var sounds = ContentCheck.Required(e.ShotSounds, File, $"{path}.shotSounds");
            if (sounds.Count == 0) throw new ContentException(File, $"{path}.shotSounds", "must name at least one sound");
            for (int i = 0; i < sounds.Count; i++) ContentCheck.NonEmpty(sounds[i], File, $"{path}.shotSounds[{i}]");
        }
        if (kind.Recoils)
        {
            Positive(e.RecoilDuration, path, "recoilDuration");
            if (!float.IsFinite(e.RecoilDistance))
                throw new ContentException(File, $"{path}.recoilDistance", $"must be a number, is {e.RecoilDistance}");
        }
        kind.CheckEntry?.Invoke(e, path);
        if (e.UnlockWave < 0) throw new ContentException(File, $"{path}.unlockWave", $"must be 0 or more, is {e.UnlockWave}");
    }

    private static void Upgrade(string path, string stat, float level, float amount, float baseCost)
    {
        NonNegative(level, path, stat + "Level");
        if (!float.IsFinite(amount)) throw new ContentException(File, $"{path}.{stat}UpgradeAmount", $"must be a number, is {amount}");
        NonNegative(baseCost, path, stat + "UpgradeBaseCost");
    }

    private static void NonNegative(float value, string path, string field) =>
        ContentCheck.NonNegative(value, File, $"{path}.{field}");

    private static void Positive(float value, string path, string field) => ContentCheck.Positive(value, File, $"{path}.{field}");

    private static void Percent(float value, string path, string field) =>
        ContentCheck.InRange(value, 0, 100, File, $"{path}.{field}");
}
