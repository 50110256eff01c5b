/*
 * Plays the real game scene on a temporary data folder that outlives each run, then checks what
 * reached the save file and what the next run restores from it. A test starts a run, plays waves,
 * saves directly or quits, and then reads the JSON back or rewrites it before starting again. The
 * game is reached through static instances such as GameManager.Instance, so a first run is
 * disposed before a second one starts on the same folder. Expectations that must outlast a run are
 * taken from the file or from fixed numbers.
 */
using System.Text.Json.Nodes;
using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Save;
using Assets.Scripts.Turrets;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Save;

[Collection("Scene")]
public sealed class SaveGameManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the save of another
    /// one.
    /// </summary>
    private readonly SavedGameFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.SavePath;

    private GameSceneRun Start() => _folder.Start();

    private static T Turret<T>() where T : BaseTurret => SavedGameFolder.Turret<T>();

    /// <summary>
    /// Parses the file anew at each call, so a later call sees a later save. It throws if no save
    /// exists yet, which fails the test at that point.
    /// </summary>
    private JsonObject Document() => JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();

    [Fact]
    public void The_end_of_wave_7_saves_wave_8_and_a_restart_resumes_there_with_the_coins_base_and_turrets()
    {
        using (var first = Start())
        {
            // Jumping to wave 7 makes the saved number differ from the one a new game would start
            // with.
            WaveManager.Instance.LoadWave(7);
            first.Frames(1);
            var shotgun = Turret<ShotgunTurret>();
            shotgun.UnlockTurret();
            shotgun.GetStats().DamageLevel = 3;
            shotgun.GetStats().Damage = 61f;
            PlayerBaseManager.Instance.Info.MaxHealthLevel = 2;
            GameManager.Instance.AddMoney(4000);

            EnemyField.PlayKillingUntilWave(first, 8);
            Assert.True(first.Log.Contains(LogLevel.Information, "Game save to: " + SavePath));
            var progress = Document()["GameDataDTO"]!;
            Assert.Equal(8, (int)progress["WaveNumber"]!);
            // Play can earn coins both before and after the save, so the saved amount is only
            // bounded: at least the 4000 added above, at most the balance now.
            Assert.InRange((ulong)progress["Money"]!, 4000UL, GameManager.Instance.Money);
        }
        // Taken from the file once the first run is gone, because the second run can only restore
        // what was written, not the last balance in memory.
        ulong money = (ulong)Document()["GameDataDTO"]!["Money"]!;

        using var second = Start();
        bool moneyEvent = false;
        // Subscribed before the first frame, so that a money event raised while that frame runs is
        // caught.
        GameManager.Instance.OnMoneyChanged += _ => moneyEvent = true;
        second.Frames(1);

        Assert.Equal("Wave\n8", second.Find<Label>("Wave").Text);
        Assert.Equal(money, GameManager.Instance.Money);
        Assert.Equal("$" + Assets.Scripts.UI.UIManager.AbbreviateNumber(money, false), second.Find<Label>("Money").Text);
        Assert.False(moneyEvent, "a loaded balance is shown without telling the money listeners");
        var restored = Turret<ShotgunTurret>();
        Assert.True(restored.GameObject.ActiveSelf);
        // The values set in the first run are not rounded or recomputed from the level: level 3
        // comes back together with the damage of 61.
        Assert.Equal((3f, 61f), (restored.GetStats().DamageLevel, restored.GetStats().Damage));
        // The upgrade cards read the statistics after the load, so they show the saved ones.
        var damageCard = second.Find("Shotgun Damage").Transform;
        Assert.Equal("61", damageCard.Find("Value")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(2f, PlayerBaseManager.Instance.Info.MaxHealthLevel);
        // The base starts the resumed wave at full health, measured against the maximum that goes
        // with the restored level.
        Assert.Equal(PlayerBaseManager.Instance.MaxHealth, PlayerBaseManager.Instance.CurrentHealth);
        // Nothing unlocked the sniper in the first run, so restoring the shotgun must not activate
        // it as well.
        Assert.False(Turret<SniperTurret>().GameObject.ActiveSelf);
        Assert.True(second.Log.Contains(LogLevel.Information, "Game loaded from: " + SavePath));
    }

    [Fact]
    public void Unlocked_turrets_come_back_with_their_own_base_records_and_a_locked_one_from_its_asset()
    {
        using (var first = Start())
        {
            first.Frames(1);
            // Saving without changes gives a complete document, so the edits below only have to
            // touch the fields under test.
            SaveGameManager.Instance.SaveGame();
        }
        var document = Document();
        string[] turrets = ["MachineGun", "Shotgun", "Sniper", "MissileLauncher", "Laser"];
        // The index goes into each number, so a record handed to the wrong turret shows up. For i
        // = 3 the missile launcher gets damage 1003, base damage 13 and a multiplier of 4.5.
        for (int i = 0; i < turrets.Length; i++)
        {
            var info = document[turrets[i] + "TurretInfoDTO"]!;
            info["IsUnlocked"] = turrets[i] != "Sniper";
            info["Damage"] = 1000 + i;
            var baseInfo = document[turrets[i] + "TurretBaseInfoDTO"]!;
            baseInfo["BaseDamage"] = 10 + i;
            baseInfo["DamageCostExponentialMultiplier"] = 1.5 + i;
        }
        File.WriteAllText(SavePath, document.ToJsonString());

        using var second = Start();
        second.Frames(1);

        // Must keep the order of the names above, because the same index picks the expected
        // numbers; index 2 is the locked sniper in both.
        BaseTurret[] live = [Turret<MachineGunTurret>(), Turret<ShotgunTurret>(), Turret<SniperTurret>(), Turret<MissileLauncherTurret>(), Turret<LaserTurret>()];
        for (int i = 0; i < live.Length; i++)
        {
            var stats = live[i].GetStats();
            if (i == 2)
            {
                Assert.False(live[i].GameObject.ActiveSelf);
                // The file says 1002 and 12 for the sniper, yet both the damage and the base
                // damage must be the asset's value, since a locked turret ignores its saved
                // records.
                Assert.Equal(live[i].Info.Damage, stats.Damage);
                Assert.Equal(live[i].Info.Damage, stats.BaseDamage);
                continue;
            }
            Assert.True(live[i].GameObject.ActiveSelf, turrets[i]);
            Assert.Equal((1000f + i, 10f + i, 1.5f + i), (stats.Damage, stats.BaseDamage, stats.DamageCostExponentialMultiplier));
        }
    }

    [Fact]
    public void Leaving_mid_wave_saves_that_wave_and_the_coins_as_they_are()
    {
        using (var first = Start())
        {
            WaveManager.Instance.LoadWave(5);
            first.Frames(1);
            GameManager.Instance.AddMoney(1234);
            first.Advance(2f);

            // Quitting is what triggers the save here; wave 5 is still in progress, so the end of
            // a wave can't have written it.
            first.Host.Quit();

            Assert.Equal(5, (int)Document()["GameDataDTO"]!["WaveNumber"]!);
            // The test advances nothing after the quit, so the saved balance must match exactly
            // instead of lying in a range.
            Assert.Equal(GameManager.Instance.Money, (ulong)Document()["GameDataDTO"]!["Money"]!);
        }
        using var second = Start();
        second.Frames(1);
        Assert.Equal("Wave\n5", second.Find<Label>("Wave").Text);
    }

    [Fact]
    public void A_damaged_save_starts_a_new_game_keeps_the_file_and_the_next_wave_saves_afresh()
    {
        // The text stops in the middle of the money value with both objects still open, so it
        // can't be parsed, although wave 40 is readable in it.
        File.WriteAllText(SavePath, "{\"GameDataDTO\": {\"WaveNumber\": 40, \"Money\": 9");

        using var run = Start();
        run.Frames(1);

        Assert.Equal("Wave\n1", run.Find<Label>("Wave").Text);
        Assert.Equal(0UL, GameManager.Instance.Money);
        Assert.Equal(1, run.Log.Count(LogLevel.Error));
        var aside = Directory.GetFiles(_folder.Path, "savegame.json.corrupt-*");
        // The copy set aside holds the damaged text character for character, and there is exactly
        // one of it.
        Assert.Equal("{\"GameDataDTO\": {\"WaveNumber\": 40, \"Money\": 9", File.ReadAllText(Assert.Single(aside)));

        EnemyField.PlayKillingUntilWave(run, 2);
        Assert.Equal(2, (int)Document()["GameDataDTO"]!["WaveNumber"]!);
        // The fresh save must parse and must not set a second copy aside.
        Assert.Single(Directory.GetFiles(_folder.Path, "savegame.json.corrupt-*"));
    }

    [Fact]
    public void A_saved_wave_0_plays_wave_1_instead_of_waiting_for_a_wave_that_never_comes()
    {
        using (var first = Start())
        {
            first.Frames(1);
            SaveGameManager.Instance.SaveGame();
        }
        var document = Document();
        document["GameDataDTO"]!["WaveNumber"] = 0;
        File.WriteAllText(SavePath, document.ToJsonString());

        using var run = Start();
        run.Frames(1);

        Assert.Equal("Wave\n1", run.Find<Label>("Wave").Text);
        Assert.True(run.Log.Contains(LogLevel.Warning, $"Save file {SavePath}: GameDataDTO.WaveNumber 0 is out of range; loaded as 1"));
        // The label alone could show 1 while nothing is spawned; reaching wave 2 within the time
        // limit shows that wave 1 is really played.
        EnemyField.PlayKillingUntilWave(run, 2, timeoutSeconds: 60f);
    }

    [Fact]
    public void An_unwritable_folder_shows_the_warning_logs_each_failure_once_and_leaves_the_last_save_whole()
    {
        using var run = Start();
        run.Frames(1);
        EnemyField.PlayKillingUntilWave(run, 2);
        string good = File.ReadAllText(SavePath);
        var warning = run.Find(SaveObjects.NotSavingWarningName);
        Assert.False(warning.ActiveSelf);
        // Clears what was logged so far, so that the count below holds only errors from the
        // failing saves.
        run.Log.Clear();

        // The folder goes away and a file stands in its place: nothing can be written there.
        string away = _folder.Path + "-away";
        Directory.Move(_folder.Path, away);
        File.WriteAllText(_folder.Path, "");
        try
        {
            EnemyField.PlayKillingUntilWave(run, 4);
            Assert.True(warning.ActiveSelf);
            Assert.Equal(SaveObjects.NotSavingText, warning.GetComponentInChildren<Label>()!.Text);
            var errors = run.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
            // Going from wave 2 to wave 4 tries a save on reaching 3 and another on reaching 4,
            // hence two errors, one for each try.
            Assert.Equal(2, errors.Count);
            Assert.All(errors, e => Assert.StartsWith("Game not saved: " + SavePath + ": cannot be written", e.Message));
            Assert.True(SaveGameManager.Instance.IsSaveFailing);
        }
        finally
        {
            File.Delete(_folder.Path);
            Directory.Move(away, _folder.Path);
        }
        Assert.Equal(good, File.ReadAllText(SavePath));

        // One successful save is enough to take the warning down again.
        EnemyField.PlayKillingUntilWave(run, 5);
        Assert.False(warning.ActiveSelf);
        Assert.Equal(5, (int)Document()["GameDataDTO"]!["WaveNumber"]!);
    }

    [Fact]
    public void A_run_without_a_data_folder_keeps_nothing_and_reports_no_failure()
    {
        using var run = Start();
        // Cleared after Start, which was handed the folder, and before the first frame, so the
        // whole run plays without storage.
        Bulwark.Engine.Storage.PersistentData.Storage = null;
        run.Frames(1);

        EnemyField.PlayKillingUntilWave(run, 3);
        run.Host.Quit();

        Assert.Equal(0, run.Log.Count(LogLevel.Error));
        Assert.False(run.Find(SaveObjects.NotSavingWarningName).ActiveSelf);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_moved_aside_shows_the_warning_at_once_and_the_statistics_are_still_kept()
    {
        // A folder where the save file should be can be neither read nor moved aside nor replaced.
        Directory.CreateDirectory(SavePath);
        string profilePath = Path.Combine(_folder.Path, Assets.Scripts.Systems.Profile.ProfileFile.FileName);

        using var run = Start();
        run.Frames(1);

        Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be moved aside"));
        var warning = run.Find(SaveObjects.NotSavingWarningName);
        Assert.True(warning.ActiveSelf, "the warning shows before the first save is tried");
        // Already true before any wave has ended: failing to move the damaged file counts as a
        // save failure by itself.
        Assert.True(SaveGameManager.Instance.IsSaveFailing);

        EnemyField.PlayKillingUntilWave(run, 2);
        Assert.True(warning.ActiveSelf);
        Assert.True(Directory.Exists(SavePath), "the damaged save is left as it is");
        var profile = JsonNode.Parse(File.ReadAllText(profilePath))!;
        // The profile is a separate file in the same folder, so the blocked save path doesn't stop
        // it; reaching wave 2 means one wave cleared.
        Assert.Equal(1, (int)profile["statistics"]!["wavesCleared"]!);
    }
}
