using System.Runtime.InteropServices;
using System.Text;

namespace Bulwark.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk. On Unix a rename is durable only once its folder is flushed; on Windows the
/// file system journals renames itself, so there is nothing to do.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <exception cref="IOException">The folder could not be opened or flushed.</exception>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        byte[] path = Encoding.UTF8.GetBytes(folder + "\0");
        int fd = Open(path, ReadOnly);
        if (fd < 0) throw new IOException($"cannot open {folder} (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (FSync(fd) != 0) throw new IOException($"cannot flush {folder} (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    // Blittable arguments only (a NUL-terminated UTF-8 path), so no marshalling code is needed.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
