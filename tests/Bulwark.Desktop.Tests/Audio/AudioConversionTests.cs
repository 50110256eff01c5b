using Bulwark.Desktop.Audio;

namespace Bulwark.Desktop.Tests.Audio;

public class AudioConversionTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    [InlineData(4f, 1f)]      // beyond an octave up: held at MonoGame's limit
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]     // no speed at all: the lowest pitch, not NaN or −∞
    [InlineData(-2f, -1f)]
    [InlineData(float.NaN, -1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void PitchFactor_BecomesOctaves_WithinMonoGamesRange(float pitch, float octaves)
    {
        Assert.Equal(octaves, AudioConversion.PitchToOctaves(pitch), 5);
    }

    [Fact]
    public void Float_samples_become_little_endian_16_bit_pcm_clipped()
    {
        var bytes = AudioConversion.ToPcm16([0f, 1f, -1f, 0.5f, 2f, -3f, float.NaN]);

        var values = new short[bytes.Length / 2];
        for (int i = 0; i < values.Length; i++) values[i] = (short)(bytes[2 * i] | (bytes[2 * i + 1] << 8));
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0 }, values);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1f, 3.16f, 1f)]  // a group above 0 dB cannot push a voice past full level
    [InlineData(1f, 0f, 0f)]     // a muted group
    public void VoiceVolume_IsSourceLevelTimesGroupGain_HeldWithinOne(float source, float gain, float expected)
    {
        Assert.Equal(expected, AudioConversion.Volume(source, gain), 5);
    }
}
