namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Collects per-frame durations and reports their median in memory that stops growing: the first
/// <see cref="ExactCapacity"/> samples are kept as they are (the median is exact), after that they are counted in
/// buckets 0.1 % wide, so a session of many hours holds the same few hundred kilobytes as one of minutes.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Samples kept one by one before they are counted in buckets instead.</summary>
    public const int ExactCapacity = 1 << 16;

    // Buckets grow by 0.1 % from a microsecond; the last one also takes everything beyond its lower edge (hours).
    private const double SmallestMilliseconds = 0.001;
    private const double BucketGrowth = 1.001;
    private const int BucketCount = 23_100;
    private static readonly double LogGrowth = Math.Log(BucketGrowth);

    private double[] _samples = new double[4096];
    private int[]? _buckets;

    public int Count { get; private set; }

    /// <summary>A sample by arrival while they are all kept one by one.</summary>
    public double this[int index] => index < Count && _buckets is null ? _samples[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(double milliseconds)
    {
        if (_buckets is not null)
        {
            _buckets[Bucket(milliseconds)]++;
        }
        else if (Count < ExactCapacity)
        {
            if (Count == _samples.Length) Array.Resize(ref _samples, _samples.Length * 2);
            _samples[Count] = milliseconds;
        }
        else
        {
            _buckets = new int[BucketCount];
            for (int i = 0; i < Count; i++) _buckets[Bucket(_samples[i])]++;
            _samples = [];
            _buckets[Bucket(milliseconds)]++;
        }
        Count++;
    }

    /// <summary>The median of the samples so far (within 0.1 % once they are counted in buckets); 0 when there are none.</summary>
    public double Median()
    {
        if (Count == 0) return 0;
        int mid = Count / 2;
        if (_buckets is null)
        {
            var sorted = _samples.AsSpan(0, Count).ToArray();
            Array.Sort(sorted);
            return Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
        return Count % 2 == 1 ? Nth(mid) : (Nth(mid - 1) + Nth(mid)) / 2;
    }

    private static int Bucket(double milliseconds) =>
        milliseconds <= SmallestMilliseconds ? 0 : (int)Math.Min(BucketCount - 1, Math.Log(milliseconds / SmallestMilliseconds) / LogGrowth);

    /// <summary>The middle of the bucket holding the n-th smallest sample.</summary>
    private double Nth(int n)
    {
        long seen = 0;
        for (int i = 0; i < BucketCount; i++)
        {
            seen += _buckets![i];
            if (seen > n) return SmallestMilliseconds * Math.Pow(BucketGrowth, i + 0.5);
        }
        return SmallestMilliseconds * Math.Pow(BucketGrowth, BucketCount);
    }
}
