/*
 * Runs the real game scene on a temporary data folder to check that the stored tutorial key and
 * the saved game live independently. xUnit builds a new instance of the class for each test, so
 * each test has its own folder, and a second GameSceneRun on that folder stands for starting the
 * game again. A run declared with using ends with its test method, so Dispose deletes the folder
 * only after the game on it has been closed.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using static Bulwark.Game.Tests.Tutorial.TutorialFixture;

namespace Bulwark.Game.Tests.Tutorial;

/// <summary>The tutorial beside the save: deleting the save keeps it finished, and a loaded balance raises no event.</summary>
[Collection("Scene")]
public sealed class TutorialSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bulwark-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Deleting_the_save_starts_a_new_game_without_bringing_the_tutorial_back()
    {
        using var run = new GameSceneRun(dataFolder: _folder);
        run.Frames(2);
        run.Click(run.Find<Button>(TutorialObjects.SkipButtonName));
        // By wave 2 the save file exists and the wave index has left 1, so the checks after the
        // deletion can tell a new game from the old one.
        run.RunUntil("wave 2", () => WaveManager.Instance.GetCurrentWaveIndex() == 2, 120f);
        Assert.True(File.Exists(run.SavePath));

        // "Delete save" on the settings screen, pressed twice to confirm.
        run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
        run.Frames(1);
        var delete = run.Find<Button>(SettingsScreenObjects.DeleteSaveButtonName);
        run.Click(delete);
        run.Click(delete);
        run.Frames(2);
        Assert.False(File.Exists(run.SavePath));
        Assert.Equal(1, WaveManager.Instance.GetCurrentWaveIndex());
        Assert.False(run.Panel().ActiveSelf);
        Assert.False(run.Manager().IsRunning);
        // The log spans both games, so the single entry is the one written before the skip.
        Assert.Equal(1, run.Log.Entries.Count(e => e.Message == "Tutorial started!"));
        Assert.Equal(1, StoredKey(_folder));
    }

    [Fact]
    public void After_a_loaded_save_the_first_money_event_counts_as_an_increase_from_zero_even_a_purchase()
    {
        var earn = With([], Step("Earn", "WaveReached", 1, "MoneyIncreased", null));
        ulong saved;
        using (var first = new GameSceneRun(earn, dataFolder: _folder))
        {
            first.RunUntil("wave 2", () => WaveManager.Instance.GetCurrentWaveIndex() == 2, 120f);
            saved = GameManager.Instance.Money;
            // The balance must pay for the purchase below and still leave more than 0, or the step
            // would see no increase.
            Assert.True(saved >= 20, $"only {saved} coins saved");
        }
        // A later start that has forgotten the tutorial, on the same save.
        File.Delete(Path.Combine(_folder, Bulwark.Engine.Storage.PreferencesStore.FileName));

        using var second = new GameSceneRun(earn, dataFolder: _folder);
        second.Frames(2);
        Assert.Equal(saved, GameManager.Instance.Money);
        Assert.True(second.Panel().ActiveSelf);
        // Still running means loading raised no money event: one would have counted as an increase
        // from 0 and finished the step.
        Assert.True(second.Manager().IsRunning);

        // Spending before any kill: the balance falls, yet it is above the 0 the tutorial last knew.
        second.Click(second.Find<Button>(UpgradePanelObjects.CardName(TurretType.MachineGun, TurretUpgradeType.Damage)));
        Assert.True(GameManager.Instance.Money < saved);
        Assert.True(second.Log.Contains(LogLevel.Information, "Tutorial completed!"));
    }
}
