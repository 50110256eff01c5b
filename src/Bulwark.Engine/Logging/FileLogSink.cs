using System.Globalization;
using System.Text;

namespace Bulwark.Engine.Logging;

/// <summary>
/// Appends "timestamp [level] message" lines to bulwark.log in the data folder, each line written straight to the
/// file. A log that stops being writable (a full disk, a removed folder) is reported once on standard error and
/// then left alone: logging never takes the game down, not even when the file is closed at exit.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "bulwark.log";
    public const string PreviousFileName = "bulwark.previous.log";

    /// <summary>A log bigger than this at start is moved aside so the file cannot grow without end.</summary>
    public const long RollOverBytes = 1 << 20;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Unbuffered: a write the disk refuses leaves nothing behind to fail again on the next line or at close.
    private readonly FileStream _stream;
    private bool _broken;

    private FileLogSink(FileStream stream, string path)
    {
        _stream = stream;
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
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return new FileLogSink(stream, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write the log file {path} ({ex.Message}); logging to the other outputs only");
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (_broken) return;
        string line = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture)
            + LogFormat.Line(level, message) + Environment.NewLine;
        try
        {
            _stream.Write(Utf8.GetBytes(line));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _broken = true;
            ReportOnStandardError($"Cannot write the log file {FilePath} ({ex.Message}); no further lines go to it");
        }
    }

    /// <summary>Detaches the sink from the log and closes the file.</summary>
    public void Dispose()
    {
        Log.RemoveSink(this);
        try
        {
            _stream.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered, so nothing is lost; a close the system refuses must not end the game with a crash.
        }
    }

    private static void ReportOnStandardError(string message)
    {
        try
        {
            Console.Error.WriteLine(LogFormat.Line(LogLevel.Error, message));
        }
        catch (IOException)
        {
            // Standard error is gone too; there is nowhere left to say it.
        }
    }
}
