using System.Diagnostics;

namespace Bulwark.Engine.Platform;

/// <summary>Starts the program for real and does not wait for it.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo) => Process.Start(startInfo)?.Dispose();
}
