/*
 * Exercises SaveGameToFile on real files: the round trip and the layout of the document, tolerance
 * for reordered, unknown or absent members, deletion, damaged files, and values outside the
 * allowed range or without a JSON form. Most tests save the record from SaveFolder.Distinct, alter
 * the text or the values, load it again and compare both the result and the log. The SaveFolder of
 * each test supplies the save path and collects the messages. Since saving logs as well, tests
 * that compare the whole log clear it first.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Logging;

namespace Bulwark.Game.Tests.Save;

[Collection("Scene")]
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// The order counts as well as the names, since the test compares this list with the members as
    /// they stand in the file.
    /// </summary>
    private static readonly string[] RootKeys =
    [
        "GameDataDTO", "PlayerInfoDTO",
        "MachineGunTurretInfoDTO", "MachineGunTurretBaseInfoDTO", "ShotgunTurretInfoDTO", "ShotgunTurretBaseInfoDTO",
        "SniperTurretInfoDTO", "SniperTurretBaseInfoDTO", "MissileLauncherTurretInfoDTO", "MissileLauncherTurretBaseInfoDTO",
        "LaserTurretInfoDTO", "LaserTurretBaseInfoDTO",
    ];

    private static readonly string[] PlayerKeys =
    [
        "MaxHealth", "RegenAmount", "RegenDelay", "RegenInterval", "MaxHealthUpgradeAmount", "MaxHealthUpgradeBaseCost",
        "MaxHealthLevel", "RegenAmountUpgradeAmount", "RegenAmountUpgradeBaseCost", "RegenAmountLevel",
        "RegenIntervalUpgradeAmount", "RegenIntervalUpgradeBaseCost", "RegenIntervalLevel",
    ];

    private static readonly string[] BaseKeys =
    [
        "BaseDamage", "BaseFireRate", "BaseCritChance", "BaseCritDamage", "DamageCostExponentialMultiplier",
        "FireRateCostExponentialMultiplier", "CriticalChanceCostExponentialMultiplier", "CriticalDamageCostExponentialMultiplier",
    ];

    /// <summary>
    /// Each of these stands for four members of a turret record; TurretKeys expands them.
    /// </summary>
    private static readonly string[] Statistics =
    [
        "Damage", "FireRate", "CriticalChance", "CriticalDamageMultiplier", "ExplosionRadius", "SplashDamage", "PierceChance",
        "PierceDamageFalloff", "PelletCount", "DamageFalloffOverDistance", "PercentBonusDamagePerSec", "SlowEffect",
    ];

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds the expected members of one turret in file order: the unlock flag, 12 statistics with
    /// 4 members each, and 2 plain values, 1 + 48 + 2 = 51.
    /// </summary>
    private static List<string> TurretKeys()
    {
        var keys = new List<string> { "IsUnlocked" };
        // For Damage this adds Damage, DamageLevel, DamageUpgradeAmount and DamageUpgradeBaseCost.
        foreach (var s in Statistics) keys.AddRange([s, s + "Level", s + "UpgradeAmount", s + "UpgradeBaseCost"]);
        keys.AddRange(["RotationSpeed", "AngleThreshold"]);
        return keys;
    }

    private static List<string> Keys(JsonObject o) => o.Select(p => p.Key).ToList();

    [Fact]
    public void A_save_reads_back_bit_for_bit_and_the_document_has_the_members_in_file_order()
    {
        var saved = SaveFolder.Distinct();

        Assert.True(SaveGameToFile.SaveGameDataToFile(saved));
        var loaded = SaveGameToFile.LoadGameDataFromFile();

        Assert.NotNull(loaded);
        SaveFolder.AssertSame(saved, loaded);
        // Above 2^53, where a double can no longer hold each whole number, so money that passed
        // through floating point would come back changed.
        Assert.Equal(ulong.MaxValue - 12345, loaded.GameDataDTO.Money);
        Assert.Equal(
            [(LogLevel.Information, "Game save to: " + _folder.SavePath), (LogLevel.Information, "Game loaded from: " + _folder.SavePath)],
            _folder.Messages.Entries);

        string text = File.ReadAllText(_folder.SavePath);
        var root = JsonNode.Parse(text)!.AsObject();
        Assert.Equal(RootKeys, Keys(root));
        Assert.Equal(["WaveNumber", "Money"], Keys(root["GameDataDTO"]!.AsObject()));
        Assert.Equal(PlayerKeys, Keys(root["PlayerInfoDTO"]!.AsObject()));
        // Each turret has two records, 51 and 8 members long. Five turrets give 295 of the 336
        // lines counted below; the rest are 2 braces of the document, 24 lines that open and close
        // the 12 records, and 15 game and player members.
        foreach (var turret in new[] { "MachineGun", "Shotgun", "Sniper", "MissileLauncher", "Laser" })
        {
            Assert.Equal(TurretKeys(), Keys(root[turret + "TurretInfoDTO"]!.AsObject()));
            Assert.Equal(BaseKeys, Keys(root[turret + "TurretBaseInfoDTO"]!.AsObject()));
        }
        // Pretty-printed: one member per line, money as a plain integer.
        Assert.Equal(1 + 12 * 2 + 2 + 13 + 5 * (51 + 8) + 1, text.Split('\n').Length);
        // This is ulong.MaxValue - 12345 written out, without exponent or rounding.
        Assert.Contains("\"Money\": 18446744073709539270", text);
        Assert.False(text.StartsWith('\uFEFF'));
    }

    [Fact]
    public void Members_in_another_order_and_unknown_members_load_the_same_values()
    {
        var saved = SaveFolder.Distinct();
        SaveGameToFile.SaveGameDataToFile(saved);
        var root = JsonNode.Parse(File.ReadAllText(_folder.SavePath))!.AsObject();

        // The unknown Checksum record holds a member with a known name, MaxHealth, which must not
        // be mistaken for the player's.
        var shuffled = new JsonObject { ["Version"] = 3, ["Checksum"] = new JsonObject { ["MaxHealth"] = 1 } };
        foreach (var (key, value) in root.Reverse().ToList())
        {
            var record = new JsonObject { ["Comment"] = "kept by another tool" };
            // A JSON node can have only one parent, so each value is cloned before it goes into
            // the new record.
            foreach (var (field, number) in value!.AsObject().Reverse().ToList()) record[field] = number!.DeepClone();
            shuffled[key] = record;
        }
        File.WriteAllText(_folder.SavePath, shuffled.ToJsonString());

        SaveFolder.AssertSame(saved, SaveGameToFile.LoadGameDataFromFile()!);
    }

    [Fact]
    public void A_document_without_the_sniper_loads_a_locked_sniper_of_zeros_and_the_rest_as_saved()
    {
        var saved = SaveFolder.Distinct();
        SaveGameToFile.SaveGameDataToFile(saved);
        var root = JsonNode.Parse(File.ReadAllText(_folder.SavePath))!.AsObject();
        // Two kinds of gap: a whole record is taken out here, and a single member of another
        // record on the next line.
        root.Remove("SniperTurretInfoDTO");
        root["ShotgunTurretInfoDTO"]!.AsObject().Remove("DamageLevel");
        File.WriteAllText(_folder.SavePath, root.ToJsonString());

        var loaded = SaveGameToFile.LoadGameDataFromFile()!;

        Assert.False(loaded.SniperTurretInfoDTO.IsUnlocked);
        // CreateInstance gives the zero value of each field's type, so this covers the flag, the
        // floats and the whole numbers alike.
        Assert.All(typeof(TurretInfoDTO).GetFields(), f => Assert.Equal(Activator.CreateInstance(f.FieldType), f.GetValue(loaded.SniperTurretInfoDTO)));
        Assert.Equal(0f, loaded.ShotgunTurretInfoDTO.DamageLevel);
        // The sniper's base values are a record of their own and must still load when its turret
        // record is absent.
        Assert.Equal(saved.SniperTurretBaseInfoDTO.BaseDamage, loaded.SniperTurretBaseInfoDTO.BaseDamage);
        Assert.Equal(saved.ShotgunTurretInfoDTO.Damage, loaded.ShotgunTurretInfoDTO.Damage);
    }

    [Fact]
    public void Deleting_twice_deletes_once_and_then_warns_that_there_is_no_file()
    {
        SaveGameToFile.SaveGameDataToFile(SaveFolder.Distinct());
        // Leaves only the messages of the two deletions to compare.
        _folder.Messages.Clear();

        SaveGameToFile.DeleteSaveGameFile();
        SaveGameToFile.DeleteSaveGameFile();

        Assert.Equal(
            [(LogLevel.Information, "Game save deleted from: " + _folder.SavePath), (LogLevel.Warning, "No save file found at: " + _folder.SavePath)],
            _folder.Messages.Entries);
        Assert.Empty(_folder.FileNames());
    }

    /// <summary>
    /// A first start is not damage: there is nothing to report, and since no file could be lost,
    /// saving is allowed.
    /// </summary>
    [Fact]
    public void No_file_loads_nothing_and_logs_nothing()
    {
        Assert.Null(SaveGameToFile.LoadGameDataFromFile(out bool mayReplace));
        Assert.True(mayReplace);
        Assert.Empty(_folder.Messages.Entries);
    }

    public static TheoryData<string, string> DamagedFiles()
    {
        // Parsed and serialized again to drop the line breaks and spaces, so that the patterns
        // replaced below, such as "WaveNumber":23, match the text.
        string good = JsonSerializer.Serialize(JsonNode.Parse(GoodText())!);
        // The numeric cases lie just outside their types: 18446744073709551616 is one more than a
        // ulong holds, 3000000000 is over the int limit of 2147483647, and 1e39 is over the float
        // limit of about 3.4e38. For the float, the old value moves to a member "x", which keeps
        // the JSON well formed. A replacement that matched nothing would leave a good file, and
        // the test would fail because it loads.
        return new()
        {
            { "empty", "" },
            { "truncated", good[..(good.Length / 2)] },
            { "not JSON", "Bulwark save, wave 23" },
            { "null", "null" },
            { "an array", "[1, 2, 3]" },
            { "a record of the wrong type", good.Replace("\"WaveNumber\":23", "\"WaveNumber\":\"23\"", StringComparison.Ordinal) },
            { "no progress and no base", "{\"MachineGunTurretInfoDTO\": {\"IsUnlocked\": true}}" },
            { "money beyond 64 bits", good.Replace("\"Money\":18446744073709539270", "\"Money\":18446744073709551616", StringComparison.Ordinal) },
            { "a wave beyond 32 bits", good.Replace("\"WaveNumber\":23", "\"WaveNumber\":3000000000", StringComparison.Ordinal) },
            { "a float beyond the float range", good.Replace("\"RegenDelay\":", "\"RegenDelay\":1e39,\"x\":", StringComparison.Ordinal) },
            { "a fraction for a whole number", good.Replace("\"WaveNumber\":23", "\"WaveNumber\":23.5", StringComparison.Ordinal) },
            // Valid but far too big: reading such a file whole once took gigabytes.
            { "far beyond the size of a save", good + new string(' ', (int)SaveGameToFile.MaxFileBytes) },
        };
    }

    private static string GoodText()
    {
        // The cases are built before a test instance has its folder, so this uses one of its own;
        // the text is read before the folder is disposed.
        using var scratch = new SaveFolder();
        SaveGameToFile.SaveGameDataToFile(SaveFolder.Distinct());
        return File.ReadAllText(scratch.SavePath);
    }

    /// <summary>
    /// Whatever the damage, the outcome is the same: no data, one error, permission to save again,
    /// and the file kept under a new name.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_loads_as_no_save_is_reported_and_kept_aside_whole(string damage, string text)
    {
        // The name only labels the case in the test results.
        _ = damage;
        File.WriteAllText(_folder.SavePath, text);

        var loaded = SaveGameToFile.LoadGameDataFromFile(out bool mayReplace);

        Assert.Null(loaded);
        Assert.True(mayReplace);
        var (level, message) = Assert.Single(_folder.Messages.Entries);
        Assert.Equal(LogLevel.Error, level);
        Assert.StartsWith($"Save file {_folder.SavePath} is damaged: ", message);
        // A single file is left, so the damaged one was renamed and not copied.
        string aside = Assert.Single(_folder.FileNames());
        // The real clock is used here, so only the form of the stamp can be checked.
        Assert.Matches(@"^savegame\.json\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.EndsWith($"Kept it as {Path.Combine(_folder.Path, aside)}; starting a new game.", message);
        Assert.Equal(text, File.ReadAllText(Path.Combine(_folder.Path, aside)));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_is_kept_beside_the_first()
    {
        // A clock that stands still gives both files the same stamp, which forces the name clash.
        var clock = new Profile.ManualClock(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero));
        File.WriteAllText(_folder.SavePath, "first");
        SaveGameToFile.LoadGameDataFromFile(out _, clock);
        File.WriteAllText(_folder.SavePath, "second");
        SaveGameToFile.LoadGameDataFromFile(out _, clock);

        // The first file keeps the plain name and the second gets -2, so neither overwrites the
        // other.
        Assert.Equal(["savegame.json.corrupt-20310405T060708Z", "savegame.json.corrupt-20310405T060708Z-2"], _folder.FileNames());
        Assert.Equal("first", File.ReadAllText(Path.Combine(_folder.Path, "savegame.json.corrupt-20310405T060708Z")));
        Assert.Equal("second", File.ReadAllText(Path.Combine(_folder.Path, "savegame.json.corrupt-20310405T060708Z-2")));
    }

    [Fact]
    public void Values_out_of_the_playable_range_are_brought_into_it_with_a_warning_each()
    {
        var saved = SaveFolder.Distinct();
        // Each of the four values lies below its lowest allowed one: 1 for the wave, 0 for a
        // level, whether float or whole number.
        saved.GameDataDTO.WaveNumber = 0;
        saved.SniperTurretInfoDTO.DamageLevel = -3f;
        saved.ShotgunTurretInfoDTO.PelletCountLevel = -1;
        saved.PlayerInfoDTO.RegenIntervalLevel = -0.5f;
        SaveGameToFile.SaveGameDataToFile(saved);
        // Drops the message from saving, as the whole log is compared below.
        _folder.Messages.Clear();

        var loaded = SaveGameToFile.LoadGameDataFromFile()!;

        Assert.Equal(1, loaded.GameDataDTO.WaveNumber);
        Assert.Equal(0f, loaded.SniperTurretInfoDTO.DamageLevel);
        Assert.Equal(0, loaded.ShotgunTurretInfoDTO.PelletCountLevel);
        Assert.Equal(0f, loaded.PlayerInfoDTO.RegenIntervalLevel);
        // Only the faulty member is corrected; its neighbour in the same record keeps the saved
        // value.
        Assert.Equal(saved.SniperTurretInfoDTO.Damage, loaded.SniperTurretInfoDTO.Damage);
        string prefix = $"Save file {_folder.SavePath}: ";
        // The warnings follow the order of the records in the file, not the order in which the
        // values were spoiled above: the player comes before the shotgun, and the shotgun before
        // the sniper.
        Assert.Equal(
        [
            (LogLevel.Information, "Game loaded from: " + _folder.SavePath),
            (LogLevel.Warning, prefix + "GameDataDTO.WaveNumber 0 is out of range; loaded as 1"),
            (LogLevel.Warning, prefix + "PlayerInfoDTO.RegenIntervalLevel -0.5 is out of range; loaded as 0"),
            (LogLevel.Warning, prefix + "ShotgunTurretInfoDTO.PelletCountLevel -1 is out of range; loaded as 0"),
            (LogLevel.Warning, prefix + "SniperTurretInfoDTO.DamageLevel -3 is out of range; loaded as 0"),
        ], _folder.Messages.Entries);

        // The upper end: 2147483647 fits the type, so the file is not damaged, but the wave is
        // brought down to 100000.
        saved.GameDataDTO.WaveNumber = int.MaxValue;
        SaveGameToFile.SaveGameDataToFile(saved);
        Assert.Equal(100_000, SaveGameToFile.LoadGameDataFromFile()!.GameDataDTO.WaveNumber);
    }

    /// <summary>
    /// JSON has no number for infinity or NaN. The infinities become the largest and smallest
    /// float, and NaN, which has no nearest value, becomes 0.
    /// </summary>
    [Fact]
    public void Values_without_a_json_form_are_saved_as_the_nearest_finite_ones()
    {
        var saved = SaveFolder.Distinct();
        saved.LaserTurretInfoDTO.Damage = float.PositiveInfinity;
        saved.LaserTurretInfoDTO.SlowEffect = float.NegativeInfinity;
        saved.PlayerInfoDTO.MaxHealth = float.NaN;

        // One such value must not make the whole save fail.
        Assert.True(SaveGameToFile.SaveGameDataToFile(saved));
        var loaded = SaveGameToFile.LoadGameDataFromFile()!;

        Assert.Equal(float.MaxValue, loaded.LaserTurretInfoDTO.Damage);
        Assert.Equal(float.MinValue, loaded.LaserTurretInfoDTO.SlowEffect);
        Assert.Equal(0f, loaded.PlayerInfoDTO.MaxHealth);
        // The words must not appear as strings either, which a loader expecting numbers could not
        // read.
        Assert.DoesNotContain("NaN", File.ReadAllText(_folder.SavePath));
        Assert.DoesNotContain("Infinity", File.ReadAllText(_folder.SavePath));
    }
}
