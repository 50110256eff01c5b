/*
 * Builds the "[tag] message" text that the console and file sinks both write.
 */
namespace Bulwark.Engine.Logging;

public static class LogFormat
{
    /// <summary>
    /// Any level other than Information or Warning gives "error".
    /// </summary>
    public static string Tag(LogLevel level) => level switch
    {
        LogLevel.Information => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    public static string Line(LogLevel level, string message) => $"[{Tag(level)}] {message}";
}
