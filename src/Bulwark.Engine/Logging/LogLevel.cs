/*
 * Severity of a log line, which LogFormat turns into a tag.
 */
namespace Bulwark.Engine.Logging;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
