/*
 * Exercises FileLogSink against real files in a temporary folder: appending, failing to open,
 * rolling over a large log and failing to write. Most lines go through the static Log, where a
 * MemoryLogSink is registered for the length of each test to show what the other sinks receive.
 * The constructor adds that sink and Dispose removes it, then deletes nothing itself but disposes
 * the folder.
 */
using Bulwark.Engine.Logging;

namespace Bulwark.Engine.Tests.Logging;

[Collection("Engine")]
public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly MemoryLogSink _memory = new();

    public FileLogSinkTests() => Log.AddSink(_memory);

    public void Dispose()
    {
        Log.RemoveSink(_memory);
        _temp.Dispose();
    }

    /// <summary>
    /// Cuts each line after its first space, which ends the timestamp: "&lt;time&gt; [info] fresh"
    /// becomes "[info] fresh". The timestamp has no space of its own, as the pattern in the first
    /// test shows.
    /// </summary>
    private string[] Messages() =>
        Array.ConvertAll(File.ReadAllLines(_temp["bulwark.log"]), line => line[(line.IndexOf(' ') + 1)..]);

    [Fact]
    public void Lines_are_appended_across_runs_with_their_level()
    {
        using (var first = FileLogSink.TryOpen(_temp.Path)!)
        {
            Log.AddSink(first);
            Log.Info("Game save to: /tmp/x/savegame.json");
        }
        // The first sink was disposed but not removed from Log by this test, so finding each later
        // line once also shows that a closed sink adds nothing.
        using (var second = FileLogSink.TryOpen(_temp.Path)!)
        {
            Log.AddSink(second);
            Log.Warning("Sound: Boom not found");
            Log.Error("Wave 3 not found in dictionary");
        }
        Log.Info("after the file was closed");

        Assert.Equal(
            ["[info] Game save to: /tmp/x/savegame.json", "[warning] Sound: Boom not found", "[error] Wave 3 not found in dictionary"],
            Messages());
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[info\]", File.ReadAllLines(_temp["bulwark.log"])[0]);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_is_one_warning_to_the_other_sinks()
    {
        // A directory with the log's name makes opening the file fail.
        Directory.CreateDirectory(_temp["bulwark.log"]);

        Assert.Null(FileLogSink.TryOpen(_temp.Path));

        var (level, message) = Assert.Single(_memory.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.StartsWith($"Cannot write the log file {_temp["bulwark.log"]} (", message);
    }

    [Fact]
    public void A_large_log_is_moved_aside_at_start()
    {
        // One byte over the limit: the text is plain ASCII, written as UTF-8 without a byte order
        // mark, so characters and bytes match.
        File.WriteAllText(_temp["bulwark.log"], new string('x', (int)FileLogSink.RollOverBytes + 1));
        using (var sink = FileLogSink.TryOpen(_temp.Path)!)
            sink.Write(LogLevel.Information, "fresh");

        Assert.Equal(["[info] fresh"], Messages());
        Assert.Equal(FileLogSink.RollOverBytes + 1, new FileInfo(_temp["bulwark.previous.log"]).Length);
    }

    [Fact]
    public void A_full_disk_is_reported_once_on_standard_error_and_never_throws_not_even_at_close()
    {
        if (!File.Exists("/dev/full")) return; // the one device that refuses every write for lack of space
        // The link lets the sink open its usual path while the writes end up at the device.
        File.CreateSymbolicLink(_temp["bulwark.log"], "/dev/full");
        var error = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            var sink = FileLogSink.TryOpen(_temp.Path)!;
            Log.AddSink(sink);
            Log.Info("Game save to: /tmp/x/savegame.json");
            Log.Error("Wave 3 not found in dictionary");
            sink.Dispose();
        }
        finally
        {
            Console.SetError(error);
        }

        // Two log lines and the close all meet the full device, yet a single report is expected.
        var report = Assert.Single(captured.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"[error] Cannot write the log file {_temp["bulwark.log"]} (", report);
        Assert.Equal(2, _memory.Entries.Count); // the other sinks still got every line
    }
}
