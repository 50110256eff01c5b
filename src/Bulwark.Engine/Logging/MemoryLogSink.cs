/*
 * Collects entries in the order written, in a public list that Contains and Count search on each
 * call.
 */
namespace Bulwark.Engine.Logging;

/// <summary>Keeps every line in memory; tests assert on exact lines.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogLevel Level, string Message)> Entries { get; } = [];

    public void Write(LogLevel level, string message) => Entries.Add((level, message));

    /// <summary>
    /// Matches the level and the whole message, case included; part of a message is not enough.
    /// </summary>
    public bool Contains(LogLevel level, string message) => Entries.Contains((level, message));

    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var e in Entries) if (e.Level == level) n++;
        return n;
    }

    public void Clear() => Entries.Clear();
}
