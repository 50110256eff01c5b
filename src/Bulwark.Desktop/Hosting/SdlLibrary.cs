using System.Runtime.InteropServices;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Finds the SDL library that MonoGame ships and has already loaded, for the few SDL calls MonoGame does not wrap.
/// One resolver serves the whole assembly, so every SDL import names <see cref="Name"/> and calls
/// <see cref="EnsureResolver"/> from its static constructor.
/// </summary>
internal static class SdlLibrary
{
    public const string Name = "SDL2";

    private static int _installed;

    public static void EnsureResolver()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1) return;
        NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, static (name, assembly, path) =>
        {
            if (name != Name) return IntPtr.Zero;
            string file = OperatingSystem.IsWindows() ? "SDL2.dll"
                : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
                : "libSDL2-2.0.so.0";
            return NativeLibrary.TryLoad(file, assembly, path, out var handle) ? handle : IntPtr.Zero;
        });
    }
}
