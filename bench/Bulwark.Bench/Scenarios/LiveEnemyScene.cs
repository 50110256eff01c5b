using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>The turrets scenario's scene, started headless: all five turrets unlocked and the given number of enemies out.</summary>
public static class LiveEnemyScene
{
    public static HeadlessHost Start(int count)
    {
        GameRandom.Seed(1);
        var context = new GameContext { Content = ContentSource.FromTexts(TurretsScenario.WalkerWave(count)), OpenUrl = _ => { } };
        var host = new HeadlessHost(scene => GameScene.Build(scene, context));
        host.Start();
        host.RunFrames(2);
        TurretsScenario.UnlockAll();
        while (EnemySpawner.Instance.EnemiesAlive.Count < count) host.RunFrames(1);
        return host;
    }

    /// <summary>The enemies spread the same way each time (see <see cref="TurretsScenario"/>).</summary>
    public static void LayOut() => TurretsScenario.LayOut(EnemySpawner.Instance.EnemiesAlive);
}
