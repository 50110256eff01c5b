using System.Diagnostics;

namespace Bulwark.Desktop.Tests.Window;

/// <summary>
/// A tiny tmpfs mounted on a fresh folder: a disk that fills up after a few kilobytes. Mounting needs root; elsewhere
/// the test that asks for one is skipped (CI runs as root).
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    public static SmallDisk MountOrSkip(string folder, int kilobytes)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root", "a full disk needs root to mount a small tmpfs");
        Directory.CreateDirectory(folder);
        int code = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        Skip.If(code != 0, $"mount -t tmpfs failed with code {code}");
        return new SmallDisk(folder);
    }

    public void Dispose() => Run("umount", Path);

    private static int Run(string file, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, UseShellExecute = false })!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
