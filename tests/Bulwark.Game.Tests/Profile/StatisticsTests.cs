/*
 * Runs whole games against one temporary data folder and compares three views of the same
 * statistics: the live ProfileManager, the JSON in the profile file and the labels on the
 * statistics page. A second GameSceneRun on the same folder stands for a restart, so the first
 * must be disposed before it starts. The profile is written at the end of a wave, on quitting and
 * when the save is deleted, and the tests depend on which of these has happened. The folder
 * belongs to the test instance and is deleted after each case.
 */
using System.Text.Json.Nodes;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Profile;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Profile;

/// <summary>The statistics page and profile.json, through real play, restarts and damaged files.</summary>
[Collection("Scene")]
public sealed class StatisticsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bulwark-profile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string ProfilePath => Path.Combine(_folder, ProfileFile.FileName);

    private static string Shown(GameSceneRun run, string name) => run.Find<Label>(name).Text;

    /// <summary>
    /// The statistics button is reached through the settings screen, so that screen gets one frame
    /// after opening before the second click.
    /// </summary>
    private static void OpenStatistics(GameSceneRun run)
    {
        run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
        run.Frames(1);
        run.Click(run.Find<Button>(SettingsScreenObjects.StatisticsButtonName));
    }

    [Fact]
    public void A_games_story_is_counted_and_survives_a_restart()
    {
        // Counted independently from the spawner's death event, to be compared with what the
        // profile recorded.
        ulong kills = 0, coins = 0;
        using (var first = new GameSceneRun(dataFolder: _folder))
        {
            first.Frames(1);
            EnemySpawner.Instance.OnEnemyDeath += (_, e) => { kills++; coins += e.CoinDropAmount; };
            // Stops as soon as wave 4 begins, so the event counts still match the profile saved
            // when wave 3 ended.
            first.RunUntil("wave 4", () => WaveManager.Instance.GetCurrentWaveIndex() == 4, 240f);
            // Spent after that save, so the restarted game must report 0 coins spent, not 3.
            GameManager.Instance.SpendMoney(3);
            first.Frames(1);
        }
        var stored = JsonNode.Parse(File.ReadAllText(ProfilePath))!["statistics"]!;
        // The profile was last written at the end of wave 3, before the spending.
        Assert.Equal(3, stored["wavesCleared"]!.GetValue<int>());

        using var second = new GameSceneRun(dataFolder: _folder);
        second.Frames(1);
        // These numbers come from the file, since the second game has played only one frame.
        var s = ProfileManager.Instance.Profile.Statistics;
        // Three waves cleared, no falls, and the kills all credited to the machine gun; a laser
        // kill would mean credit went to the wrong turret.
        Assert.Equal((3ul, 0ul, kills, 0ul), (s.WavesCleared, s.Falls, s.KillsBy(TurretType.MachineGun), s.KillsBy(TurretType.Laser)));
        Assert.Equal((coins, 0ul), (s.CoinsEarned, s.CoinsSpent));
        Assert.True(s.DamageBy(TurretType.MachineGun) > 0);
        Assert.True(s.TimePlayedSeconds > 10);

        OpenStatistics(second);
        Assert.True(Bulwark.Engine.Scenes.Component.FindFirstObjectByType<Assets.Scripts.UI.StatisticsScreen>()!.IsOpen);
        Assert.Equal("3", Shown(second, "Waves cleared"));
        // The saved game resumed at wave 4.
        Assert.Equal("4", Shown(second, "Highest wave"));
        Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(second, "MachineGun Statistics Kills"));
        Assert.Equal("0", Shown(second, "Laser Statistics Kills"));
        Assert.Equal("$" + coins, Shown(second, "Coins earned"));
    }

    [Fact]
    public void Hits_credit_their_turret_with_the_health_taken_and_boss_kills_count()
    {
        // A gun that kills everything at once, so five waves pass quickly; wave 5 brings a mini-boss.
        using var run = new GameSceneRun(TurretsJson.With((TurretType.MachineGun, "damage", 1e6)), dataFolder: _folder);
        run.Frames(1);
        // Wave 6 begins only after wave 5 and its mini-boss are over, so exactly one mini-boss
        // kill is expected below.
        run.RunUntil("wave 6", () => WaveManager.Instance.GetCurrentWaveIndex() == 6, 400f);

        var s = ProfileManager.Instance.Profile.Statistics;
        Assert.Equal((1ul, 0ul), (s.MiniBossesDefeated, s.BossesDefeated));
        // Overkill is not counted: a million-damage shot credits only the health the enemy had.
        Assert.True(s.DamageBy(TurretType.MachineGun) < 1e6);
    }

    [Fact]
    public void A_damaged_profile_is_kept_aside_and_starts_empty_without_touching_the_save()
    {
        // This is well-formed JSON, but a count of cleared waves cannot be negative, so the
        // content and not the syntax makes it damaged.
        const string damaged = "{ \"statistics\": { \"wavesCleared\": -3 } }";
        using (var first = new GameSceneRun(dataFolder: _folder))
            first.RunUntil("wave 2", () => WaveManager.Instance.GetCurrentWaveIndex() == 2, 120f);
        string savePath = Path.Combine(_folder, "savegame.json");
        // Taken before the damaged profile is loaded, to show byte for byte that the saved game is
        // left alone.
        string save = File.ReadAllText(savePath);
        File.WriteAllText(ProfilePath, damaged);

        using var run = new GameSceneRun(dataFolder: _folder);
        run.Frames(1);

        var aside = Directory.GetFiles(_folder, ProfileFile.FileName + ".corrupt-*");
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(aside)));
        Assert.Equal(0ul, ProfileManager.Instance.Profile.Statistics.WavesCleared);
        Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Profile file " + ProfilePath + " is damaged", StringComparison.Ordinal));
        Assert.Equal(save, File.ReadAllText(savePath));
        // Progress comes from the save and not from the profile, so the game still resumes at wave
        // 2.
        Assert.Equal(2, WaveManager.Instance.GetCurrentWaveIndex());

        // The next save writes a whole profile again.
        run.RunUntil("wave 3", () => WaveManager.Instance.GetCurrentWaveIndex() == 3, 120f);
        // Only wave 2 was cleared since the profile was emptied, so the count is 1, although the
        // game has reached wave 3.
        Assert.Equal(1, JsonNode.Parse(File.ReadAllText(ProfilePath))!["statistics"]!["wavesCleared"]!.GetValue<int>());
    }

    /// <summary>
    /// The first press on delete only reveals the question; the second deletes, and the toggle's
    /// state at that moment decides whether the statistics go too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deleting_the_save_asks_whether_to_clear_the_statistics_too(bool clear)
    {
        using var run = new GameSceneRun(dataFolder: _folder);
        run.Frames(1);
        run.RunUntil("wave 2", () => WaveManager.Instance.GetCurrentWaveIndex() == 2, 120f);
        ulong kills = ProfileManager.Instance.Profile.Statistics.KillsBy(TurretType.MachineGun);
        // Without a kill both cases would expect 0 and could not be told apart.
        Assert.True(kills > 0);
        run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
        run.Frames(1);
        var question = run.Find<Toggle>(SettingsScreenObjects.ClearStatisticsName + "Toggle");
        Assert.False(question.GameObject.ActiveSelf);

        run.Click(run.Find<Button>(SettingsScreenObjects.DeleteSaveButtonName));
        run.Frames(1);
        Assert.True(question.GameObject.ActiveSelf);
        // The toggle starts off, so pressing delete twice without touching it keeps the
        // statistics.
        Assert.False(question.IsOn);
        if (clear) run.Click(question);
        run.Click(run.Find<Button>(SettingsScreenObjects.DeleteSaveButtonName));
        run.Frames(2);

        Assert.False(File.Exists(run.SavePath));
        // The profile must already be on disk here, since no wave ends after the deletion; a
        // clearing that only touched memory would come back at the next start.
        var stored = JsonNode.Parse(File.ReadAllText(ProfilePath))!["statistics"]!;
        ulong left = clear ? 0 : kills;
        Assert.Equal(left, ProfileManager.Instance.Profile.Statistics.KillsBy(TurretType.MachineGun));
        // A cleared profile still lists the machine gun, with 0 kills, so the member can be read
        // in both cases.
        Assert.Equal(left, stored["kills"]![nameof(TurretType.MachineGun)]!.GetValue<ulong>());
    }

    [Fact]
    public void Leaving_mid_wave_keeps_the_statistics_so_far()
    {
        using var run = new GameSceneRun(dataFolder: _folder);
        run.Frames(1);
        ulong kills = 0;
        EnemySpawner.Instance.OnEnemyDeath += (_, _) => kills++;
        // Both conditions matter: there must be kills to lose, and wave 1 must still be running so
        // that no wave end has saved them.
        run.RunUntil("two kills in wave 1", () => kills >= 2 && WaveManager.Instance.GetCurrentWaveIndex() == 1, 60f);
        Assert.False(File.Exists(ProfilePath), "no save point has passed yet");

        // Quitting is the only thing left that can write the profile, so the file read next comes
        // from it.
        run.Host.Quit();

        var stored = JsonNode.Parse(File.ReadAllText(ProfilePath))!;
        Assert.Equal(kills, stored["statistics"]!["kills"]![nameof(TurretType.MachineGun)]!.GetValue<ulong>());
        Assert.True(stored["statistics"]!["timePlayedSeconds"]!.GetValue<double>() > 0);
        // The time of saving stands beside the statistics in the document, not inside them.
        Assert.NotNull(stored["lastSavedUtc"]);
    }

    [Fact]
    public void Paused_time_is_neither_played_nor_earning()
    {
        using var run = new GameSceneRun(dataFolder: _folder);
        run.Frames(1);
        run.Advance(2f);
        // A live object: later reads of it show new totals, while the two doubles below keep the
        // values from before the pause.
        var s = ProfileManager.Instance.Profile.Statistics;
        double played = s.TimePlayedSeconds, window = ProfileManager.Instance.Income.Seconds;
        Assert.True(played > 1.5);

        PauseManager.Instance.Pause();
        run.Advance(5f);
        // Exact equality, so not even one frame of the 5 paused seconds may be counted, neither as
        // played time nor in the income window.
        Assert.Equal((played, window), (s.TimePlayedSeconds, ProfileManager.Instance.Income.Seconds));
        PauseManager.Instance.Resume();
        run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
        run.Advance(5f);
        // Looser than the check above: up to half a second may count around the click, but not the
        // 5 seconds spent on the screen.
        Assert.True(s.TimePlayedSeconds < played + 0.5, "the settings screen is a pause too");

        run.Click(run.Find<Button>("CloseButton"));
        run.Advance(1f);
        // One second after closing, the clock must be running again; with the pause still on, the
        // total would stay near its old value.
        Assert.True(s.TimePlayedSeconds > played + 0.5);
    }
}
