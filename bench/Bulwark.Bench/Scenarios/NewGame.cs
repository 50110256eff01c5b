using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>A new game of the real play scene, headless at 60 Hz, with its first frame run (the first wave has started).</summary>
public static class NewGame
{
    public const float Step = 1f / 60f;

    /// <param name="silent">Plays silent clips instead of synthesising the sounds, which a long run does not need.</param>
    public static HeadlessHost Start(int seed, string folder, bool silent = false)
    {
        GameRandom.Seed(seed);
        var content = ContentSource.FromFolder(folder);
        var context = silent
            ? new GameContext { Content = content, Audio = AudioContent.Silent(content), OpenUrl = _ => { } }
            : new GameContext { Content = content, OpenUrl = _ => { } };
        var host = new HeadlessHost(scene => GameScene.Build(scene, context), Step);
        host.Start();
        host.RunFrames(1);
        return host;
    }
}
