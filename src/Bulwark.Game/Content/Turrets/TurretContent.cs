/*
 * Loads turrets.json into an array indexed by turret type and refuses the whole file at the first
 * entry that breaks a rule. Read takes the entries in file order, checks the statistics with
 * CheckInfo and the scene settings with CheckScene, and files each entry under its type. The rules
 * that differ between turrets come from the TurretKinds and TurretUpgradeKinds tables, so this
 * code has no branch for a named turret. Only after the loop can it tell that no kind is missing
 * and that one turret is unlocked from the start.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Systems.Save;
using Bulwark.Game.Kinds;

namespace Bulwark.Game.Content.Turrets;

/// <summary>Reads and checks turrets.json: exactly one entry for each turret kind of <see cref="TurretKinds"/>.</summary>
public sealed class TurretContent
{
    public const string File = "turrets.json";

    /// <summary>
    /// Holds one non-null entry per kind at the index of its enum value. The constructor is
    /// private, so Read is the only way to fill it.
    /// </summary>
    private readonly TurretEntry[] _byType;

    private TurretContent(TurretEntry[] byType) => _byType = byType;

    public TurretEntry this[TurretType type] => _byType[(int)type];

    public static TurretContent Read(ContentSource source)
    {
        var file = source.Read(File, TurretContentJson.Default.TurretContentFile);
        var entries = ContentCheck.Required(file.Turrets, File, "$.turrets");
        var kinds = TurretKinds.All;
        // Slots start as null, which marks a kind not yet described; both the duplicate test and
        // the missing-kind test rely on that.
        var byType = new TurretEntry?[kinds.Count];
        bool anyUnlocked = false;
        for (int i = 0; i < entries.Count; i++)
        {
            string path = $"$.turrets[{i}]";
            var entry = ContentCheck.Required(entries[i], File, path);
            var info = ContentCheck.Required(entry.Info, File, $"{path}.info");
            var type = info.TurretType;
            // An enum variable can hold a number with no named member, so the type is looked up
            // before it serves as an index. A value of 99 gives a content error here instead of an
            // index failure below.
            if (!TurretKinds.TryGet(type, out var kind))
                throw new ContentException(File, $"{path}.info.turretType", $"{(int)type} is not a turret type");
            // Without this test a second entry for a type would silently replace the first.
            if (byType[(int)type] is not null)
                throw new ContentException(File, $"{path}.info.turretType", $"{type} is described by an earlier entry");
            // Runs before CheckScene, whose per-kind check reads the statistics again and may
            // narrow a range accepted here.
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
        // The loop over the kinds has shown every slot to be filled, which is what makes the
        // null-forgiving operator hold.
        return new TurretContent(byType!);
    }

    /// <summary>
    /// Applies the same ranges to every turret, including statistics its weapon does not use; those
    /// may stay at 0 where the range admits it.
    /// </summary>
    private static void CheckInfo(TurretInfoSO s, string path)
    {
        NonNegative(s.Damage, path, "damage");
        Positive(s.FireRate, path, "fireRate", MaxFireRate);
        Positive(s.RotationSpeed, path, "rotationSpeed", MaxRotationSpeed);
        ContentCheck.InRange(s.AngleThreshold, 0, 180, File, $"{path}.angleThreshold");
        Percent(s.CriticalChance, path, "criticalChance");
        NonNegative(s.CriticalDamageMultiplier, path, "criticalDamageMultiplier");
        NonNegative(s.ExplosionRadius, path, "explosionRadius", MaxRadius);
        NonNegative(s.SplashDamage, path, "splashDamage");
        Percent(s.PierceChance, path, "pierceChance");
        Percent(s.PierceDamageFalloff, path, "pierceDamageFalloff");
        // Zero is accepted because most turrets fire no pellets; the shotgun's own check asks for
        // at least 1.
        ContentCheck.InRange(s.PelletCount, 0, MaxPellets, File, $"{path}.pelletCount");
        NonNegative(s.DamageFalloffOverDistance, path, "damageFalloffOverDistance");
        NonNegative(s.PercentBonusDamagePerSec, path, "percentBonusDamagePerSec");
        Percent(s.SlowEffect, path, "slowEffect");

        foreach (var kind in TurretUpgradeKinds.All)
        {
            // The field name is the stem of three JSON names: "fireRate" leads to fireRateLevel,
            // fireRateUpgradeAmount and fireRateUpgradeBaseCost in the error paths.
            var authored = kind.Authored(s);
            Upgrade(path, kind.Field, authored.Level, authored.Amount, authored.BaseCost);
            if (kind.Growth is { } growth)
            {
                // Only upgrades with an exponential price curve have a growth factor, and the
                // table entry says whether 0 is allowed for it.
                if (growth.MustBePositive) Positive(growth.Of(s), path, growth.Field, MaxGrowth);
                else NonNegative(growth.Of(s), path, growth.Field, MaxGrowth);
            }
        }
    }

    private static void CheckScene(TurretEntry e, TurretKind kind, string path)
    {
        // The kind decides which sound field is mandatory. The other one is left unchecked, so a
        // turret with a blast sound needs no shotSounds.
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
            // Recoil settings are checked only for kinds whose barrel kicks; elsewhere the values
            // are ignored.
            Positive(e.RecoilDuration, path, "recoilDuration", MaxRecoil);
            ContentCheck.InRange(e.RecoilDistance, -MaxRecoil, MaxRecoil, File, $"{path}.recoilDistance");
        }
        // Runs after Read has required the entry's info, so the kind's own check may use it
        // without a null test.
        kind.CheckEntry?.Invoke(e, path);
        ContentCheck.InRange(e.UnlockWave, 0, SavedRanges.MaxWaveNumber, File, $"{path}.unlockWave");
        ContentCheck.AtMost(e.UnlockCost, (ulong)ContentCheck.Sane, File, $"{path}.unlockCost");
    }

    private static void Upgrade(string path, string stat, float level, float amount, float baseCost)
    {
        NonNegative(level, path, stat + "Level", MaxLevel);
        // The amount may be negative, unlike the level and the base cost.
        ContentCheck.InRange(amount, -MaxUpgradeAmount, MaxUpgradeAmount, File, $"{path}.{stat}UpgradeAmount");
        NonNegative(baseCost, path, stat + "UpgradeBaseCost");
    }

    // Bounds of the authored numbers with a tighter one than ContentCheck.Sane: shots and turns per second, the
    // field's size, cost growth per level (raised to the level), starting levels and what one purchase adds.
    private const float MaxFireRate = 100f;
    private const float MaxRotationSpeed = 1000f;
    private const float MaxRadius = 16f;
    private const int MaxPellets = 100;
    /// <summary>
    /// The factor is raised to the level, so even a modest value explodes: 10 at level 30 is
    /// already 1e30.
    /// </summary>
    private const float MaxGrowth = 10f;
    private const float MaxRecoil = 2f;
    private const float MaxLevel = 10_000f;
    private const float MaxUpgradeAmount = 1e6f;

    private static void NonNegative(float value, string path, string field, float max = ContentCheck.Sane) =>
        ContentCheck.NonNegative(value, File, $"{path}.{field}", max);

    private static void Positive(float value, string path, string field, float max = ContentCheck.Sane) =>
        ContentCheck.Positive(value, File, $"{path}.{field}", max);

    private static void Percent(float value, string path, string field) =>
        ContentCheck.InRange(value, 0, 100, File, $"{path}.{field}");
}
