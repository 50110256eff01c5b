/*
 * Checks how an AudioSource drives the audio backend: one main voice that Play restarts, and
 * one-shot voices that sound beside it. The constructor installs the recording backend, then
 * starts a headless host whose scene holds one source routed to the SFX group. Tests act on that
 * source, move time on with Advance where length matters, and inspect the voices the backend
 * recorded. Dispose resets the static AudioSystem for the next test.
 */
using Bulwark.Engine.Audio;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Audio;

[Collection("Engine")]
public sealed class AudioSourceTests : IDisposable
{
    private static readonly AudioClip Theme = new("Theme", new float[44100], 44100);
    private static readonly AudioClip Shot = new("Shot", new float[4410], 44100);

    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioMixer _mixer = StandardAudioMixer.Create();
    private readonly HeadlessHost _host;
    private AudioSource _source = null!;

    public AudioSourceTests()
    {
        AudioSystem.Backend = _backend;
        _host = new HeadlessHost(_ =>
        {
            _source = new GameObject("Speaker").AddComponent<AudioSource>();
            // Turned off so that the only voices a test sees are those it starts itself.
            _source.PlayOnAwake = false;
            _source.Clip = Theme;
            _source.OutputAudioMixerGroup = _mixer.FindMatchingGroups("SFX")[0];
        });
        _host.Start();
    }

    public void Dispose() => AudioSystem.Reset();

    [Fact]
    public void Play_restarts_the_clip_on_the_main_voice()
    {
        _source.Play();
        _host.Advance(0.5f);
        _source.Play();

        Assert.Equal(2, _backend.StartsOf("Theme").Count);
        var first = _backend.Voices[0];
        // Half a second into a one-second clip the first voice would still be sounding, so it is
        // Play that ended it.
        Assert.True(first.WasStopped);
        var second = Assert.Single(_backend.Playing);
        Assert.Equal(0, second.Position);
        Assert.False(second.IsOneShot);
        Assert.True(_source.IsPlaying);
    }

    /// <summary>
    /// A one-shot fixes its levels when it starts: source volume 0.5 times scale 0.5 gives 0.25, at
    /// pitch 1.5, and it does not take over the source's loop. The main voice follows later changes
    /// and so ends at volume 1 and pitch 1.
    /// </summary>
    [Fact]
    public void One_shots_overlap_and_keep_the_levels_of_the_moment()
    {
        _source.Loop = true;
        _source.Play();
        _source.Pitch = 1.5f;
        _source.Volume = 0.5f;
        _source.PlayOneShot(Shot, 0.5f);
        _source.Pitch = 1f;
        _source.Volume = 1f;
        _source.PlayOneShot(Shot);

        Assert.Equal(3, _backend.Playing.Count);
        var shots = _backend.StartsOf("Shot");
        Assert.Equal((0.25f, 1.5f, false, "SFX", true), (shots[0].Volume, shots[0].Pitch, shots[0].Loop, shots[0].GroupName, shots[0].IsOneShot));
        Assert.Equal((1f, 1f), (shots[1].Volume, shots[1].Pitch));
        var main = _backend.StartsOf("Theme")[0];
        Assert.True(main.Loop);
        Assert.Equal((1f, 1f), (main.Volume, main.Pitch));
    }

    [Fact]
    public void Stop_ends_the_main_voice_and_every_one_shot()
    {
        _source.Play();
        _source.PlayOneShot(Shot);
        _source.PlayOneShot(Shot);
        _source.Stop();

        Assert.Empty(_backend.Playing);
        Assert.All(_backend.Voices, v => Assert.True(v.WasStopped));
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// The clip is 44100 samples at 44100 Hz, one second, which pitch 2 shortens to 0.5. It still
    /// sounds at 0.45 and has ended at 0.55, with WasStopped false because nobody stopped it.
    /// </summary>
    [Fact]
    public void Voices_end_by_themselves_after_the_clip_length_over_the_pitch()
    {
        _source.Pitch = 2f;
        _source.Play();
        _host.Advance(0.45f);
        Assert.True(_source.IsPlaying);
        _host.Advance(0.1f);
        Assert.False(_source.IsPlaying);
        Assert.False(_backend.Voices[0].WasStopped);
    }

    [Fact]
    public void A_looping_main_voice_sounds_until_stopped()
    {
        _source.Loop = true;
        _source.Play();
        _host.Advance(3f);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_silences_it()
    {
        _source.Play();
        _source.PlayOneShot(Shot);
        _source.GameObject.SetActive(false);
        Assert.Empty(_backend.Playing);
    }

    [Fact]
    public void A_mixer_change_reaches_sounding_voices_at_once()
    {
        _source.Volume = 0.5f;
        _source.Play();
        _mixer.SetFloat("SFXVolume", -20f);
        // Source volume 0.5 times group gain 0.1 gives 0.05, reached without another Play.
        Assert.Equal(0.05f, _backend.Playing[0].Gain, 1e-6f);
        _mixer.SetFloat("SFXVolume", -80f);
        Assert.Equal(0f, _backend.Playing[0].Gain);
    }

    [Fact]
    public void Playing_allocates_nothing_in_steady_state()
    {
        // The recording backend keeps the voices it has seen, which would itself allocate, so a
        // silent one takes its place.
        AudioSystem.Backend = new SilentAudioBackend();
        void PlayRound()
        {
            _source.Play();
            _source.PlayOneShot(Shot, 0.5f);
            _source.Pitch = 1.2f;
            _ = _source.IsPlaying;
            _source.Stop();
        }
        // One round outside the measurement takes the allocations that happen only on first use.
        PlayRound();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) PlayRound();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The clip is assigned after AddComponent has returned and is still played, so the automatic
    /// start comes later than the creation of the component.
    /// </summary>
    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_created()
    {
        var host = new HeadlessHost(_ => new GameObject("Jukebox").AddComponent<AudioSource>().Clip = Theme);
        host.Start();
        Assert.Equal("Theme", Assert.Single(_backend.StartsOf("Theme")).ClipName);
    }
}
