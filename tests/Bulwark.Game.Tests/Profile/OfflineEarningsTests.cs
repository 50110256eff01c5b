/*
 * Plays a game, closes it, moves a hand-set clock and starts again on the same data folder, then
 * checks what the time away has paid. Start builds each run from the folder and clock of the test,
 * so the files are what carries one run over to the next. PlayFirstGame gives the money and income
 * rate from which the expected pay is worked out. A run is disposed before the next one starts,
 * because the managers are reached through static instances.
 */
using System.Text.Json.Nodes;
using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Profile;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Profile;

/// <summary>Coming back to a saved game: the pay for the time away, its dialog and its switch, through restarts.</summary>
[Collection("Scene")]
public sealed class OfflineEarningsTests : IDisposable
{
    private static readonly DateTimeOffset SavedAt = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each has its own folder and
    /// clock.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("bulwark-offline-").FullName;
    private readonly ManualClock _clock = new(SavedAt);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameSceneRun Start()
    {
        var run = new GameSceneRun(dataFolder: _folder, clock: _clock);
        // The first frame lets the scene start, so callers can look at the dialog and the balance
        // at once.
        run.Frames(1);
        return run;
    }

    /// <summary>A first game played to the end of wave 2 at <see cref="SavedAt"/>; its money and income rate.</summary>
    private (ulong Money, double PerSecond) PlayFirstGame(bool turnOffOfflineEarnings = false)
    {
        using var run = Start();
        if (turnOffOfflineEarnings)
        {
            run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
            run.Frames(1);
            run.Click(run.Find<Toggle>(SettingsScreenObjects.OfflineEarningsName + "Toggle"));
            run.Click(run.Find<Button>("CloseButton"));
        }
        run.RunUntil("wave 3", () => WaveManager.Instance.GetCurrentWaveIndex() == 3, 180f);
        // The rate is taken from the profile on disk, as that is what the next run has to go on.
        var profile = JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, ProfileFile.FileName)))!;
        double perSecond = (double)profile["recentIncomeCoins"]! / (double)profile["recentIncomeSeconds"]!;
        // With a rate of zero the expected pay would be zero too, and the paying cases would prove
        // nothing.
        Assert.True(perSecond > 0);
        // The balance is read before the run is disposed at the end of the method.
        return (GameManager.Instance.Money, perSecond);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(30, 0, false, false)]
    [InlineData(2 * 3600, 2 * 3600, false, true)]
    [InlineData(20 * 3600, 8 * 3600, false, true)]
    [InlineData(-3600, 0, false, false)]
    [InlineData(2 * 3600, 0, true, false)]
    public void A_restart_pays_half_the_recent_income_for_at_most_eight_hours(int awaySeconds, int paidSeconds, bool switchedOff, bool dialog)
    {
        var (money, perSecond) = PlayFirstGame(switchedOff);
        // At 2 coins per second, two hours away pay 2 * 0.5 * 7200 = 7200 coins. Twenty hours
        // count as eight, and 30 seconds, a clock set back or the switch turned off pay nothing.
        ulong expected = (ulong)Math.Floor(perSecond * 0.5 * paidSeconds);
        _clock.Now = SavedAt.AddSeconds(awaySeconds);
        ulong earned = 0;

        using var run = Start();

        var welcome = Bulwark.Engine.Scenes.Component.FindFirstObjectByType<WelcomeBack>()!;
        Assert.Equal(dialog, welcome.IsOpen);
        Assert.Equal(money + expected, GameManager.Instance.Money);
        Assert.Equal("$" + UIManager.AbbreviateNumber(money + expected, false), run.Find<Label>("Money").Text);
        if (!dialog) return;
        Assert.Equal(WelcomeBack.Message(TimeSpan.FromSeconds(awaySeconds), expected), run.Find<Label>("Message").Text);

        // The one button closes it; the coins stay, and the save already holds them, so leaving now loses nothing
        // and coming straight back pays nothing more.
        GameManager.Instance.OnMoneyEarned += amount => earned += amount;
        run.Frames(1);
        run.Click(run.Find<Button>(ProfileObjects.WelcomeBackButtonName));
        Assert.False(welcome.IsOpen);
        Assert.Equal(0ul, earned);
        // Closed by hand so that the next run starts alone; the using calls Dispose once more at
        // the end, so a second call must do no harm.
        run.Dispose();
        using var again = Start();
        Assert.False(Bulwark.Engine.Scenes.Component.FindFirstObjectByType<WelcomeBack>()!.IsOpen);
        Assert.Equal(money + expected, GameManager.Instance.Money);
    }

    /// <summary>
    /// The 40 seconds are dropped, not rounded up, and 12400 is shortened to 12.4K.
    /// </summary>
    [Fact]
    public void The_message_reads_as_the_player_expects() =>
        Assert.Equal("You were away 3 h 12 min: +12.4K coins", WelcomeBack.Message(new TimeSpan(3, 12, 40), 12_400));

    [Fact]
    public void A_new_game_or_a_reload_after_deleting_the_save_pays_nothing()
    {
        _clock.Now = SavedAt;
        using (var first = Start()) first.RunUntil("wave 2", () => WaveManager.Instance.GetCurrentWaveIndex() == 2, 120f);
        // Just the save is deleted, after the run has closed; the rest of the folder stays for the
        // next start.
        File.Delete(Path.Combine(_folder, "savegame.json"));
        _clock.Now = SavedAt.AddHours(2);

        using var run = Start();

        Assert.False(Bulwark.Engine.Scenes.Component.FindFirstObjectByType<WelcomeBack>()!.IsOpen);
        Assert.Equal(0ul, GameManager.Instance.Money);
    }

    [Fact]
    public void Deleting_the_save_forgets_the_old_games_income_so_the_new_game_is_paid_nothing_for_time_away()
    {
        using (var first = Start())
        {
            first.RunUntil("wave 3", () => WaveManager.Instance.GetCurrentWaveIndex() == 3, 180f);
            // The clock moves on so that the time written by the delete differs from that of the
            // earlier saves.
            _clock.Now = SavedAt.AddMinutes(5);
            Assert.True(ProfileManager.Instance.Income.Coins > 0, "the first game earned something to forget");

            Assets.Scripts.Systems.Save.SaveGameManager.Instance.DeleteSave();
            first.Frames(2);

            // On disk at once, so a crash right after the delete cannot pay the old income either.
            var profile = JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, ProfileFile.FileName)))!;
            Assert.Equal(0d, (double)profile["recentIncomeCoins"]!);
            Assert.Equal(_clock.Now, DateTimeOffset.Parse((string)profile["lastSavedUtc"]!, System.Globalization.CultureInfo.InvariantCulture));
        }
        _clock.Now = SavedAt.AddHours(8);

        using var run = Start();

        Assert.False(Bulwark.Engine.Scenes.Component.FindFirstObjectByType<WelcomeBack>()!.IsOpen);
        Assert.Equal(0ul, GameManager.Instance.Money);
    }

    [Fact]
    public void The_welcome_back_dialog_holds_the_game_and_the_saved_mark_until_the_coins_are_collected()
    {
        PlayFirstGame();
        _clock.Now = SavedAt.AddHours(2);

        using var run = Start();
        var mark = Bulwark.Engine.Scenes.Component.FindFirstObjectByType<SavedMark>()!;
        Assert.True(Bulwark.Engine.Scenes.Component.FindFirstObjectByType<WelcomeBack>()!.IsOpen);
        double clock = Bulwark.Engine.Timing.Time.ElapsedTime;
        // Three seconds pass for the run, yet the game clock must stand still while the dialog
        // pauses the game.
        run.Advance(3f);

        Assert.True(PauseManager.Instance.IsPaused);
        Assert.Equal(clock, Bulwark.Engine.Timing.Time.ElapsedTime, 6);
        Assert.True(mark.IsShown, "the mark of the start-up save waits under the dialog");

        run.Click(run.Find<Button>(ProfileObjects.WelcomeBackButtonName));
        Assert.False(PauseManager.Instance.IsPaused);
        Assert.True(mark.IsShown, "and shows once the dialog is gone");
        // Half a second more than the mark's own time, so it has surely gone; the game clock must
        // have moved on as well.
        run.Advance(SavedMark.ShowSeconds + 0.5f);
        Assert.False(mark.IsShown);
        Assert.True(Bulwark.Engine.Timing.Time.ElapsedTime > clock + 1);
    }
}
