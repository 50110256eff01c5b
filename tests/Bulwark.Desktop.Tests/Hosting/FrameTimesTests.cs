using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.Tests.Hosting;

public class FrameTimesTests
{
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
    public void Median_KeepsEverySample_PastTheFirstBuffer()
    {
        var times = new FrameTimes();
        for (int i = 0; i < 10_001; i++) times.Add(i);

        Assert.Equal(10_001, times.Count);
        Assert.Equal(5_000, times.Median());
    }
}
