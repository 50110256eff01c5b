/*
 * Checks the speed button of the settings screen: its cycle of speeds, the return to normal after
 * a scene reload, and the effect on enemy spawning. The button drives the static Time.TimeScale,
 * so the tests compare that value with the button's label, or measure game events against the
 * host's real clock.
 */
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public class GameSpeedTests
{
    [Fact]
    public void Starts_at_one_and_each_click_steps_through_the_speeds()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var button = run.Find<Button>(SettingsScreenObjects.SpeedButtonName);
        var label = button.GetComponentInChildren<Label>()!;
        // The list starts with the state before any click; three clicks then reach 1.5x and 2x and
        // wrap round to 1x.
        var seen = new List<(string, float)> { (label.Text, Time.TimeScale) };

        for (int i = 0; i < 3; i++)
        {
            button.Click();
            seen.Add((label.Text, Time.TimeScale));
        }

        Assert.Equal([("1x", 1f), ("1.5x", 1.5f), ("2x", 2f), ("1x", 1f)], seen);
    }

    [Fact]
    public void Reloaded_scene_starts_at_normal_speed_again()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        run.Find<Button>(SettingsScreenObjects.SpeedButtonName).Click();

        run.Host.Scene.RequestReload();
        run.Frames(2);

        Assert.Equal(1f, Time.TimeScale);
        // The button is looked up again because the reload replaces the scene that held the
        // clicked one.
        Assert.Equal("1x", run.Find<Button>(SettingsScreenObjects.SpeedButtonName).GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void At_double_speed_a_spawn_interval_of_one_second_passes_in_half_a_second_of_real_time()
    {
        const string OneSecondApart = """
            { "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 1, "entries": [ { "enemy": "Grunt", "numberOfEnemies": 2 } ] } ] }
            """;
        using var run = new GameSceneRun(EnemyField.Content(waves: OneSecondApart));
        run.Frames(1);
        var speed = run.Find<Button>(SettingsScreenObjects.SpeedButtonName);
        speed.Click();
        speed.Click();
        Assert.Equal(2f, Time.TimeScale);
        var realTimes = new List<float>();

        // One real time is noted for each enemy as the alive count grows. The check uses the gap
        // between the second and third, which leaves out the first sighting: 1 s of game time at
        // scale 2 is 0.5 s.
        run.RunUntil("three spawns", () =>
        {
            while (realTimes.Count < EnemySpawner.Instance.EnemiesAlive.Count) realTimes.Add(HeadlessHost.Elapsed);
            return realTimes.Count >= 3;
        }, 10f);

        Assert.Equal(0.5f, realTimes[2] - realTimes[1], 0.02f);
    }
}
