namespace Bulwark.Engine.Storage;

/// <summary>Finds and prepares the folder that holds the save, the preferences and the log.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "BULWARK_DATA_DIR";
    public const string FolderName = "bulwark";

    /// <summary>
    /// The folder to use: <paramref name="commandLineDir"/> (from --data-dir), else BULWARK_DATA_DIR, else
    /// $XDG_DATA_HOME/bulwark, else the platform's data folder + "bulwark" (~/.local/share/bulwark on Linux).
    /// The folder is always absolute, so saves never depend on the folder the game was started from.
    /// </summary>
    /// <exception cref="StorageException">No place is given and there is no absolute home folder to fall back on.</exception>
    public static string Locate(string? commandLineDir, FolderEnvironment environment)
    {
        if (!string.IsNullOrEmpty(commandLineDir)) return Path.GetFullPath(commandLineDir);
        string? fromVariable = environment.GetVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromVariable)) return Path.GetFullPath(fromVariable);
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        string? xdg = environment.GetVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        if (environment.PlatformDataFolder is { Length: > 0 } platform) return Path.Combine(platform, FolderName);
        string home = environment.HomeFolder;
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            throw new StorageException(string.IsNullOrEmpty(home) ? "(no home folder)" : home,
                $"no data folder: there is no absolute home folder to keep it in; pass --data-dir DIR or set {EnvironmentVariable}");
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>
    /// Locates the folder, creates it, checks that files can be written there and removes the temporaries that
    /// interrupted writes of an earlier run left behind.
    /// </summary>
    /// <exception cref="StorageException">The folder cannot be created or written; the message names it.</exception>
    public static string Resolve(string? commandLineDir, FolderEnvironment? environment = null)
    {
        string folder = Locate(commandLineDir, environment ?? FolderEnvironment.Current);
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(folder, "the data folder cannot be created or written (" + ex.Message + ")", ex);
        }
        new FileStorage(folder).RemoveStaleTemporaries();
        return folder;
    }
}
