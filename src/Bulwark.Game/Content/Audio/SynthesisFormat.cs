namespace Bulwark.Game.Content.Audio;

/// <summary>The PCM format every synthesised clip comes out in: mono floats.</summary>
public static class SynthesisFormat
{
    public const int SampleRate = 44100;

    /// <summary>Highest sample after normalising; the headroom keeps resampled playback off full scale.</summary>
    public const float Peak = 0.9f;
}
