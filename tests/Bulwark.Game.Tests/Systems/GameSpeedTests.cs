using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public class GameSpeedTests
{
    [Fact]
    public void StartsAtOneAndEachClickStepsThroughTheSpeeds()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var button = run.Find<Button>(SettingsScreenObjects.SpeedButtonName);
        var label = button.GetComponentInChildren<Label>()!;
        var seen = new List<(string, float)> { (label.Text, Time.TimeScale) };

        for (int i = 0; i < 3; i++)
        {
            button.Click();
            seen.Add((label.Text, Time.TimeScale));
        }

        Assert.Equal([("1x", 1f), ("1.5x", 1.5f), ("2x", 2f), ("1x", 1f)], seen);
    }

    [Fact]
    public void ReloadedSceneStartsAtNormalSpeedAgain()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        run.Find<Button>(SettingsScreenObjects.SpeedButtonName).Click();

        run.Host.Scene.RequestReload();
        run.Frames(2);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("1x", run.Find<Button>(SettingsScreenObjects.SpeedButtonName).GetComponentInChildren<Label>()!.Text);
    }
}
