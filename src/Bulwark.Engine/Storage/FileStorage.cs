using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Bulwark.Engine.Logging;

namespace Bulwark.Engine.Storage;

/// <summary>
/// Whole-file access to plain file names inside one folder. Writes are atomic and durable: a reader sees the old file
/// or the new one, never a half-written mix, even if the game dies or the power goes mid-write.
/// </summary>
public sealed partial class FileStorage
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly char[] InvalidNameChars = [.. Path.GetInvalidFileNameChars(), '/', '\\'];

    private readonly Action<string> _flushFolder;

    public FileStorage(string folder)
        : this(folder, FolderSync.Flush)
    {
    }

    /// <param name="folder">The folder the files live in.</param>
    /// <param name="flushFolder">Flushes the folder's entries to disk; tests pass one that fails.</param>
    internal FileStorage(string folder, Action<string> flushFolder)
    {
        Folder = Path.GetFullPath(folder);
        _flushFolder = flushFolder;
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
    /// <param name="name">A plain file name inside the folder.</param>
    /// <param name="maxBytes">A bigger file is refused before it is read, so a huge file cannot exhaust memory.</param>
    /// <exception cref="StorageException">The file exists but cannot be read, or is bigger than allowed.</exception>
    public string? ReadAllText(string name, long maxBytes = long.MaxValue)
    {
        string path = PathOf(name);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > maxBytes)
                throw new StorageException(path, string.Format(CultureInfo.InvariantCulture,
                    "{0} bytes, more than the {1} such a file may hold", stream.Length, maxBytes));
            using var reader = new StreamReader(stream, Utf8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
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
    /// Writes a temporary file next to the target, flushes it to disk, moves it over the target and flushes the folder,
    /// so the rename itself survives a power cut.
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
        FlushFolder(path);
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

    /// <summary>
    /// Renames a file inside the folder; fails rather than overwrite. Unlike a copy it needs no free space, so a
    /// damaged file can be kept aside even on a full disk. The folder is flushed after the rename; if only that flush
    /// fails, the rename has still happened, so it is a warning in the log rather than an error.
    /// </summary>
    /// <exception cref="StorageException">The file cannot be renamed; it is left as it was.</exception>
    public void Move(string name, string newName)
    {
        string path = PathOf(name);
        string target = PathOf(newName);
        try
        {
            File.Move(path, target, overwrite: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(target, "cannot keep " + path + " under this name (" + ex.Message + ")", ex);
        }
        try
        {
            _flushFolder(Folder);
        }
        catch (IOException ex)
        {
            Log.Warning($"Renamed {path} to {target}, but the folder could not be flushed to disk ({ex.Message}); a power cut now may undo the rename");
        }
    }

    /// <summary>
    /// Keeps a damaged file aside under a free time-stamped name (see <see cref="AsideName"/>) by a durable rename, so
    /// the file may then be written afresh without losing the damaged one. Returns the name it is kept under.
    /// </summary>
    /// <exception cref="StorageException">The file cannot be renamed; it is left as it was and must not be replaced.</exception>
    public string KeepAside(string name, TimeProvider clock)
    {
        string asideName = AsideName(name, clock);
        Move(name, asideName);
        return asideName;
    }

    /// <summary>
    /// A free name for keeping a damaged file aside: "NAME.corrupt-" with the UTC time to the second, and "-2", "-3"
    /// … when that is taken.
    /// </summary>
    private string AsideName(string name, TimeProvider clock)
    {
        string stamp = name + ".corrupt-" + clock.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string asideName = stamp;
        for (int n = 2; Exists(asideName); n++) asideName = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return asideName;
    }

    private void FlushFolder(string path)
    {
        try
        {
            _flushFolder(Folder);
        }
        catch (IOException ex)
        {
            throw new StorageException(path, "was written but the folder could not be flushed to disk (" + ex.Message + ")", ex);
        }
    }

    /// <summary>
    /// Deletes the temporaries that writes interrupted by a crash or a kill left behind (only names this class makes);
    /// returns how many went. Run it at start, before anything writes.
    /// </summary>
    public int RemoveStaleTemporaries()
    {
        int removed = 0;
        try
        {
            foreach (string path in Directory.EnumerateFiles(Folder, ".*"))
            {
                if (!TemporaryName().IsMatch(Path.GetFileName(path))) continue;
                if (TryDelete(path)) removed++;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder fails the first real read or write with a clear message instead.
        }
        return removed;
    }

    // ".{name}.{32 hex digits}.tmp" from atomic writes, ".write-test-{32 hex digits}" from the data folder's probe.
    [GeneratedRegex(@"^(\..+\.[0-9a-f]{32}\.tmp|\.write-test-[0-9a-f]{32})$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the next start tries again.
            return false;
        }
    }
}
