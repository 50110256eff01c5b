using System.Runtime.InteropServices;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Starts SDL's video ahead of MonoGame, and asks SDL (once MonoGame has started it) which video driver it chose —
/// without a usable display SDL quietly falls back to a driver that draws nowhere, which would leave the player with a
/// game and no window — and how often the display refreshes.
/// </summary>
internal static class SdlVideo
{
    private const uint InitVideo = 0x20;

    static SdlVideo() => SdlLibrary.EnsureResolver();

    private const string VideoDriverHint = "SDL_VIDEODRIVER";

    /// <summary>
    /// Brings SDL's video up on a worker: connecting to the display takes tens of milliseconds and needs nothing from
    /// the command line, so it goes on while that is read. MonoGame's own start of SDL then finds video running and
    /// goes on from there; join the task before making the game. Only on an X11 display and only its driver: probing
    /// the others writes to standard error, which must not spoil a run that ends at its command line. A failure is
    /// left for MonoGame's full probe to meet and report. True when video (and with it SDL's events) is up.
    /// </summary>
    public static Task<bool> StartEarly()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VideoDriverHint)))
            return Task.FromResult(false);
        return Task.Run(static () =>
        {
            try
            {
                _ = SetHint(VideoDriverHint, "x11");
                bool up = InitSubSystem(InitVideo) == 0;
                _ = SetHint(VideoDriverHint, null);
                return up;
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                // MonoGame reports the missing library itself.
                return false;
            }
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

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_SetHint")]
    private static extern bool SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string? value);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_InitSubSystem")]
    private static extern int InitSubSystem(uint flags);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_GetCurrentDisplayMode")]
    private static extern int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [DllImport(SdlLibrary.Name, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern IntPtr GetCurrentVideoDriver();
}
