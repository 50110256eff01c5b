/*
 * Operates the settings screen through its own buttons, sliders and toggles and checks the mixer,
 * the settings manager and the pointer state behind them. Values also travel the other way:
 * volumes already on the mixer, or kept across a scene reload, must appear on the controls when
 * the screen opens. The manager outlives the reload while the screen is looked up again in the new
 * scene.
 */
using Assets.Scripts.UI;
using Bulwark.Engine.Audio;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Settings;

[Collection("Scene")]
public class SettingsScreenTests
{
    [Fact]
    public void Open_screen_blocks_the_field_until_closed()
    {
        using var run = new GameSceneRun();
        var pointer = run.Host.Pointer;
        // The pointer stays at this field point for the whole test, so a change in PointerOverUI
        // can only come from the screen opening or closing.
        run.MovePointer(GameSceneRun.FieldPoint);
        run.Frames(1);
        Assert.False(pointer.PointerOverUI);

        run.Find<Button>(SettingsScreenObjects.SettingsButtonName).Click();
        run.Frames(1);
        Assert.True(pointer.PointerOverUI);

        run.Find<Button>("CloseButton").Click();
        run.Frames(1);
        Assert.False(pointer.PointerOverUI);
    }

    [Fact]
    public void Controls_drive_the_mixer_and_settings_at_once()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        run.Find<Button>(SettingsScreenObjects.SettingsButtonName).Click();
        var mixer = run.Context.Mixer;

        run.Find<Slider>("MusicSlider").Value = -30f;
        run.Find<Slider>("EffectsSlider").Value = -12f;
        mixer.GetFloat("MusicVolume", out var music);
        mixer.GetFloat("SFXVolume", out var sfx);
        // No frame runs between moving the sliders and this check, so the controls must act
        // immediately.
        Assert.Equal((-30f, -12f), (music, sfx));

        run.Find<Toggle>("MuteToggle").IsOn = true;
        mixer.GetFloat("MusicVolume", out music);
        Assert.Equal(-80f, music);
        run.Find<Toggle>("MuteToggle").IsOn = false;
        mixer.GetFloat("MusicVolume", out music);
        // Unmuting returns to the slider's -30, not to 0 and not to the muted -80.
        Assert.Equal(-30f, music);

        run.Find<Toggle>("PopupsToggle").IsOn = false;
        Assert.False(SettingsManager.Instance.AllowPopups);

        run.Find<Button>("Link Website").Click();
        Assert.Equal(["https://bulwark-game.example/"], run.OpenedUrls);
    }

    [Fact]
    public void Start_volumes_the_host_set_on_the_mixer_open_on_the_sliders_and_survive_a_mute()
    {
        // The levels are set before the scene is built, so they are in place when the settings
        // first read the mixer.
        var mixer = StandardAudioMixer.Create();
        mixer.SetFloat(StandardAudioMixer.MusicVolume, -20f); // as --music-volume -20 does
        mixer.SetFloat(StandardAudioMixer.SfxVolume, -35f);
        using var run = new GameSceneRun(mixer: mixer);
        run.Frames(1);

        run.Find<Button>(SettingsScreenObjects.SettingsButtonName).Click();
        Assert.Equal((-20f, -35f), (run.Find<Slider>("MusicSlider").Value, run.Find<Slider>("EffectsSlider").Value));

        run.Find<Toggle>("MuteToggle").IsOn = true;
        run.Find<Toggle>("MuteToggle").IsOn = false;
        mixer.GetFloat(StandardAudioMixer.MusicVolume, out var music);
        mixer.GetFloat(StandardAudioMixer.SfxVolume, out var sfx);
        // Nobody moved a slider, so the mute can only return to -20 and -35 if the starting levels
        // were taken over as the values to restore.
        Assert.Equal((-20f, -35f), (music, sfx));
    }

    [Fact]
    public void Screen_of_a_reloaded_scene_shows_the_kept_settings()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        SettingsManager.Instance.SetSFXVolume(-25f);
        SettingsManager.Instance.ShouldShowPopups(false);

        run.Host.Scene.RequestReload();
        run.Frames(2);
        // Looked up after the reload, since the controls of the earlier scene are not the ones
        // under test.
        run.Find<Button>(SettingsScreenObjects.SettingsButtonName).Click();

        Assert.True(run.Find<SettingsScreen>("SettingsCanvas").IsOpen);
        Assert.Equal(-25f, run.Find<Slider>("EffectsSlider").Value);
        Assert.False(run.Find<Toggle>("PopupsToggle").IsOn);
    }

    [Fact]
    public void Mute_toggle_of_a_reloaded_scene_shows_the_mute_the_mixer_kept_and_unmutes_it()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        SettingsManager.Instance.SetMusicVolume(-30f);
        SettingsManager.Instance.MuteAll(true);

        run.Host.Scene.RequestReload();
        run.Frames(2);
        run.Find<Button>(SettingsScreenObjects.SettingsButtonName).Click();
        var mute = run.Find<Toggle>("MuteToggle");
        // The new toggle was never clicked, so its state has to be taken from the mute still in
        // force.
        Assert.True(mute.IsOn);

        mute.IsOn = false;
        run.Context.Mixer.GetFloat("MusicVolume", out var music);
        // The mixer was at -80 when the new screen was built; getting -30 shows that the volume
        // from before the mute was kept and not replaced by the muted level.
        Assert.Equal(-30f, music);
    }
}
