using Bulwark.Engine.Logging;

namespace Bulwark.Desktop.Hosting;

/// <summary>Writes log lines to a file, flushed line by line so a crash keeps what came before it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) => _writer.WriteLine(LogFormat.Line(level, message));

    public void Dispose() => _writer.Dispose();
}
