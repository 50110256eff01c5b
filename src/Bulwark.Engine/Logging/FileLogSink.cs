using System.Globalization;
using System.Text;
using Bulwark.Engine.Storage;

namespace Bulwark.Engine.Logging;

/// <summary>Appends "timestamp [level] message" lines to bulwark.log in the data folder, flushed line by line.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "bulwark.log";
    public const string PreviousFileName = "bulwark.previous.log";

    /// <summary>A log bigger than this at start is moved aside so the file cannot grow without end.</summary>
    public const long RollOverBytes = 1 << 20;

    private readonly StreamWriter _writer;

    private FileLogSink(StreamWriter writer, string path)
    {
        _writer = writer;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens the log file in <paramref name="folder"/>; when it cannot be opened, warns the sinks already attached
    /// and returns null, and the game goes on without a file log.
    /// </summary>
    public static FileLogSink? TryOpen(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length > RollOverBytes) file.MoveTo(Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new FileLogSink(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write the log file {path} ({ex.Message}); logging to the other outputs only");
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        _writer.Write(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture));
        _writer.WriteLine(LogFormat.Line(level, message));
    }

    /// <summary>Detaches the sink from the log and closes the file.</summary>
    public void Dispose()
    {
        Log.RemoveSink(this);
        _writer.Dispose();
    }
}
