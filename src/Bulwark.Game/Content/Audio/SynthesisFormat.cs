namespace Bulwark.Game.Content.Audio;

/// <summary>
/// The PCM format every synthesised clip comes out in: mono floats at 22050 Hz, which keeps start-up synthesis of
/// the whole table quick and still carries the hiss of shots and cymbals up to 11 kHz.
/// </summary>
public static class SynthesisFormat
{
    public const int SampleRate = 22050;

    /// <summary>The highest frequency the format can carry.</summary>
    public const float Nyquist = SampleRate / 2f;

    /// <summary>Highest sample after normalising; the headroom keeps resampled playback off full scale.</summary>
    public const float Peak = 0.9f;
}
