/*
 * Covers deleting the saved game, through the two-press button in the settings and by calling the
 * manager directly. ResumeSavedGame plays a first run to produce a save at wave 8, then returns a
 * second run that loaded it. Deleting reloads the scene, while the manager and the settings live
 * on, so the tests check both what is reset and what stays. Objects looked up before the reload
 * belong to the old scene and must be looked up again.
 */
using System.Text.Json.Nodes;
using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Save;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Save;

[Collection("Scene")]
public sealed class DeleteSaveTests : IDisposable
{
    private const string Preferences = "{\n  \"Tutorial_Completed\": 1\n}";

    private readonly SavedGameFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.SavePath;

    /// <summary>
    /// Looks the turret up on each call, so after a reload it gives the new scene's shotgun and not
    /// the destroyed one.
    /// </summary>
    private static ShotgunTurret Shotgun() => SavedGameFolder.Turret<ShotgunTurret>();

    /// <summary>A game saved at wave 8 with coins and an unlocked, upgraded shotgun, started again and on screen.</summary>
    private GameSceneRun ResumeSavedGame()
    {
        // The first run is disposed before the second starts, as both use the same folder.
        using (var first = _folder.Start())
        {
            WaveManager.Instance.LoadWave(8);
            first.Frames(1);
            Shotgun().UnlockTurret();
            Shotgun().GetStats().DamageLevel = 3;
            GameManager.Instance.AddMoney(4000);
            SaveGameManager.Instance.SaveGame();
        }
        // Written between the two runs, so the second reads it at its start and the tutorial
        // counts as finished.
        File.WriteAllText(Path.Combine(_folder.Path, "prefs.json"), Preferences);
        var run = _folder.Start();
        run.Frames(1);
        // Proves that the save was really loaded; without this, a later return to wave 1 would
        // show nothing.
        Assert.Equal("Wave\n8", run.Find<Label>("Wave").Text);
        return run;
    }

    private static void OpenSettings(GameSceneRun run)
    {
        run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
        run.Frames(1);
    }

    private static string Caption(GameSceneRun run) => run.Find<Button>(SettingsScreenObjects.DeleteSaveButtonName).GetComponentInChildren<Label>()!.Text;

    [Fact]
    public void Two_presses_start_a_new_game_and_keep_the_settings_and_the_tutorial_preference()
    {
        using var run = ResumeSavedGame();
        // A setting changed from its initial state, so that it can be seen to outlive the
        // deletion.
        SettingsManager.Instance.MuteAll(true);
        OpenSettings(run);
        var delete = run.Find<Button>(SettingsScreenObjects.DeleteSaveButtonName);

        run.Click(delete);
        Assert.Equal(DeleteSaveButton.ConfirmCaption, Caption(run));
        Assert.True(File.Exists(SavePath), "one press deletes nothing");

        run.Click(delete);
        // The reload happens in this frame; the checks after it look at the new scene.
        run.Frames(1);

        Assert.False(File.Exists(SavePath));
        Assert.True(run.Log.Contains(LogLevel.Information, "Game save deleted from: " + SavePath));
        Assert.Equal("Wave\n1", run.Find<Label>("Wave").Text);
        Assert.Equal("$0", run.Find<Label>("Money").Text);
        Assert.Equal(0UL, GameManager.Instance.Money);
        Assert.False(Shotgun().GameObject.ActiveSelf, "the shotgun is locked again, as authored");
        // The saved level was 3, so this fails if the old upgrade survives into the new game.
        Assert.Equal(Shotgun().Info.DamageLevel, Shotgun().GetStats().DamageLevel);
        Assert.False(run.Find<SettingsScreen>("SettingsCanvas").IsOpen);
        Assert.True(SettingsManager.Instance.IsMuted);
        Assert.Equal(Preferences, File.ReadAllText(Path.Combine(_folder.Path, "prefs.json")));
        Assert.Equal(1, run.Context.Preferences!.GetInt("Tutorial_Completed"));
        Assert.False(run.Find(TutorialObjects.PanelName).ActiveSelf, "the finished tutorial stays away after the reload");

        // The manager that outlived the reload saves the new scene's turrets, not the destroyed ones.
        EnemyField.PlayKillingUntilWave(run, 2);
        // The file was gone above, so this one was written by the new game when wave 2 began.
        var saved = JsonNode.Parse(File.ReadAllText(SavePath))!;
        Assert.Equal(2, (int)saved["GameDataDTO"]!["WaveNumber"]!);
        Assert.False((bool)saved["ShotgunTurretInfoDTO"]!["IsUnlocked"]!);
        Assert.Equal(0f, (float)saved["ShotgunTurretInfoDTO"]!["DamageLevel"]!);
    }

    [Fact]
    public void One_press_goes_back_after_a_few_seconds_or_when_the_screen_closes_and_deletes_nothing()
    {
        using var run = ResumeSavedGame();
        OpenSettings(run);
        var delete = run.Find<Button>(SettingsScreenObjects.DeleteSaveButtonName);

        run.Click(delete);
        // Half a second beyond the limit, so the pending confirmation has surely expired.
        run.Advance(DeleteSaveButton.ConfirmSeconds + 0.5f);
        Assert.Equal(DeleteSaveButton.Caption, Caption(run));
        // After the expiry this counts as a first press again and only asks.
        run.Click(delete);
        Assert.Equal(DeleteSaveButton.ConfirmCaption, Caption(run));

        // Closing the screen must drop the pending confirmation made just before, without waiting
        // for the time limit.
        run.Click(run.Find<Button>("CloseButton"));
        OpenSettings(run);
        Assert.Equal(DeleteSaveButton.Caption, Caption(run));
        // The third single press in this test; were any earlier one still remembered, this would
        // delete the save.
        run.Click(delete);
        run.Frames(1);

        Assert.True(File.Exists(SavePath));
        Assert.Equal("Wave\n8", run.Find<Label>("Wave").Text);
    }

    [Fact]
    public void Deleting_without_a_save_warns_and_still_starts_over()
    {
        using var run = _folder.Start();
        run.Frames(1);
        // Gives the game something to lose, so the $0 below shows that it really started over.
        GameManager.Instance.AddMoney(50);

        SaveGameManager.Instance.DeleteSave();
        run.Frames(2);

        Assert.True(run.Log.Contains(LogLevel.Warning, "No save file found at: " + SavePath));
        Assert.Equal("$0", run.Find<Label>("Money").Text);
        Assert.Equal("Wave\n1", run.Find<Label>("Wave").Text);
    }
}
