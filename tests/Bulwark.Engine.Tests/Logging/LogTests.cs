/*
 * Covers how the static Log hands lines to its sinks, and how ConsoleLogSink formats them. Two
 * memory sinks are registered before each test and removed after it, because Log outlives the test
 * instance and would otherwise keep feeding them.
 */
using Bulwark.Engine.Logging;

namespace Bulwark.Engine.Tests.Logging;

[Collection("Engine")]
public sealed class LogTests : IDisposable
{
    private readonly MemoryLogSink _first = new();
    private readonly MemoryLogSink _second = new();

    public LogTests()
    {
        Log.AddSink(_first);
        Log.AddSink(_second);
    }

    public void Dispose()
    {
        Log.RemoveSink(_first);
        Log.RemoveSink(_second);
    }

    [Fact]
    public void Every_sink_gets_each_line_once_with_its_level_until_it_is_removed()
    {
        // This sink is already registered by the constructor. Adding it again must not double its
        // lines, so it ends with four entries, while the other, removed before the last line, has
        // three.
        Log.AddSink(_first);
        Log.Info("Not enough money.");
        Log.Warning("Sound: Boom not found");
        Log.Error("Wave 7 not found in dictionary");
        Log.RemoveSink(_second);
        Log.Info("after");

        Assert.Equal(
            [(LogLevel.Information, "Not enough money."), (LogLevel.Warning, "Sound: Boom not found"),
             (LogLevel.Error, "Wave 7 not found in dictionary"), (LogLevel.Information, "after")],
            _first.Entries);
        Assert.Equal(3, _second.Entries.Count);
    }

    [Theory]
    [InlineData(LogLevel.Information, "[info] saved")]
    [InlineData(LogLevel.Warning, "[warning] saved")]
    [InlineData(LogLevel.Error, "[error] saved")]
    public void Console_lines_go_to_standard_error_tagged_with_their_level(LogLevel level, string expected)
    {
        // Console.Error is process-wide, so the finally block puts it back even when the write
        // throws.
        var error = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            new ConsoleLogSink().Write(level, "saved");
        }
        finally
        {
            Console.SetError(error);
        }

        Assert.Equal(expected + Environment.NewLine, captured.ToString());
    }

    [Fact]
    public void A_sink_that_cannot_write_does_not_stop_the_others_or_the_game()
    {
        // Registers the second sink again behind the broken one, so that a sink stands on either
        // side of the failure and both must still get the line.
        Log.RemoveSink(_second);
        var broken = new BrokenSink();
        Log.AddSink(broken);
        Log.AddSink(_second);
        try
        {
            Log.Error("Update of Turret failed");
        }
        finally
        {
            Log.RemoveSink(broken);
        }

        Assert.Single(_first.Entries);
        Assert.Single(_second.Entries);
    }

    private sealed class BrokenSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("disk full");
    }
}
