using System.Runtime.InteropServices;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Asks SDL (already loaded and started by MonoGame) which video driver it chose — without a usable display SDL
/// quietly falls back to a driver that draws nowhere, which would leave the player with a game and no window — and
/// how often the display refreshes.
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

    /// <summary>The first display's refresh rate in hertz, or null where SDL does not know it (0) or cannot say.</summary>
    public static int? RefreshRate()
    {
        try
        {
            return GetCurrentDisplayMode(0, out var mode) == 0 && mode.RefreshRate > 0 ? mode.RefreshRate : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_GetCurrentDisplayMode")]
    private static extern int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern IntPtr GetCurrentVideoDriver();
}
