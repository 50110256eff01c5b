using System.Runtime.InteropServices;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Asks SDL (already loaded and started by MonoGame) which video driver it chose. Without a usable display SDL quietly
/// falls back to a driver that draws nowhere, which would leave the player with a game and no window.
/// </summary>
internal static class SdlVideo
{
    static SdlVideo() => SdlLibrary.EnsureResolver();

    /// <summary>True when SDL runs without a real display and the user did not ask for that through SDL_VIDEODRIVER.</summary>
    public static bool IsHeadlessFallback()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return false;
        string? driver;
        try
        {
            driver = Marshal.PtrToStringUTF8(GetCurrentVideoDriver());
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        return driver is "offscreen" or "dummy" or "evdev";
    }

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern IntPtr GetCurrentVideoDriver();
}
