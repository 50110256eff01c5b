using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopApp.Run(args, static _ => static _ => { });
}
