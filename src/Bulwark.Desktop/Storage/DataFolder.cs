/*
 * Tries each source in turn, treating a blank one as unset, and only computes the path; the folder
 * is not created here.
 */
namespace Bulwark.Desktop.Storage;

/// <summary>Where the save, preferences and log live: the option, else BULWARK_DATA_DIR, else the XDG data home.</summary>
public static class DataFolder
{
    public static string Resolve(string? option)
    {
        string? dir = option;
        if (string.IsNullOrWhiteSpace(dir)) dir = Environment.GetEnvironmentVariable("BULWARK_DATA_DIR");
        if (string.IsNullOrWhiteSpace(dir))
        {
            // Only this fallback appends bulwark; the option and BULWARK_DATA_DIR name the folder
            // itself.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            dir = !string.IsNullOrWhiteSpace(xdg)
                ? Path.Combine(xdg, "bulwark")
                : OperatingSystem.IsLinux()
                    ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "bulwark")
                    : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "bulwark");
        }
        // A relative path resolves against the current directory: saves becomes /work/saves when
        // run from /work.
        return Path.GetFullPath(dir);
    }
}
