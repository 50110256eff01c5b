using System.ComponentModel;
using System.Diagnostics;
using Bulwark.Engine.Logging;

namespace Bulwark.Engine.Platform;

/// <summary>
/// Opens web links in the system browser. Only absolute http and https URLs are opened, through the system opener
/// started directly (never through a shell), with the URL as its own argument, so no text of a link can run anything.
/// An opener that cannot be started, or that exits with an error (no browser to hand the link to), is reported to
/// <see cref="BrowserFailures"/> with the address.
/// </summary>
public sealed class ExternalLinkOpener(IProcessStarter starter, DesktopSystem system)
{
    public ExternalLinkOpener() : this(new SystemProcessStarter(), CurrentSystem) { }

    public static DesktopSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Freedesktop;

    /// <summary>Opens <paramref name="url"/>; false, with a warning in the log, when it is refused or the opener fails.</summary>
    public bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Link not opened: '{url}' is not an absolute http or https URL");
            return false;
        }
        string address = uri.AbsoluteUri;
        var startInfo = StartInfoFor(address);
        try
        {
            // Off the main thread: only the thread-safe report, which the game logs and shows when it takes it.
            starter.Start(startInfo, code =>
            {
                if (code != 0) BrowserFailures.Report(address);
            });
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Link not opened: {startInfo.FileName} could not be started for {address} ({ex.Message})");
            BrowserFailures.Report(address);
            return false;
        }
    }

    private ProcessStartInfo StartInfoFor(string url)
    {
        var startInfo = new ProcessStartInfo { UseShellExecute = false };
        switch (system)
        {
            case DesktopSystem.Windows:
                startInfo.FileName = "rundll32";
                startInfo.ArgumentList.Add("url.dll,FileProtocolHandler");
                break;
            case DesktopSystem.MacOS:
                startInfo.FileName = "open";
                break;
            default:
                startInfo.FileName = "xdg-open";
                break;
        }
        startInfo.ArgumentList.Add(url);
        return startInfo;
    }
}
