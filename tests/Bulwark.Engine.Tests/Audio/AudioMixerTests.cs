/*
 * Checks how a mixer from StandardAudioMixer turns group volumes in decibels into linear gain,
 * binds named parameters to groups and finds groups by path. The constructor puts a recording
 * backend into the static AudioSystem and builds a new mixer for each test; Dispose resets that
 * static state. Tests write a level through SetFloat or the root's VolumeDb, then read it back
 * from the group or from the changes the backend recorded.
 */
using Bulwark.Engine.Audio;

namespace Bulwark.Engine.Tests.Audio;

[Collection("Engine")]
public sealed class AudioMixerTests : IDisposable
{
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioMixer _mixer;

    public AudioMixerTests()
    {
        AudioSystem.Backend = _backend;
        _mixer = StandardAudioMixer.Create();
    }

    public void Dispose() => AudioSystem.Reset();

    private AudioMixerGroup Group(string name) => _mixer.FindMatchingGroups(name)[0];

    /// <summary>
    /// Gain is 10^(dB/20), so -6 gives 10^-0.3 = 0.5011872. At -80 the formula would still give
    /// 0.0001, but the rule cuts to exactly 0, and the 1e-5 tolerance is fine enough to tell them
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6f, 0.5011872f)]
    [InlineData(6f, 1.9952623f)]
    [InlineData(-79.9f, 0.000101158f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_become_linear_gain_and_minus_80_is_silent(float db, float gain)
    {
        Assert.True(_mixer.SetFloat(StandardAudioMixer.MusicVolume, db));
        Assert.Equal(gain, Group("Music").EffectiveGain, 1e-5f);
    }

    [Fact]
    public void A_group_gain_is_the_product_over_its_ancestors()
    {
        _mixer.Root.VolumeDb = -20f;
        _mixer.SetFloat(StandardAudioMixer.SfxVolume, -6f);
        Assert.Equal(0.1f * 0.5011872f, Group("SFX").EffectiveGain, 1e-6f);
        Assert.Equal(0.1f, Group("Music").EffectiveGain, 1e-6f);

        _mixer.Root.VolumeDb = -80f;
        Assert.Equal(0f, Group("SFX").EffectiveGain);
    }

    [Fact]
    public void Parameters_are_bound_to_their_group_volumes()
    {
        Assert.True(_mixer.SetFloat("SFXVolume", -12.5f));
        Assert.Equal(-12.5f, Group("SFX").VolumeDb);
        Assert.Equal(0f, Group("Music").VolumeDb);
        Assert.True(_mixer.GetFloat("SFXVolume", out float db));
        Assert.Equal(-12.5f, db);
        // One write yields one recorded change, and the read in between yields none.
        Assert.Equal(new RecordedMixerChange(_mixer, "Master/SFX", -12.5f), Assert.Single(_backend.MixerChanges));
    }

    [Theory]
    [InlineData("Volume")]
    [InlineData("musicvolume")]
    [InlineData("")]
    public void Unknown_parameters_are_refused(string name)
    {
        Assert.False(_mixer.SetFloat(name, -10f));
        Assert.False(_mixer.GetFloat(name, out _));
        Assert.Empty(_backend.MixerChanges);
    }

    [Fact]
    public void A_non_number_is_refused_and_keeps_the_level()
    {
        _mixer.SetFloat("MusicVolume", -3f);
        Assert.False(_mixer.SetFloat("MusicVolume", float.NaN));
        Assert.True(_mixer.GetFloat("MusicVolume", out float db));
        Assert.Equal(-3f, db);
    }

    /// <summary>
    /// A match needs whole path segments: "FX" does not find "SFX". "Master" also finds its
    /// children, since their paths contain it, with the parent first.
    /// </summary>
    [Theory]
    [InlineData("SFX", new[] { "Master/SFX" })]
    [InlineData("Music", new[] { "Master/Music" })]
    [InlineData("Master/Music", new[] { "Master/Music" })]
    [InlineData("Master", new[] { "Master", "Master/Music", "Master/SFX" })]
    [InlineData("FX", new string[0])]
    [InlineData("Mus", new string[0])]
    public void Groups_match_by_whole_names_in_tree_order(string subPath, string[] paths)
    {
        var found = _mixer.FindMatchingGroups(subPath);
        Assert.Equal(paths, Array.ConvertAll(found, g => g.Path));
    }
}
