namespace Bulwark.Engine.Logging;

/// <summary>
/// The game's log: three levels, any number of sinks. Failures are reported here and play goes on. Lines may come
/// from workers (content is read while the window comes up): one line is written to every sink before the next.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly Lock Gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            if (!Sinks.Contains(sink)) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void ClearSinks()
    {
        lock (Gate) Sinks.Clear();
    }

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate) WriteToSinks(level, message);
    }

    private static void WriteToSinks(LogLevel level, string message)
    {
        for (int i = 0; i < Sinks.Count; i++)
        {
            try
            {
                Sinks[i].Write(level, message);
            }
            catch (IOException)
            {
                // A sink that cannot write (full disk, closed console) must not take the game down.
            }
        }
    }
}
