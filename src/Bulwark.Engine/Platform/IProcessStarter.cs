using System.Diagnostics;

namespace Bulwark.Engine.Platform;

/// <summary>Starts an external program; tests record the request instead.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo startInfo);
}
