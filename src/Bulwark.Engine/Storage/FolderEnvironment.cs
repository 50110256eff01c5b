namespace Bulwark.Engine.Storage;

/// <summary>What the data-folder lookup reads from the running system; tests pass their own.</summary>
/// <param name="GetVariable">Environment variable by name, null when unset.</param>
/// <param name="HomeFolder">The user's home folder.</param>
/// <param name="PlatformDataFolder">
/// The platform's local application data folder on systems without the XDG layout (Windows, macOS); null elsewhere.
/// </param>
public sealed record FolderEnvironment(Func<string, string?> GetVariable, string HomeFolder, string? PlatformDataFolder)
{
    public static FolderEnvironment Current { get; } = new(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : null);
}
