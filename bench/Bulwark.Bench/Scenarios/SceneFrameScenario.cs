using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>The real play scene, headless, after start-up: what a frame of the rules costs with nothing to fight.</summary>
public static class SceneFrameScenario
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 2000;
        GameRandom.Seed(1);
        var context = new GameContext { Content = ContentSource.FromFolder(ContentSource.LocateDefaultFolder()), OpenUrl = _ => { } };
        var host = new HeadlessHost(scene => GameScene.Build(scene, context));
        host.Start();
        host.RunFrames(300);

        var meter = new FrameMeter(frames);
        meter.Measure(() => host.Step(host.FixedStep));
        Console.WriteLine(meter.Summary("scene at rest"));
        return 0;
    }
}
