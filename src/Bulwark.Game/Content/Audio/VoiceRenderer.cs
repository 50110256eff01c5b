using System.Runtime.CompilerServices;

namespace Bulwark.Game.Content.Audio;

/// <summary>
/// Renders one voice — oscillator, filters, drive, crush and envelope — and mixes rendered voices into a buffer.
/// Each stage is its own tight pass over the voice's samples, which keeps start-up synthesis of whole pieces quick;
/// the passes run only at start, so they are compiled fully optimised at once instead of tiering up while they run.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>No voice rises or falls faster than these, so none starts or stops with a click.</summary>
    public const float MinimumAttack = 0.002f;
    public const float MinimumRelease = 0.005f;

    /// <summary>Pitch glides and filter sweeps are recomputed every this many samples; finer steps are inaudible.</summary>
    private const int ControlInterval = 16;

    private const float Rate = SynthesisFormat.SampleRate;
    private const float TwoPi = MathF.PI * 2f;

    public static float Length(VoiceRecipe voice, float hold)
    {
        var envelope = voice.Envelope!;
        return MathF.Max(envelope.Attack, MinimumAttack) + envelope.Decay + hold + MathF.Max(envelope.Release, MinimumRelease);
    }

    /// <summary>
    /// The voice sounding at <paramref name="frequency"/> (times its ratio), held for <paramref name="hold"/> seconds
    /// and scaled by <paramref name="gain"/>. A tonal voice always starts at phase 0, so equal arguments give equal
    /// samples and callers may reuse them.
    /// </summary>
    public static float[] Render(VoiceRecipe voice, float frequency, float hold, NoiseSource noise, float gain)
    {
        float length = Length(voice, hold);
        var samples = new float[(int)MathF.Ceiling(length * Rate)];
        Oscillate(voice, frequency, length, noise, samples);
        Colour(voice, length, samples);
        Shape(voice.Envelope!, hold, voice.Level * gain, samples);
        return samples;
    }

    /// <summary>
    /// Adds <paramref name="samples"/> into <paramref name="target"/> from sample <paramref name="offset"/>; with
    /// <paramref name="wrap"/> what runs past the end continues at the start, otherwise it is cut.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MixInto(ReadOnlySpan<float> samples, float[] target, int offset, bool wrap)
    {
        if (!wrap)
        {
            if (offset >= target.Length) return;
            var slice = samples[..Math.Min(samples.Length, target.Length - offset)];
            for (int i = 0; i < slice.Length; i++) target[offset + i] += slice[i];
            return;
        }
        int at = offset % target.Length;
        while (!samples.IsEmpty)
        {
            int run = Math.Min(samples.Length, target.Length - at);
            for (int i = 0; i < run; i++) target[at + i] += samples[i];
            samples = samples[run..];
            at = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Oscillate(VoiceRecipe voice, float frequency, float length, NoiseSource noise, Span<float> samples)
    {
        float baseFrequency = frequency * voice.Ratio;
        float sweep = voice.Sweep;
        float sweepTime = voice.SweepTime ?? length;
        float vibratoRate = voice.Vibrato?.Rate ?? 0f;
        float vibratoDepth = voice.Vibrato?.Depth ?? 0f;
        bool bends = sweep != 0f || vibratoDepth != 0f;
        float duty = voice.Duty;
        float dutyOffset = 2f * duty - 1f;
        var wave = voice.Wave;
        bool whiteNoise = wave == Waveform.Noise && frequency <= 0f;
        float noiseFrom = noise.Next(), noiseTo = noise.Next();

        float phase = 0f;
        float step = baseFrequency / Rate;
        for (int block = 0; block < samples.Length; block += ControlInterval)
        {
            if (bends)
            {
                float t = block / Rate;
                float semitones = sweep * MathF.Min(t / sweepTime, 1f);
                if (vibratoDepth != 0f) semitones += vibratoDepth * MathF.Sin(TwoPi * vibratoRate * t);
                step = baseFrequency * MathF.Pow(2f, semitones / 12f) / Rate;
            }
            int end = Math.Min(block + ControlInterval, samples.Length);
            switch (wave)
            {
                case Waveform.Sine:
                    for (int i = block; i < end; i++)
                    {
                        samples[i] = MathF.Sin(TwoPi * phase);
                        phase = Advance(phase, step);
                    }
                    break;
                case Waveform.Square:
                    for (int i = block; i < end; i++)
                    {
                        float fallPhase = phase >= duty ? phase - duty : phase + 1f - duty;
                        samples[i] = (phase < duty ? 1f : -1f) + PolyBlep(phase, step) - PolyBlep(fallPhase, step) - dutyOffset;
                        phase = Advance(phase, step);
                    }
                    break;
                case Waveform.Saw:
                    for (int i = block; i < end; i++)
                    {
                        samples[i] = 2f * phase - 1f - PolyBlep(phase, step);
                        phase = Advance(phase, step);
                    }
                    break;
                case Waveform.Triangle:
                    for (int i = block; i < end; i++)
                    {
                        float quarterOn = phase + 0.25f;
                        if (quarterOn >= 1f) quarterOn -= 1f;
                        samples[i] = 1f - 4f * MathF.Abs(quarterOn - 0.5f);
                        phase = Advance(phase, step);
                    }
                    break;
                default:
                    for (int i = block; i < end; i++)
                    {
                        if (whiteNoise)
                        {
                            samples[i] = noise.Next();
                            continue;
                        }
                        // Held noise: a new random value per period, joined by straight lines.
                        samples[i] = noiseFrom + (noiseTo - noiseFrom) * phase;
                        if (phase + step >= 1f) { noiseFrom = noiseTo; noiseTo = noise.Next(); }
                        phase = Advance(phase, step);
                    }
                    break;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Colour(VoiceRecipe voice, float length, Span<float> samples)
    {
        if (voice.LowPass is { } lowPass) Filter(samples, lowPass, length, highPass: false);
        if (voice.HighPass is { } highPass) Filter(samples, highPass, length, highPass: true);
        if (voice.Drive > 0f)
        {
            float drive = voice.Drive;
            float scale = 1f / MathF.Tanh(drive);
            for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive) * scale;
        }
        if (voice.Crush is { } crush)
        {
            float steps = MathF.Pow(2f, crush.Bits - 1);
            for (int i = 0; i < samples.Length; i += crush.Hold)
            {
                float held = MathF.Round(samples[i] * steps) / steps;
                int end = Math.Min(i + crush.Hold, samples.Length);
                for (int j = i; j < end; j++) samples[j] = held;
            }
        }
    }

    /// <summary>A one-pole low-pass whose cutoff glides exponentially over the voice; the high-pass is its remainder.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Filter(Span<float> samples, FilterRecipe filter, float length, bool highPass)
    {
        float from = filter.Cutoff;
        float ratio = filter.CutoffEnd is { } end ? end / from : 1f;
        float coefficient = Coefficient(from);
        float state = 0f;
        for (int block = 0; block < samples.Length; block += ControlInterval)
        {
            if (ratio != 1f) coefficient = Coefficient(from * MathF.Pow(ratio, MathF.Min(block / Rate / length, 1f)));
            int blockEnd = Math.Min(block + ControlInterval, samples.Length);
            if (highPass)
            {
                for (int i = block; i < blockEnd; i++)
                {
                    state += coefficient * (samples[i] - state);
                    samples[i] -= state;
                }
            }
            else
            {
                for (int i = block; i < blockEnd; i++)
                {
                    state += coefficient * (samples[i] - state);
                    samples[i] = state;
                }
            }
        }
    }

    private static float Coefficient(float cutoff) => 1f - MathF.Exp(-TwoPi * cutoff / Rate);

    /// <summary>Linear attack, eased decay to the sustain level, hold, eased release to silence.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shape(EnvelopeRecipe envelope, float hold, float level, Span<float> samples)
    {
        int attackEnd = Math.Min(samples.Length, Samples(MathF.Max(envelope.Attack, MinimumAttack)));
        int decayEnd = Math.Min(samples.Length, attackEnd + Samples(envelope.Decay));
        int holdEnd = Math.Min(samples.Length, decayEnd + Samples(hold));
        float sustain = envelope.Sustain;

        int i = 0;
        float attackStep = 1f / Math.Max(1, attackEnd);
        for (; i < attackEnd; i++) samples[i] *= i * attackStep * level;
        float decayStep = 1f / Math.Max(1, decayEnd - attackEnd);
        for (; i < decayEnd; i++)
        {
            float remaining = 1f - (i - attackEnd) * decayStep;
            samples[i] *= (sustain + (1f - sustain) * remaining * remaining) * level;
        }
        for (; i < holdEnd; i++) samples[i] *= sustain * level;
        float releaseStep = 1f / Math.Max(1, samples.Length - holdEnd);
        for (; i < samples.Length; i++)
        {
            float remaining = 1f - (i - holdEnd) * releaseStep;
            samples[i] *= sustain * remaining * remaining * level;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Advance(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - MathF.Floor(phase) : phase;
    }

    private static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Rounds off the jump of a saw or square edge over one sample, which keeps high notes from aliasing.</summary>
    private static float PolyBlep(float phase, float step)
    {
        if (phase < step)
        {
            float x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            float x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
