using System.Text;

namespace Bulwark.Engine.Storage;

/// <summary>
/// Whole-file access to plain file names inside one folder. Writes are atomic: a reader sees the old file or the new
/// one, never a half-written mix, even if the game dies mid-write.
/// </summary>
public sealed class FileStorage
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly char[] InvalidNameChars = [.. Path.GetInvalidFileNameChars(), '/', '\\'];

    public FileStorage(string folder)
    {
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    /// <summary>Full path of <paramref name="name"/> inside the folder.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || name == "." || name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(InvalidNameChars) >= 0 || name.Trim() != name)
            throw new ArgumentException($"'{name}' is not a plain file name inside the data folder", nameof(name));
        return Path.Combine(Folder, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The whole file as text, or null when there is no such file.</summary>
    /// <exception cref="StorageException">The file exists but cannot be read.</exception>
    public string? ReadAllText(string name)
    {
        string path = PathOf(name);
        try
        {
            return File.ReadAllText(path, Utf8);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(path, "cannot be read (" + ex.Message + ")", ex);
        }
    }

    /// <summary>
    /// Writes a temporary file next to the target, flushes it to disk, then moves it over the target.
    /// </summary>
    /// <exception cref="StorageException">The file cannot be written; the old file is left as it was.</exception>
    public void WriteAllTextAtomic(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string path = PathOf(name);
        string temp = Path.Combine(Folder, $".{name}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw new StorageException(path, "cannot be written (" + ex.Message + ")", ex);
        }
    }

    /// <summary>Deletes the file; false when there was none.</summary>
    /// <exception cref="StorageException">The file exists but cannot be deleted.</exception>
    public bool Delete(string name)
    {
        string path = PathOf(name);
        if (!File.Exists(path)) return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(path, "cannot be deleted (" + ex.Message + ")", ex);
        }
    }

    /// <summary>Copies a file to a new name in the folder; fails rather than overwrite.</summary>
    /// <exception cref="StorageException">The copy cannot be made.</exception>
    public void Copy(string name, string copyName)
    {
        string path = PathOf(name);
        string copy = PathOf(copyName);
        try
        {
            File.Copy(path, copy, overwrite: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(copy, "cannot keep a copy of " + path + " (" + ex.Message + ")", ex);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the write error already says what went wrong.
        }
    }
}
