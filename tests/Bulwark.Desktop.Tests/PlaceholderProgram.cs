using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.Tests;

/// <summary>Runs the placeholder scene in the real desktop host (window tests start this assembly as a program).</summary>
public static class PlaceholderProgram
{
    public static int Main(string[] args) => DesktopApp.Run(args, static _ => PlaceholderScene.Build);
}
