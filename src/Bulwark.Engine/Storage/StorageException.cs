namespace Bulwark.Engine.Storage;

/// <summary>A file or folder of the data folder could not be used; the message names the path and the reason.</summary>
public sealed class StorageException(string path, string problem, Exception? inner = null)
    : Exception($"{path}: {problem}", inner)
{
    public string Path { get; } = path;

    public string Problem { get; } = problem;
}
