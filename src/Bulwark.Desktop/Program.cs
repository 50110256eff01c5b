using Bulwark.Desktop.Hosting;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Desktop;

public static class Program
{
    public static int Main(string[] args) =>
        DesktopApp.Run(args, static services =>
        {
            var context = new GameContext { Debug = services.Options.Debug };
            return scene => GameScene.Build(scene, context);
        });
}
