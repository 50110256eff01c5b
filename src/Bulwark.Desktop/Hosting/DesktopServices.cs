using Bulwark.Desktop.CommandLine;

namespace Bulwark.Desktop.Hosting;

/// <summary>What the desktop host hands to the scene it runs.</summary>
public sealed record DesktopServices(DesktopOptions Options, string DataFolder);
