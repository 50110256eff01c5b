namespace Bulwark.Game.Content.Audio;

/// <summary>Level finishing for synthesised clips.</summary>
internal static class ClipLevels
{
    /// <summary>Scales the clip so its loudest sample is <see cref="SynthesisFormat.Peak"/>; silence stays silence.</summary>
    public static void Normalize(float[] samples)
    {
        float peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        if (peak <= 0f) return;
        float scale = SynthesisFormat.Peak / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Linear ramps over the first and last <paramref name="count"/> samples.</summary>
    public static void FadeEdges(float[] samples, int count)
    {
        count = Math.Min(count, samples.Length / 2);
        for (int i = 0; i < count; i++)
        {
            float gain = i / (float)count;
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }
}
