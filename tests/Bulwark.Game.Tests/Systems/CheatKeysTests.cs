/*
 * Plays short runs of the game scene to check the cheat keys that add coins, unlock the turrets
 * and restart the tutorial. A test sets a key on the host's input, steps frames so that the game
 * can react, and then reads the balance, the turrets or the tutorial panel. GameManager is reached
 * through a static instance, so one run is disposed of before the next is built. The tutorial test
 * also carries state from one run to the next in a preferences file.
 */
using Assets.Scripts.Helpers;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Logging;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public sealed class CheatKeysTests
{
    [Fact]
    public void Debug_runs_add_coins_on_the_cheat_key_and_plain_runs_ignore_it()
    {
        // The block disposes of the debug run before the plain one is built, so the zero checked
        // at the end belongs to a fresh game and not to the 1000 coins earned here.
        using (var debug = new GameSceneRun(debug: true))
        {
            debug.Frames(1);
            Assert.True(debug.Log.Contains(LogLevel.Information, "DebugHelper enabled"));
            debug.Host.Input.SetButton(CheatKeys.AddMoneyKey, true);
            debug.Frames(1);
            debug.Host.Input.SetButton(CheatKeys.AddMoneyKey, false);
            debug.Frames(1);
            Assert.Equal(1000UL, GameManager.Instance.Money);

            debug.Host.Input.SetButton(CheatKeys.UnlockAllKey, true);
            debug.Frames(1);
            var turrets = new List<BaseTurret>();
            foreach (var root in debug.Host.Scene.RootObjects) root.GetComponentsInChildren(turrets, includeInactive: true);
            Assert.Equal(5, turrets.Count);
            Assert.All(turrets, t => Assert.True(t.IsUnlocked() && t.GameObject.ActiveInHierarchy, t.Name));
            // The same balance as before the key shows that unlocking this way costs no coins.
            Assert.Equal(1000UL, GameManager.Instance.Money);
        }

        using var plain = new GameSceneRun();
        plain.Frames(1);
        plain.Host.Input.SetButton(CheatKeys.AddMoneyKey, true);
        plain.Frames(2);
        Assert.Equal(0UL, GameManager.Instance.Money);
    }

    [Fact]
    public void Doubling_coins_on_the_cheat_key_stops_at_the_largest_balance()
    {
        using var debug = new GameSceneRun(debug: true);
        debug.Frames(1);
        // Doubling 2^63 gives 2^64, one more than a ulong holds, so the first press has to stop at
        // ulong.MaxValue. The second press starts from that full balance and must leave it there.
        GameManager.Instance.LoadMoney(1UL << 63);
        for (int press = 0; press < 2; press++)
        {
            debug.Host.Input.SetButton(CheatKeys.AddMoneyKey, true);
            debug.Frames(1);
            debug.Host.Input.SetButton(CheatKeys.AddMoneyKey, false);
            debug.Frames(1);
            Assert.Equal(ulong.MaxValue, GameManager.Instance.Money);
        }
    }

    [Fact]
    public void The_tutorial_key_brings_the_tutorial_back_on_the_next_start_too()
    {
        string folder = Directory.CreateTempSubdirectory("bulwark-cheat-").FullName;
        string prefs = Path.Combine(folder, "prefs.json");
        try
        {
            File.WriteAllText(prefs, "{\n  \"Tutorial_Completed\": 1\n}");
            using (var debug = new GameSceneRun(debug: true, dataFolder: folder))
            {
                debug.Frames(1);
                Assert.False(debug.Find(Bulwark.Game.SceneBuilding.TutorialObjects.PanelName).ActiveSelf);
                debug.Host.Input.SetButton(CheatKeys.RestartTutorialKey, true);
                debug.Frames(1);
                debug.Host.Input.SetButton(CheatKeys.RestartTutorialKey, false);
                debug.Advance(2f);
                debug.Host.Quit();
            }
            Assert.Equal(0, System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(prefs))!["Tutorial_Completed"]!.GetValue<int>());

            // Without debug, only the flag stored in the folder can bring the panel back. This run
            // is disposed of as the try block ends, before the finally block deletes its folder.
            using var next = new GameSceneRun(dataFolder: folder);
            next.Advance(2f);
            Assert.True(next.Find(Bulwark.Game.SceneBuilding.TutorialObjects.PanelName).ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
