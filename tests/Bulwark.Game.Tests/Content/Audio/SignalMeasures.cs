using Bulwark.Game.Content.Audio;

namespace Bulwark.Game.Tests.Content.Audio;

/// <summary>Cheap descriptors of a clip that tell effects apart without a spectrum.</summary>
internal static class SignalMeasures
{
    public static float Rms(float[] samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float MeanStep(float[] samples)
    {
        double sum = 0;
        for (int i = 1; i < samples.Length; i++) sum += Math.Abs(samples[i] - samples[i - 1]);
        return (float)(sum / (samples.Length - 1));
    }

    /// <summary>
    /// The frequency of a sine with the same ratio of slope to level: a stand-in for the spectral centroid, higher
    /// for hiss and crack, lower for thuds and drones.
    /// </summary>
    public static float Brightness(ReadOnlySpan<float> samples)
    {
        double level = 0, slope = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            level += samples[i] * samples[i];
            double d = samples[i] - samples[i - 1];
            slope += d * d;
        }
        double ratio = Math.Min(1.0, Math.Sqrt(slope / level) / 2);
        return (float)(SynthesisFormat.SampleRate / Math.PI * Math.Asin(ratio));
    }

    /// <summary>Brightness of the second half over the first: above 1 for a rising sound, below for a falling one.</summary>
    public static float BrightnessDrift(float[] samples)
    {
        int half = samples.Length / 2;
        return Brightness(samples.AsSpan(half)) / Brightness(samples.AsSpan(0, half));
    }
}
