/*
 * Drives the settings manager of a running scene and reads the effect back from the audio mixer,
 * the recorded links and the log. The cases cover muting and its undoing, links looked up by key,
 * and a scene reload, which the manager must survive with its values.
 */
using Bulwark.Engine.Logging;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Settings;

[Collection("Scene")]
public class SettingsManagerTests
{
    /// <summary>
    /// Asserts that the mixer knows the parameter, so a misspelt name fails here instead of passing
    /// as a level of 0.
    /// </summary>
    private static float Level(GameSceneRun run, string parameter)
    {
        Assert.True(run.Context.Mixer.GetFloat(parameter, out var value));
        return value;
    }

    [Fact]
    public void Unmuting_restores_the_last_slider_values_or_zero()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var settings = SettingsManager.Instance;

        settings.MuteAll(true);
        Assert.Equal((-80f, -80f), (Level(run, "MusicVolume"), Level(run, "SFXVolume")));
        settings.MuteAll(false);
        // No volume was set before this mute, so there is nothing to restore and both groups go to
        // 0.
        Assert.Equal((0f, 0f), (Level(run, "MusicVolume"), Level(run, "SFXVolume")));

        settings.SetMusicVolume(-20);
        settings.MuteAll(true);
        settings.MuteAll(false);
        // Only the music was given a value, so it returns to -20 while the effects go back to 0.
        Assert.Equal((-20f, 0f), (Level(run, "MusicVolume"), Level(run, "SFXVolume")));
    }

    [Fact]
    public void Slider_moved_while_muted_ends_the_mute_of_its_group_only()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var settings = SettingsManager.Instance;

        settings.MuteAll(true);
        // Setting a volume writes it to the mixer even while muted: the effects become audible at
        // -10 and the music stays at -80.
        settings.SetSFXVolume(-10);

        Assert.Equal((-80f, -10f), (Level(run, "MusicVolume"), Level(run, "SFXVolume")));
    }

    [Fact]
    public void Links_open_by_key_with_the_first_entry_of_a_key_winning()
    {
        using var run = new GameSceneRun(new Dictionary<string, string>
        {
            ["links.json"] = """
                { "links": [
                  { "key": "Website", "url": "https://first.example/" },
                  { "key": "Website", "url": "https://second.example/" },
                  { "key": "Privacy", "url": "https://first.example/privacy" }
                ] }
                """,
        });
        run.Frames(1);

        SettingsManager.Instance.OpenExternalLink("Website");
        SettingsManager.Instance.OpenExternalLink("Privacy");
        // An unknown key opens nothing and leaves a warning, so the list below holds two addresses
        // for three calls.
        SettingsManager.Instance.OpenExternalLink("Shop");

        Assert.Equal(["https://first.example/", "https://first.example/privacy"], run.OpenedUrls);
        Assert.True(run.Log.Contains(LogLevel.Warning, "No link registered with key: Shop"));
    }

    [Fact]
    public void First_settings_manager_outlives_a_reload_and_keeps_its_values()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var first = SettingsManager.Instance;
        first.SetMusicVolume(-35);
        first.ShouldShowPopups(false);

        run.Host.Scene.RequestReload();
        run.Frames(2);

        Assert.Same(first, SettingsManager.Instance);
        Assert.False(first.IsDestroyed);
        // The reloaded scene must not leave a second manager beside the kept one; comparing the
        // static instance alone would not reveal it.
        Assert.Equal(1, CountSettingsManagers(run));
        Assert.False(SettingsManager.Instance.AllowPopups);
        Assert.Equal(-35f, Level(run, "MusicVolume"));
    }

    private static int CountSettingsManagers(GameSceneRun run)
    {
        var found = new List<SettingsManager>();
        // Inactive objects are searched too, so a duplicate that was only switched off is still
        // counted.
        foreach (var root in run.Host.Scene.RootObjects) root.GetComponentsInChildren(found, includeInactive: true);
        return found.Count;
    }
}
