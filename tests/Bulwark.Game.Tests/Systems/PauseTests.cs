/*
 * Checks what pauses the game, what stands still meanwhile and what ends the pause. The tests
 * trigger a pause by key, by loss of focus or by opening a screen, then advance the run and
 * compare the game clock, bonus, enemies and music with values noted earlier. PauseManager keeps
 * the game paused as long as any open screen still holds it. Key and focus pauses show an overlay
 * that resumes play when pressed, while the settings screen pauses without it.
 */
using Assets.Scripts;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public sealed class PauseTests
{
    public static TheoryData<string> Triggers => ["key P", "key Escape", "focus lost"];

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_pause_freezes_play_and_the_boost_and_the_next_press_resumes_where_it_stood(string trigger)
    {
        using var run = new GameSceneRun();
        var speed = run.Find<Button>(SettingsScreenObjects.SpeedButtonName);
        run.Frames(1);
        speed.Click();                                   // 1.5x, to see it survive the pause
        run.Press(GameSceneRun.FieldPoint);
        run.Advance(3f);
        // Noted before the trigger, because a pause lowers the music to a share of this volume.
        float musicVolume = MusicVoice(run).Volume;

        Trigger(run, trigger);
        run.Frames(1);                                   // the frame that sees the pause has already begun
        // The reference values are taken after that frame, since play may still move on during it;
        // from here on nothing may change.
        float bonus = GameManager.Instance.SpdBonus;
        var enemy = FirstLiveEnemy();
        float enemyY = enemy.Transform.Position.Y;
        double clock = Time.ElapsedTime;
        run.Advance(2f);                                 // still holding on the field
        speed.Click();                                   // frozen

        // Although the press was held for 2 s and the speed button was clicked, bonus, clock,
        // enemy and label must be as they were.
        Assert.True(PauseManager.Instance.IsPaused);
        Assert.True(run.Find(PauseObjects.OverlayName).ActiveSelf);
        Assert.Equal(clock, Time.ElapsedTime, 6);
        Assert.Equal(bonus, GameManager.Instance.SpdBonus);
        Assert.Equal(enemyY, enemy.Transform.Position.Y);
        Assert.Equal("1.5x", speed.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(musicVolume * AudioManager.DuckedMusicShare, MusicVoice(run).Volume, 3);

        if (trigger == "focus lost") WindowFocus.Set(true);   // coming back does not resume by itself
        // Letting go during the pause must not resume the game; only a new press does.
        run.Release();
        run.Advance(1f);
        Assert.True(PauseManager.Instance.IsPaused);
        run.Click(run.Find<Button>(PauseObjects.OverlayName));  // the press lands on the curtain, not the field

        Assert.False(PauseManager.Instance.IsPaused);
        Assert.False(run.Find(PauseObjects.OverlayName).ActiveSelf);
        Assert.Equal(1.5f, Time.TimeScale);
        // The press that resumes must not also count as a press on the field, which would raise
        // the bonus at once.
        Assert.Equal(bonus, GameManager.Instance.SpdBonus, 2);
        Assert.Equal(musicVolume, MusicVoice(run).Volume, 3);
        run.Advance(1f);
        // Enemies walk towards smaller y. One that died in this second also proves that play goes
        // on, so its position is then not checked.
        Assert.True(enemy.Transform.Position.Y < enemyY || !enemy.IsAlive);
    }

    [Fact]
    public void The_settings_screen_pauses_while_open_without_the_overlay()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var settings = run.Find<Button>(SettingsScreenObjects.SettingsButtonName);

        run.Click(settings);
        double clock = Time.ElapsedTime;
        run.Advance(1f);
        Assert.True(PauseManager.Instance.IsPaused);
        Assert.False(run.Find(PauseObjects.OverlayName).ActiveSelf);
        Assert.Equal(clock, Time.ElapsedTime, 6);

        run.Click(run.Find<Button>("CloseButton"));
        run.Advance(1f);
        Assert.False(PauseManager.Instance.IsPaused);
        // One second at normal speed should pass; the 0.1 s of slack allows for the frames in
        // which the screen closes.
        Assert.True(Time.ElapsedTime > clock + 0.9);
    }

    private static void Trigger(GameSceneRun run, string trigger)
    {
        // A name without a case of its own is treated as loss of focus, so a key added to Triggers
        // needs a case here as well.
        switch (trigger)
        {
            case "key P": Tap(run, PauseManager.PauseKey); break;
            case "key Escape": Tap(run, PauseManager.EscapeKey); break;
            default: WindowFocus.Set(false); break;
        }
    }

    // Down and up between two frames, as a quick key press arrives.
    private static void Tap(GameSceneRun run, string key)
    {
        // Both changes come before the next frame, so the pause works only if the press is
        // remembered after the key is already up.
        run.Host.Input.SetButton(key, true);
        run.Host.Input.SetButton(key, false);
    }

    private static Assets.Scripts.Enemies.Enemy FirstLiveEnemy()
    {
        var live = EnemySpawner.Instance.LiveEnemies;
        // Stops the test with a clear failure when no enemy has spawned yet, before the index
        // below would throw.
        Assert.NotEmpty(live);
        return live[0];
    }

    private static Bulwark.Engine.Audio.RecordedVoice MusicVoice(GameSceneRun run)
    {
        // Looks through the voices now playing for the first one in the Music group, and throws if
        // there is none, so that a silent run cannot pass for a ducked one.
        var playing = run.Audio.Playing;
        for (int i = 0; i < playing.Count; i++)
            if (playing[i].GroupName == "Music") return playing[i];
        throw new InvalidOperationException("no music is playing");
    }

    [Fact]
    public void The_statistics_and_credits_pages_hold_the_pause_of_their_own()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var statistics = Bulwark.Engine.Scenes.Component.FindFirstObjectByType<StatisticsScreen>()!;
        var credits = Bulwark.Engine.Scenes.Component.FindFirstObjectByType<CreditsScreen>()!;

        // Opened directly and not through the settings, so the page itself must be what pauses the
        // game and what lets it go on.
        statistics.Open();
        run.Frames(1);
        Assert.True(PauseManager.Instance.IsPaused);
        statistics.Close();
        run.Frames(1);
        Assert.False(PauseManager.Instance.IsPaused);

        // Here two screens hold the pause at once, and closing the lower one must release only its
        // own hold.
        run.Click(run.Find<Button>(SettingsScreenObjects.SettingsButtonName));
        run.Frames(1);
        run.Click(run.Find<Button>(SettingsScreenObjects.CreditsButtonName));
        Assert.True(credits.IsOpen);
        run.Find<SettingsScreen>("SettingsCanvas").Close();   // closed under the page, the page still holds the game
        Assert.True(PauseManager.Instance.IsPaused);
    }
}
