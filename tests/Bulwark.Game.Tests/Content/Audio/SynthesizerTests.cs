/*
 * Checks the synthesis of single effects and of looping music by measuring the returned samples.
 * Voice supplies short default voices, which each test adjusts, wraps in a recipe and passes to
 * SoundSynthesizer or MusicSynthesizer. Times in seconds are multiplied by Rate to pick the sample
 * windows where sound or silence is expected, so changing an envelope usually means moving its
 * windows as well.
 */
using Bulwark.Game.Content.Audio;

namespace Bulwark.Game.Tests.Content.Audio;

public class SynthesizerTests
{
    private const int Rate = SynthesisFormat.SampleRate;

    /// <summary>
    /// With the defaults the sound falls to nothing after attack and decay, 0.11 s. Pass a null
    /// frequency for noise and for instruments, which take their pitch from the notes.
    /// </summary>
    private static VoiceRecipe Voice(Waveform wave, float? frequency = 440, float attack = 0.01f, float decay = 0.1f,
        float sustain = 0, float hold = 0, float release = 0, int seed = 1) => new()
        {
            Wave = wave,
            Frequency = frequency,
            Seed = seed,
            Envelope = new EnvelopeRecipe { Attack = attack, Decay = decay, Sustain = sustain, Hold = hold, Release = release },
        };

    [Fact]
    public void An_effect_lasts_as_long_as_its_latest_voice_and_is_normalised_to_the_peak()
    {
        var late = Voice(Waveform.Square, hold: 0.2f, sustain: 1, decay: 0);
        late.Start = 0.5f;
        var samples = SoundSynthesizer.Synthesize(new SoundRecipe { Voices = [Voice(Waveform.Sine), late] });

        // The late voice sets the length: start 0.5, attack 0.01, hold 0.2, then the minimum
        // release, which applies although the recipe asks for 0. One sample either way allows for
        // rounding.
        int expected = (int)MathF.Ceiling((0.5f + 0.01f + 0.2f + VoiceRenderer.MinimumRelease) * Rate);
        Assert.InRange(samples.Length, expected - 1, expected + 1);
        Assert.Equal(SynthesisFormat.Peak, samples.Max(MathF.Abs), 1e-4f);
        // The first voice has ended by 0.15 s and the second starts at 0.5 s, so the samples
        // between must be exactly zero.
        Assert.All(samples[(int)(0.15f * Rate)..(int)(0.49f * Rate)], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void An_echo_repeats_the_sound_after_its_delay_time()
    {
        var dry = new SoundRecipe { Voices = [Voice(Waveform.Sine, decay: 0.05f)] };
        var wet = new SoundRecipe { Voices = dry.Voices, Delay = new DelayRecipe { Time = 0.2f, Feedback = 0.5f, Mix = 0.5f } };
        var plain = SoundSynthesizer.Synthesize(dry);
        var echoed = SoundSynthesizer.Synthesize(wet);

        Assert.True(echoed.Length > plain.Length + 0.2f * Rate);
        // The dry sound lasts about 0.06 s, so its first echo fills 0.20 to 0.26 s, and 0.07 to
        // 0.19 s must stay quiet.
        float echo = echoed[(int)(0.2f * Rate)..(int)(0.26f * Rate)].Max(MathF.Abs);
        float after = echoed[(int)(0.07f * Rate)..(int)(0.19f * Rate)].Max(MathF.Abs);
        Assert.True(echo > 0.2f && after < 1e-3f, $"echo {echo}, gap {after}");
    }

    [Fact]
    public void Noise_follows_its_seed()
    {
        float[] Noise(int seed) => SoundSynthesizer.Synthesize(new SoundRecipe { Voices = [Voice(Waveform.Noise, null, seed: seed)] });
        // Each call synthesises anew, and the arrays are compared element by element.
        Assert.Equal(Noise(7), Noise(7));
        Assert.NotEqual(Noise(7), Noise(8));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_sound_at_their_frequency(Waveform wave)
    {
        var samples = SoundSynthesizer.Synthesize(new SoundRecipe { Voices = [Voice(wave, 441, decay: 0, sustain: 1, hold: 1)] });
        // Rising zero crossings over the held part count the periods.
        int crossings = 0;
        // The window from 0.1 to 0.9 s avoids the attack and release. At 441 Hz it holds 0.8 × 441
        // = 352.8 periods, each with one rising crossing.
        for (int i = Rate / 10 + 1; i < Rate / 10 * 9; i++) if (samples[i - 1] < 0 && samples[i] >= 0) crossings++;
        Assert.InRange(crossings, 352 - 2, 352 + 2);
    }

    [Fact]
    public void A_music_is_exactly_one_loop_and_what_rings_past_the_end_wraps_to_the_start()
    {
        // At tempo 120 a beat lasts 0.5 s, so the four beats make 2 s and the note sounds from 1.5
        // s to the end. Its 0.4 s release then falls on the first 0.4 s of the loop, leaving 0.45
        // to 1.45 s silent.
        var ringing = Voice(Waveform.Sine, null, decay: 0, sustain: 1, release: 0.4f);
        var recipe = new MusicRecipe
        {
            Tempo = 120,
            Bars = 1,
            Tracks = [new TrackRecipe { Instrument = [ringing], Notes = "r:3 A4:1" }],
        };
        var samples = MusicSynthesizer.Synthesize(recipe);

        Assert.Equal(2 * Rate, samples.Length);
        Assert.True(samples[..(int)(0.3f * Rate)].Max(MathF.Abs) > 0.1f, "the release should sound at the start");
        Assert.All(samples[(int)(0.45f * Rate)..(int)(1.45f * Rate)], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Shorter_tracks_and_patterns_repeat_to_fill_the_piece()
    {
        var hit = new SoundRecipe { Voices = [Voice(Waveform.Noise, null, decay: 0.02f)] };
        // Two bars of two beats at tempo 60 last 4 s. The track has Level 0, so the sound measured
        // comes from the drum, whose two-step pattern must play twice, with hits on beats 0 and 2.
        var recipe = new MusicRecipe
        {
            Tempo = 60,
            Bars = 2,
            BeatsPerBar = 2,
            Tracks = [new TrackRecipe { Instrument = [Voice(Waveform.Sine, null, decay: 0.05f)], Notes = "C5:1 r:1", Level = 0 }],
            Drums = [new DrumTrackRecipe { Pattern = "x.", StepsPerBeat = 1, Sound = hit }],
        };
        var samples = MusicSynthesizer.Synthesize(recipe);

        Assert.Equal(4 * Rate, samples.Length);
        for (int beat = 0; beat < 4; beat++)
        {
            // Only the first 20 ms of each beat are measured, where a hit would start; the beats
            // without one must be exactly zero.
            float level = samples[(beat * Rate)..(beat * Rate + Rate / 50)].Max(MathF.Abs);
            Assert.True(beat % 2 == 0 ? level > 0.1f : level == 0f, $"beat {beat}: {level}");
        }
    }
}
