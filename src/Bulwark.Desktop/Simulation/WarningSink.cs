using Bulwark.Engine.Logging;

namespace Bulwark.Desktop.Simulation;

/// <summary>Passes the game's warnings and errors to standard error; its information lines would drown a long run's output.</summary>
public sealed class WarningSink(TextWriter output) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning) output.WriteLine(LogFormat.Line(level, message));
    }
}
