using System.Diagnostics;

namespace Bulwark.Engine.Platform;

/// <summary>Starts an external program; tests record the request instead.</summary>
public interface IProcessStarter
{
    /// <summary>Starts the program; <paramref name="exited"/>, when given, later receives its exit code (on any thread).</summary>
    void Start(ProcessStartInfo startInfo, Action<int>? exited = null);
}
