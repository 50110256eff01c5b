namespace Bulwark.Desktop.Hosting;

/// <summary>Collects per-frame durations in a preallocated buffer (growing only when full) and reports the median.</summary>
public sealed class FrameTimes
{
    private double[] _samples = new double[4096];

    public int Count { get; private set; }

    public double this[int index] => index < Count ? _samples[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(double milliseconds)
    {
        if (Count == _samples.Length) Array.Resize(ref _samples, _samples.Length * 2);
        _samples[Count++] = milliseconds;
    }

    /// <summary>The median of the samples so far; 0 when there are none.</summary>
    public double Median()
    {
        if (Count == 0) return 0;
        var sorted = _samples.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int mid = Count / 2;
        return Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
