using System.Diagnostics;

namespace Bulwark.Engine.Platform;

/// <summary>Starts the program for real and does not wait for it; its exit is reported when asked for.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo, Action<int>? exited = null)
    {
        var process = new Process { StartInfo = startInfo, EnableRaisingEvents = exited is not null };
        if (exited is not null)
        {
            process.Exited += (_, _) =>
            {
                exited(process.ExitCode);
                process.Dispose();
            };
        }
        try
        {
            process.Start();
        }
        catch
        {
            process.Dispose();
            throw;
        }
        if (exited is null) process.Dispose();
    }
}
