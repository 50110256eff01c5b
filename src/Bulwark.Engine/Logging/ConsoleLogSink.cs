namespace Bulwark.Engine.Logging;

/// <summary>Writes lines to standard error as "[level] message".</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine(LogFormat.Line(level, message));
}
