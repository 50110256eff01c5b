/*
 * Checks the game's audio manager through the voices that a scene run records: what starts, what
 * stops, on which group and with which levels. Creating the run starts the theme, and the first
 * frame switches to the main music and opens the way for effects. Most tests therefore run one
 * frame before they act. They go through the static Instance, which a scene reload replaces.
 */
using Assets.Scripts;
using Bulwark.Engine.Logging;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Audio;

/// <summary>
/// The manager is reached through a static Instance, so these tests share a collection and do not
/// run in parallel with each other.
/// </summary>
[Collection("Scene")]
public class AudioManagerTests
{
    private static List<string> PlayingClips(GameSceneRun run)
    {
        var names = new List<string>();
        foreach (var voice in run.Audio.Playing) names.Add(voice.ClipName);
        return names;
    }

    /// <summary>
    /// Creation alone must start the looping theme on the Music group, before a frame runs. The
    /// first frame then stops it, so only one music voice remains.
    /// </summary>
    [Fact]
    public void Theme_plays_at_creation_and_main_takes_over_at_the_first_frame()
    {
        using var run = new GameSceneRun();
        var theme = Assert.Single(run.Audio.StartsOf("Main Theme"));
        Assert.Equal("Music", theme.GroupName);
        Assert.True(theme.Loop);

        run.Frames(1);

        Assert.True(theme.WasStopped);
        Assert.Equal(["Main"], PlayingClips(run));
        Assert.Equal("Main", AudioManager.Instance.musicPlaying);
    }

    /// <summary>
    /// No frame is run here on purpose. Even an unknown name gives no warning at this stage,
    /// whereas after the first frame it does.
    /// </summary>
    [Fact]
    public void Effects_are_dropped_silently_before_the_first_frame()
    {
        using var run = new GameSceneRun();

        AudioManager.Instance.Play("Click");
        AudioManager.Instance.Play("No Such Sound");
        AudioManager.Instance.PlayWithVariation("Upgrade", 0.8f, 1f);

        Assert.Empty(run.Audio.StartsOf("Click"));
        Assert.Empty(run.Audio.StartsOf("Upgrade"));
        Assert.Equal(0, run.Log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The lower-case names differ from the existing Click and Main only in case, so this also
    /// fixes that the lookup is case-sensitive. An unchanged voice count shows that nothing was
    /// started.
    /// </summary>
    [Theory]
    [InlineData("Play")]
    [InlineData("PlayWithVariation")]
    [InlineData("Stop")]
    [InlineData("StopMusic")]
    public void Missing_name_warns_with_the_name_and_changes_nothing(string operation)
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        int voices = run.Audio.Voices.Count;
        var audio = AudioManager.Instance;

        switch (operation)
        {
            case "Play": audio.Play("click"); break;
            case "PlayWithVariation": audio.PlayWithVariation("click", 0.8f, 1f); break;
            case "Stop": audio.Stop("click"); break;
            default: audio.StopMusic("main"); break;
        }

        Assert.True(run.Log.Contains(LogLevel.Warning, "Sound: " + (operation == "StopMusic" ? "main" : "click") + " not found"));
        Assert.Equal(voices, run.Audio.Voices.Count);
        Assert.Equal(["Main"], PlayingClips(run));
    }

    /// <summary>
    /// The current music is stopped even though the requested one does not exist. Afterwards
    /// musicPlaying still says Main while nothing plays, so the name is no proof of sound.
    /// </summary>
    [Fact]
    public void Missing_music_stops_the_playing_one_and_keeps_its_name()
    {
        using var run = new GameSceneRun();
        run.Frames(1);

        AudioManager.Instance.PlayMusic("Victory");

        Assert.Empty(run.Audio.Playing);
        Assert.Equal("Main", AudioManager.Instance.musicPlaying);
        Assert.True(run.Log.Contains(LogLevel.Warning, "Sound: Victory not found"));
    }

    [Fact]
    public void One_music_at_a_time_and_the_same_name_restarts_from_the_beginning()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var audio = AudioManager.Instance;

        audio.PlayMusic("Boss");
        run.Advance(1f);
        var boss = Assert.Single(run.Audio.StartsOf("Boss"));
        Assert.Equal(["Boss"], PlayingClips(run));
        // Shows that the voice has really moved on, so the zero position after the restart means
        // something. The margin below 1 allows for time advancing in frames.
        Assert.True(boss.Position > 0.9);

        audio.PlayMusic("Boss");
        Assert.True(boss.WasStopped);
        // A restart creates a second voice, index 1, rather than rewinding the first.
        Assert.Equal(0, run.Audio.StartsOf("Boss")[1].Position);
        Assert.Equal(["Boss"], PlayingClips(run));

        audio.StopAllMusics();
        Assert.Empty(run.Audio.Playing);
        Assert.Equal("Boss", audio.musicPlaying);
    }

    /// <summary>
    /// Playing a name again does not cut off the earlier play, so one name can own several voices,
    /// and Stop has to end them all.
    /// </summary>
    [Fact]
    public void Plays_overlap_on_the_effects_group_and_stop_ends_them_all()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var audio = AudioManager.Instance;

        audio.Play("Laser V2");
        audio.Play("Laser V2");
        var plays = run.Audio.StartsOf("Laser V2");
        Assert.Equal(2, plays.Count);
        Assert.All(plays, p => Assert.True(p.IsPlaying && p.GroupName == "SFX"));

        audio.Stop("Laser V2");
        Assert.All(plays, p => Assert.True(p.WasStopped));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.8f, 1f)]
    [InlineData(0.5f, 1f)]
    public void Variation_is_for_one_play_and_the_source_keeps_its_levels(float pitchRange, float volumeRange)
    {
        using var run = new GameSceneRun(seed: 7);
        run.Frames(1);
        var audio = AudioManager.Instance;
        audio.Play("Click");
        // The levels are read after a plain play, so they serve as the reference for the varied
        // ones.
        var source = run.Audio.StartsOf("Click")[0].Source;
        var (pitch, volume) = (source.Pitch, source.Volume);

        for (int i = 0; i < 20; i++) audio.PlayWithVariation("Click", pitchRange, volumeRange);

        var plays = run.Audio.StartsOf("Click");
        Assert.Equal((pitch, volume), (source.Pitch, source.Volume));
        // Starts at 1 because voice 0 is the plain play. A range of 0.8 allows pitches from 0.2 to
        // 1.8 times the source's.
        for (int i = 1; i < plays.Count; i++)
        {
            Assert.InRange(plays[i].Pitch, pitch * (1 - pitchRange), pitch * (1 + pitchRange));
            Assert.InRange(plays[i].Volume, 0f, 1f);
        }
        // Zero ranges must reproduce the source's levels exactly. Otherwise at least one pitch has
        // to differ, or a variation that did nothing would pass the range checks.
        if (pitchRange == 0) Assert.All(plays, p => Assert.Equal((pitch, volume), (p.Pitch, p.Volume)));
        else Assert.Contains(plays, p => p.Pitch != pitch);
    }

    [Fact]
    public void Reloaded_scene_brings_its_own_audio_manager()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        var first = AudioManager.Instance;
        var firstMain = run.Audio.StartsOf("Main")[0];

        run.Host.Scene.RequestReload();
        // The request alone is not enough: frames have to run for the reload to happen and for the
        // new scene to move from its theme to Main.
        run.Frames(2);

        Assert.NotSame(first, AudioManager.Instance);
        Assert.True(firstMain.WasStopped);
        Assert.Equal(["Main"], PlayingClips(run));
    }
}
