/*
 * Tests how PreferencesStore saves integers to prefs.json and recovers when that file is damaged.
 * Each test gets a new temp folder, a log sink and a fixed clock, so file names and messages can
 * be compared exactly. Opening a second store on the same folder stands for a new start of the
 * game. The damage tests write prefs.json by hand, open a store, then check three results
 * together: what was logged, what the set-aside copy holds and what prefs.json holds now. Some
 * pass their own folder-flush callback to FileStorage to observe or fail that step.
 */
using Bulwark.Engine.Logging;
using Bulwark.Engine.Storage;

namespace Bulwark.Engine.Tests.Storage;

/// <summary>
/// Log is static, so a sink added here would also receive entries from tests running at the same
/// time. Classes in one xUnit collection run one after another, which keeps the exact entry counts
/// below valid.
/// </summary>
[Collection("Engine")]
public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// Fixes the suffix of a set-aside file: this instant in UTC becomes 20310405T060708Z.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2031, 4, 5, 6, 7, 8, TimeSpan.Zero);

    private readonly TempFolder _temp = new();
    private readonly FileStorage _storage;
    private readonly MemoryLogSink _log = new();
    private readonly FixedClock _clock = new(Now);

    public PreferencesStoreTests()
    {
        _storage = new FileStorage(_temp.Path);
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        // xUnit builds and disposes one instance per test, so the sink has to leave the static Log
        // here or it would go on collecting during later tests.
        Log.RemoveSink(_log);
        _temp.Dispose();
    }

    /// <summary>
    /// Each call reads the folder again into a separate store, so only saved values carry over from
    /// one call to the next.
    /// </summary>
    private PreferencesStore Open() => PreferencesStore.Open(_storage, _clock);

    [Fact]
    public void Values_survive_a_save_and_a_new_start()
    {
        var prefs = Open();
        prefs.SetInt("Tutorial_Completed", 1);
        // Differs from the key above only in case, and must be kept as a separate entry.
        // int.MinValue checks the lower end of the range.
        prefs.SetInt("tutorial_completed", int.MinValue);
        prefs.SetInt("Gone", 3);
        prefs.DeleteKey("Gone");
        Assert.True(prefs.Save());

        var again = Open();
        Assert.Equal(1, again.GetInt("Tutorial_Completed"));
        Assert.Equal(int.MinValue, again.GetInt("tutorial_completed"));
        Assert.False(again.HasKey("Gone"));
        Assert.Equal(7, again.GetInt("Gone", 7));
        // Also shows that the first Open, with no prefs.json in the folder, counts as a normal
        // start and logs nothing.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Changes_stay_in_memory_until_saved()
    {
        var prefs = Open();
        prefs.SetInt("Tutorial_Completed", 1);
        Assert.False(_storage.Exists(PreferencesStore.FileName));
        prefs.Save();
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("Tutorial_Completed"));
        // DeleteAll was not followed by Save, so the file still holds the 1 written before it and
        // a new store reads that.
        Assert.Equal(1, Open().GetInt("Tutorial_Completed"));
    }

    /// <summary>
    /// The cases cover broken syntax, an empty file, a wrong root type, and values that are text, a
    /// fraction or too large: 4294967296 is 2 to the power 32, beyond any 32-bit integer. A bare
    /// null is valid JSON that yields no object, hence its separate message.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not a JSON object of 32-bit integers")]
    [InlineData("", "not a JSON object of 32-bit integers")]
    [InlineData("[1, 2]", "not a JSON object of 32-bit integers")]
    [InlineData("{\"Tutorial_Completed\": \"yes\"}", "not a JSON object of 32-bit integers")]
    [InlineData("{\"Tutorial_Completed\": 1.5}", "not a JSON object of 32-bit integers")]
    [InlineData("{\"Tutorial_Completed\": 4294967296}", "not a JSON object of 32-bit integers")]
    [InlineData("null", "expected a JSON object of integers, found null")]
    public void A_damaged_file_is_reported_kept_aside_and_replaced(string text, string problem)
    {
        File.WriteAllText(_temp["prefs.json"], text);

        var prefs = Open();

        Assert.False(prefs.HasKey("Tutorial_Completed"));
        var (level, message) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, level);
        string copy = "prefs.json.corrupt-20310405T060708Z";
        Assert.StartsWith($"Preferences file {_temp["prefs.json"]} is damaged: {problem}", message);
        Assert.EndsWith($"Kept it as {_temp[copy]}; playing with empty preferences.", message);
        Assert.Equal(text, File.ReadAllText(_temp[copy]));
        Assert.Equal("{}", File.ReadAllText(_temp["prefs.json"]));
        // Exactly two files may remain. FileNames sorts ordinally, and prefs.json is a prefix of
        // the copy's name, so it comes first.
        Assert.Equal(["prefs.json", copy], _temp.FileNames());
    }

    [Fact]
    public void A_file_far_too_big_for_preferences_is_not_read_but_kept_aside_as_damaged()
    {
        // Valid JSON, so only its size gives it away: a whole read of such a file once took gigabytes.
        string huge = "{\"Tutorial_Completed\": 1" + new string(' ', (int)PreferencesStore.MaxFileBytes) + "}";
        // The text is 24 characters, 65536 spaces and a closing brace, 65561 in all. It is pure
        // ASCII, so its Length equals the byte count quoted in the message.
        File.WriteAllText(_temp["prefs.json"], huge);

        var prefs = Open();

        Assert.False(prefs.HasKey("Tutorial_Completed"));
        var (level, message) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, level);
        Assert.StartsWith($"Preferences file {_temp["prefs.json"]} is damaged: {huge.Length} bytes, more than the 65536 such a file may hold.", message);
        Assert.Equal(huge, File.ReadAllText(_temp["prefs.json.corrupt-20310405T060708Z"]));
        Assert.Equal("{}", File.ReadAllText(_temp["prefs.json"]));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_copy()
    {
        File.WriteAllText(_temp["prefs.json"], "first");
        Open();
        // The first Open left prefs.json as an empty object. Damaging it again under the unmoved
        // clock produces the same time suffix, so the second copy needs the added -2 to leave the
        // first intact.
        File.WriteAllText(_temp["prefs.json"], "second");
        Open();

        Assert.Equal("first", File.ReadAllText(_temp["prefs.json.corrupt-20310405T060708Z"]));
        Assert.Equal("second", File.ReadAllText(_temp["prefs.json.corrupt-20310405T060708Z-2"]));
    }

    [Fact]
    public void A_damaged_file_is_renamed_aside_and_flushed_to_disk_before_it_is_written_afresh()
    {
        // A copy was never flushed and prefs.json was rewritten at once: after a power cut the damaged original could
        // be gone and its copy empty. A rename flushed first leaves the old bytes on disk under the new name.
        File.WriteAllText(_temp["prefs.json"], "{ damaged");
        var atFlush = new List<string[]>();
        // Lists the folder's files at the moment of each flush, which makes the order of steps
        // visible afterwards.
        var storage = new FileStorage(_temp.Path, folder => atFlush.Add(_temp.FileNames()));

        PreferencesStore.Open(storage, _clock);

        // At the first flush only the renamed file exists. Had prefs.json been written before that
        // flush, it would appear in this list too.
        Assert.Equal(["prefs.json.corrupt-20310405T060708Z"], atFlush[0]);
        Assert.Equal("{ damaged", File.ReadAllText(_temp["prefs.json.corrupt-20310405T060708Z"]));
        Assert.Equal("{}", File.ReadAllText(_temp["prefs.json"]));
    }

    [Fact]
    public void A_damaged_file_renamed_aside_whose_folder_flush_fails_still_lets_preferences_be_saved()
    {
        File.WriteAllText(_temp["prefs.json"], "{ damaged");
        int flushes = 0;
        var storage = new FileStorage(_temp.Path, folder =>
        {
            // Only the first flush, the one after the rename, fails. Later ones succeed, so the
            // Save below can return true.
            if (flushes++ == 0) throw new IOException("flush failed");
        });

        var prefs = PreferencesStore.Open(storage, _clock);
        prefs.SetInt("Tutorial_Completed", 1);

        Assert.True(prefs.Save());
        // The flush warning is logged before the damage error, and the error still names the copy
        // because the rename itself worked.
        Assert.Equal(LogLevel.Warning, _log.Entries[0].Level);
        Assert.Contains("could not be flushed to disk (flush failed)", _log.Entries[0].Message);
        Assert.Equal(LogLevel.Error, _log.Entries[1].Level);
        Assert.EndsWith($"Kept it as {_temp["prefs.json.corrupt-20310405T060708Z"]}; playing with empty preferences.", _log.Entries[1].Message);
        Assert.Equal("{ damaged", File.ReadAllText(_temp["prefs.json.corrupt-20310405T060708Z"]));
        // Reads through the ordinary storage to prove the value reached the disk and not just the
        // store's memory.
        Assert.Equal(1, PreferencesStore.Open(_storage, _clock).GetInt("Tutorial_Completed"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_left_alone()
    {
        File.WriteAllText(_temp["prefs.json"], "{ damaged");
        // A folder where the damaged file should go makes the rename fail.
        Directory.CreateDirectory(_temp["prefs.json.corrupt-20310405T060708Z"]);

        var prefs = Open();
        prefs.SetInt("Tutorial_Completed", 1);

        Assert.Equal(LogLevel.Error, _log.Entries[0].Level);
        Assert.Contains("is damaged: not a JSON object of 32-bit integers", _log.Entries[0].Message);
        Assert.Contains("It could not be kept aside", _log.Entries[0].Message);
        // Saving would overwrite the only copy of the damaged data, so the store refuses for as
        // long as that data still sits in prefs.json. The value set above lives in memory only.
        Assert.False(prefs.Save());
        Assert.Equal((LogLevel.Error, $"Preferences not saved: {_temp["prefs.json"]} is damaged and could not be kept aside"), _log.Entries[1]);
        Assert.Equal("{ damaged", File.ReadAllText(_temp["prefs.json"]));
    }
}
