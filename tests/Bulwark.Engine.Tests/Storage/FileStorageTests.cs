/*
 * Checks that FileStorage reads, replaces, renames and deletes files inside one folder without
 * losing or mixing data. Each test works in its own temporary folder, and compares both the
 * storage results and the names really on disk, so leftover temporary files are noticed. Failures
 * must come as StorageException carrying the full path, or ArgumentException for a bad name.
 */
using Bulwark.Engine.Logging;
using Bulwark.Engine.Storage;

namespace Bulwark.Engine.Tests.Storage;

[Collection("Engine")]
public sealed class FileStorageTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly FileStorage _storage;

    public FileStorageTests()
    {
        _storage = new FileStorage(_temp.Path);
    }

    /// <summary>
    /// The test framework calls this after each test, so the folder goes even when the test failed.
    /// </summary>
    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_missing_file_reads_as_null_and_deletes_as_false()
    {
        Assert.Null(_storage.ReadAllText("savegame.json"));
        Assert.False(_storage.Exists("savegame.json"));
        Assert.False(_storage.Delete("savegame.json"));
    }

    [Fact]
    public void Written_text_reads_back_whole_and_replaces_the_old_file()
    {
        _storage.WriteAllTextAtomic("savegame.json", "old and much longer text");
        // The new text is shorter than the old, so an overwrite in place that left the old tail
        // would be caught.
        _storage.WriteAllTextAtomic("savegame.json", "{ \"money\": 5 } ✓");

        Assert.Equal("{ \"money\": 5 } ✓", _storage.ReadAllText("savegame.json"));
        Assert.Equal(["savegame.json"], _temp.FileNames());
        Assert.True(_storage.Delete("savegame.json"));
        Assert.Empty(_temp.FileNames());
    }

    [Fact]
    public void A_failed_write_names_the_file_touches_nothing_else_and_leaves_no_temporary_file()
    {
        _storage.WriteAllTextAtomic("savegame.json", "old");
        // A folder standing where the file should go makes the final move fail after the data was written.
        Directory.CreateDirectory(_temp["blocked.json"]);

        var error = Assert.Throws<StorageException>(() => _storage.WriteAllTextAtomic("blocked.json", "new"));
        Assert.Equal(_temp["blocked.json"], error.Path);
        Assert.Equal("old", _storage.ReadAllText("savegame.json"));
        // The listing holds files and not folders, so blocked.json is absent, and a temporary file
        // left by the failed write would show up.
        Assert.Equal(["savegame.json"], _temp.FileNames());
    }

    [Fact]
    public void A_file_kept_aside_keeps_its_content_under_a_free_stamped_name_and_never_overwrites()
    {
        var clock = new FixedClock(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero));
        File.WriteAllText(_temp["savegame.json"], "damaged");
        // Takes the name the clock's time leads to, 6:07:08 on 5 April 2031, so the file kept
        // aside has to fall back to the suffix -2.
        File.WriteAllText(_temp["savegame.json.corrupt-20310405T060708Z"], "earlier");

        string aside = _storage.KeepAside("savegame.json", clock);

        Assert.Equal("savegame.json.corrupt-20310405T060708Z-2", aside);
        Assert.Equal("damaged", File.ReadAllText(_temp[aside]));
        Assert.Equal("earlier", File.ReadAllText(_temp["savegame.json.corrupt-20310405T060708Z"]));
        Assert.False(File.Exists(_temp["savegame.json"]));
        File.WriteAllText(_temp["other.json"], "other");
        // A move onto a name in use is refused as well, and the error names the destination, not
        // the source.
        var error = Assert.Throws<StorageException>(() => _storage.Move("other.json", aside));
        Assert.Equal(_temp[aside], error.Path);
        Assert.Equal("damaged", File.ReadAllText(_temp[aside]));
    }

    [Fact]
    public void A_rename_whose_folder_flush_fails_still_counts_and_is_only_a_warning()
    {
        // The rename is done once the flush is attempted; throwing then made callers refuse every later write
        // although the damaged file was already safe under its new name.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The second argument stands in for the folder flush and always fails, which happens
            // only after the rename is in place.
            var storage = new FileStorage(_temp.Path, folder => throw new IOException("flush failed"));
            File.WriteAllText(_temp["profile.json"], "damaged");

            string aside = storage.KeepAside("profile.json", new FixedClock(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero)));

            Assert.Equal(["profile.json.corrupt-20310405T060708Z"], _temp.FileNames());
            Assert.Equal("damaged", File.ReadAllText(_temp[aside]));
            // Exactly one entry is allowed, and it must give both paths and the text of the
            // exception.
            var (level, message) = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Warning, level);
            Assert.Contains($"Renamed {_temp["profile.json"]} to {_temp[aside]}, but the folder could not be flushed to disk (flush failed)", message);
        }
        finally
        {
            // Log sinks are shared by the process, so this one must not outlive the test.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public async Task A_reader_during_writes_sees_the_old_or_the_new_whole_file()
    {
        // The two texts differ in letter and in length, so a cut or mixed read equals neither of
        // them.
        string a = new('a', 300_000), b = new('b', 200_000);
        // Written before the reader starts, so from then on the file must always exist.
        _storage.WriteAllTextAtomic("savegame.json", a);
        using var stop = new CancellationTokenSource();
        var torn = new List<int>();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                string? seen = _storage.ReadAllText("savegame.json");
                // A missing file reads as null and is noted as -1, so a gap between removing the
                // old file and placing the new one also fails the test.
                if (seen != a && seen != b) lock (torn) torn.Add(seen?.Length ?? -1);
            }
        });
        // The file starts as a, and even rounds write b, so each write really changes the content.
        for (int i = 0; i < 100; i++) _storage.WriteAllTextAtomic("savegame.json", i % 2 == 0 ? b : a);
        stop.Cancel();
        // Waiting here brings up any exception from the reader and makes sure the list is no
        // longer being written.
        await reader;

        Assert.Empty(torn);
        Assert.Equal(["savegame.json"], _temp.FileNames());
    }

    [Fact]
    public void Text_is_written_as_utf8_without_a_byte_order_mark()
    {
        _storage.WriteAllTextAtomic("prefs.json", "é");
        // é is U+00E9, two bytes in UTF-8. A byte order mark would put EF BB BF in front.
        Assert.Equal(new byte[] { 0xC3, 0xA9 }, File.ReadAllBytes(_temp["prefs.json"]));
    }

    /// <summary>
    /// Covers paths that climb out, subfolders with either slash, an absolute path, an empty name,
    /// a leading space and a null character. The backslash is refused on Unix too, where it is
    /// legal in a file name.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("sub/file.json")]
    [InlineData("sub\\file.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData(" prefs.json")]
    [InlineData("nul\0.json")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => _storage.WriteAllTextAtomic(name, "x"));
        Assert.Contains("is not a plain file name inside the data folder", error.Message);
        // Reading, deleting and testing for existence apply the same rule; they throw and do not
        // report such a name as a missing file.
        Assert.Throws<ArgumentException>(() => _storage.ReadAllText(name));
        Assert.Throws<ArgumentException>(() => _storage.Delete(name));
        Assert.Throws<ArgumentException>(() => _storage.Exists(name));
        Assert.Empty(_temp.FileNames());
    }

    [Fact]
    public void Stale_temporaries_of_interrupted_writes_are_removed_and_nothing_else()
    {
        string[] ours = [".prefs.json.0123456789abcdef0123456789abcdef.tmp", ".savegame.json.fedcba9876543210fedcba9876543210.tmp",
            ".write-test-00112233445566778899aabbccddeeff"];
        // Each of these misses part of the pattern: no 32 hex digits, the word "backup" in their
        // place, or no leading dot.
        string[] theirs = ["prefs.json", ".notes.tmp", ".prefs.json.backup.tmp", "savegame.json.0123456789abcdef0123456789abcdef.tmp"];
        foreach (var name in ours.Concat(theirs)) File.WriteAllText(_temp[name], "x");
        // A folder whose name fits the pattern must stay, since only files are removed; hence the
        // count of 3 below.
        Directory.CreateDirectory(_temp[".savegame.json.aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa.tmp"]);

        Assert.Equal(3, _storage.RemoveStaleTemporaries());

        Assert.Equal(theirs.Order(StringComparer.Ordinal), _temp.FileNames());
        Assert.True(Directory.Exists(_temp[".savegame.json.aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa.tmp"]));
    }

    [Fact]
    public void A_file_above_the_size_allowed_is_refused_before_it_is_read()
    {
        // Spaces take one byte each in UTF-8, so the file is 1001 bytes long, one over the limit.
        File.WriteAllText(_temp["prefs.json"], new string(' ', 1001));

        var error = Assert.Throws<StorageException>(() => _storage.ReadAllText("prefs.json", maxBytes: 1000));
        Assert.Equal(_temp["prefs.json"], error.Path);
        Assert.Equal("1001 bytes, more than the 1000 such a file may hold", error.Problem);
        // The limit is inclusive: a file of exactly maxBytes is still read.
        Assert.Equal(1001, _storage.ReadAllText("prefs.json", maxBytes: 1001)!.Length);
    }
}
