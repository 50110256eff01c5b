using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>A new game of the real play scene, headless at 60 Hz, with its first frame run (the first wave has started).</summary>
public static class NewGame
{
    public const float Step = 1f / 60f;

    public static HeadlessHost Start(int seed, string folder)
    {
        GameRandom.Seed(seed);
        var context = new GameContext { Content = ContentSource.FromFolder(folder), OpenUrl = _ => { } };
        var host = new HeadlessHost(scene => GameScene.Build(scene, context), Step);
        host.Start();
        host.RunFrames(1);
        return host;
    }
}
