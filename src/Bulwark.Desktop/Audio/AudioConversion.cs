namespace Bulwark.Desktop.Audio;

/// <summary>What MonoGame's sound API takes, from what the engine's clips and sources hold.</summary>
public static class AudioConversion
{
    /// <summary>Float samples in −1..1 as little-endian signed 16-bit PCM; out-of-range values are clipped.</summary>
    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            short value = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)value;
            bytes[2 * i + 1] = (byte)(value >> 8);
        }
        return bytes;
    }

    /// <summary>A pitch factor (2 = an octave up) as MonoGame's pitch in octaves, held within its −1..1.</summary>
    public static float PitchToOctaves(float pitch) =>
        float.IsNaN(pitch) || pitch <= 0f ? -1f : Math.Clamp(MathF.Log2(pitch), -1f, 1f);

    /// <summary>Source level times group gain, held within 0..1.</summary>
    public static float Volume(float sourceVolume, float groupGain)
    {
        float v = sourceVolume * groupGain;
        return float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
    }
}
