namespace Bulwark.Engine.Platform;

/// <summary>The desktop families whose system URL opener differs.</summary>
public enum DesktopSystem
{
    /// <summary>Linux and the other freedesktop systems: xdg-open.</summary>
    Freedesktop,
    MacOS,
    Windows,
}
