using Bulwark.Desktop.Hosting;
using Bulwark.Engine.Platform;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopApp.Run(args, CreateScene);

    /// <summary>The play scene's builder for this run's options and platform services.</summary>
    public static Action<Scene> CreateScene(DesktopServices services)
    {
        var links = new ExternalLinkOpener();
        var context = new GameContext
        {
            Debug = services.Options.Debug,
            Content = ContentSource.FromFolder(ContentSource.LocateDefaultFolder()),
            OpenUrl = url => links.Open(url),
        };
        return scene => GameScene.Build(scene, context);
    }
}
