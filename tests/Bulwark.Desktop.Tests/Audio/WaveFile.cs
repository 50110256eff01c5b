/*
 * Turns a wave file into float samples and measures their length and loudness for the audio tests.
 * Load walks the chunks in file order, remembers the format fields, and hands the first data chunk
 * to Decode. The format chunk must therefore come before the data; otherwise format and bits are
 * still 0 and Decode rejects them. Rms and Peak work on the decoded samples of all channels
 * together.
 */
using System.Buffers.Binary;

namespace Bulwark.Desktop.Tests.Audio;

/// <summary>
/// Reads the samples of a RIFF WAVE file as floats: 16-bit integer or 32-bit float PCM, plain or extensible format.
/// A data chunk whose size was never filled in (the writer was cut short) runs to the end of the file.
/// </summary>
public sealed class WaveFile
{
    private WaveFile(float[] samples, int channels, int sampleRate)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// Channels are interleaved: in stereo, left and right samples alternate.
    /// </summary>
    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>
    /// For example, 96000 samples in 2 channels at 48000 Hz last 1 second.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    public static WaveFile Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The length test comes first because Tag indexes the bytes without checking bounds.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE")) throw new InvalidDataException($"{path} is not a WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            // Read as signed, so a placeholder of 0xFFFFFFFF becomes -1 and is caught by the size
            // test of the data chunk.
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            int body = at + 8;
            if (Tag(bytes, at, "fmt "))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
                // 0xFFFE marks the extensible format, whose actual format code is in the first two
                // bytes of the subformat field, 24 bytes into the chunk.
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24));
            }
            else if (Tag(bytes, at, "data"))
            {
                int length = size <= 0 || body + size > bytes.Length ? bytes.Length - body : size;
                return new WaveFile(Decode(bytes.AsSpan(body, length), format, bits), channels, rate);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 6 bytes.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }

    /// <summary>Root mean square of the samples from <paramref name="fromSeconds"/> on.</summary>
    public double Rms(double fromSeconds = 0)
    {
        // Cutting to whole frames before multiplying by the channels keeps the start on the first
        // channel: 0.5 s of 44100 Hz stereo starts at 22050 * 2 = 44100. A start past the end is
        // held at the end, and the result is then 0.
        int start = Math.Min(Samples.Length, (int)(fromSeconds * SampleRate) * Channels);
        double sum = 0;
        for (int i = start; i < Samples.Length; i++) sum += Samples[i] * (double)Samples[i];
        return Samples.Length > start ? Math.Sqrt(sum / (Samples.Length - start)) : 0;
    }

    /// <summary>
    /// Largest absolute sample, 0 when there are none. A NaN sample makes the result NaN, which
    /// fails any "less than" check.
    /// </summary>
    public float Peak()
    {
        float peak = 0;
        foreach (var s in Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>
    /// Integer samples are scaled to -1 up to just below 1: -32768 gives -1 and 16384 gives 0.5.
    /// Float samples are taken unscaled. Leftover bytes too few for a whole sample are dropped.
    /// </summary>
    private static float[] Decode(ReadOnlySpan<byte> data, int format, int bits)
    {
        switch (format, bits)
        {
            case (1, 16):
                var ints = new float[data.Length / 2];
                for (int i = 0; i < ints.Length; i++) ints[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]) / 32768f;
                return ints;
            case (3, 32):
                var floats = new float[data.Length / 4];
                for (int i = 0; i < floats.Length; i++) floats[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(4 * i)..]);
                return floats;
            default:
                throw new InvalidDataException($"unsupported WAVE sample format {format} with {bits} bits");
        }
    }

    /// <summary>
    /// Compares four characters; the caller makes sure that four bytes are there.
    /// </summary>
    private static bool Tag(byte[] bytes, int at, string tag) =>
        bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];
}
