namespace Bulwark.Desktop.Tests.Window;

/// <summary>Window tests one at a time: parallel xvfb-run -a starts race for the same display number.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;
