namespace Bulwark.Game.Content;

/// <summary>
/// Reads one authored file from disk. Whatever stops the read — a folder in its place, no permission, a broken
/// disk — is a content error naming the file and the reason, never a crash or a misleading "missing".
/// </summary>
public static class ContentFile
{
    /// <summary>The file read by <paramref name="read"/>; default (null) when there is no file at all.</summary>
    /// <param name="path">The file on disk.</param>
    /// <param name="name">The file as content errors name it (relative to the content folder).</param>
    /// <param name="read">The whole-file read, e.g. File.ReadAllText.</param>
    /// <exception cref="ContentException">Something other than a file stands there, or it cannot be read.</exception>
    public static T? ReadOrNull<T>(string path, string name, Func<string, T> read) where T : class
    {
        if (Directory.Exists(path)) throw new ContentException(name, "$", $"{path} is a folder, not a file");
        try
        {
            return read(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(name, "$", $"{path} cannot be read ({ex.Message})");
        }
    }
}
