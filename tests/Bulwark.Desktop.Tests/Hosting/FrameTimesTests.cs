/*
 * Pins down the median FrameTimes reports: exact for small sets, and close to exact in fixed
 * memory once ExactCapacity is passed.
 */
using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.Tests.Hosting;

public class FrameTimesTests
{
    /// <summary>
    /// No samples give 0, and an even count averages the middle two: 1, 3, 4, 100 gives 3.5.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 0)]
    [InlineData(new[] { 5.0 }, 5)]
    [InlineData(new[] { 9.0, 1.0, 5.0 }, 5)]
    [InlineData(new[] { 4.0, 1.0, 3.0, 100.0 }, 3.5)]
    public void Median_OfTheSamples(double[] samples, double expected)
    {
        var times = new FrameTimes();
        foreach (var s in samples) times.Add(s);

        Assert.Equal(expected, times.Median());
    }

    [Fact]
    public void Median_keeps_every_sample_past_the_first_buffer()
    {
        var times = new FrameTimes();
        for (int i = 0; i < 10_001; i++) times.Add(i);

        Assert.Equal(10_001, times.Count);
        Assert.Equal(5_000, times.Median());
    }

    [Fact]
    public void Median_of_hours_of_frames_stays_within_a_tenth_of_a_percent_in_memory_that_stops_growing()
    {
        var times = new FrameTimes();
        // An 8-hour session at 60 frames a second: 16.7 ms frames with a stall now and then.
        const int frames = 8 * 3600 * 60;
        // Goes one sample past ExactCapacity so that allocations made at the switch fall before
        // the measurement.
        for (int i = 0; i < FrameTimes.ExactCapacity + 1; i++) times.Add(i % 97 == 0 ? 250.0 : 16.7);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Values cycle through 16.0, 16.7 and 17.4, with about 1% stalls, so the true median stays
        // 16.7.
        for (int i = FrameTimes.ExactCapacity + 1; i < frames; i++) times.Add(i % 97 == 0 ? 250.0 : 16.0 + i % 3 * 0.7);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(frames, times.Count);
        Assert.InRange(times.Median(), 16.7 * 0.999, 16.7 * 1.001);
    }
}
