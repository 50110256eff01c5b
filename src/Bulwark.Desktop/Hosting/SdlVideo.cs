using System.Runtime.InteropServices;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Asks SDL (already loaded and started by MonoGame) which video driver it chose. Without a usable display SDL quietly
/// falls back to a driver that draws nowhere, which would leave the player with a game and no window.
/// </summary>
internal static class SdlVideo
{
    private const string Library = "SDL2";

    static SdlVideo()
    {
        NativeLibrary.SetDllImportResolver(typeof(SdlVideo).Assembly, static (name, assembly, path) =>
        {
            if (name != Library) return IntPtr.Zero;
            string file = OperatingSystem.IsWindows() ? "SDL2.dll"
                : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
                : "libSDL2-2.0.so.0";
            return NativeLibrary.TryLoad(file, assembly, path, out var handle) ? handle : IntPtr.Zero;
        });
    }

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

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern IntPtr GetCurrentVideoDriver();
}
