namespace Assets.Scripts.Systems.Profile;

/// <summary>
/// The coins kills paid over the last few minutes of play, in ten-second buckets: the window moves on with real
/// play time, and the oldest bucket gives way to a fresh one. Offline earnings pay by its average.
/// </summary>
public sealed class IncomeWindow
{
    public const float BucketSeconds = 10f;
    public const int BucketCount = 30; // five minutes

    private readonly double[] _coins = new double[BucketCount];
    private readonly double[] _seconds = new double[BucketCount];
    private int _current;

    /// <summary>Coins earned within the window.</summary>
    public double Coins => Sum(_coins);

    /// <summary>Real seconds of play the window covers, at most five minutes.</summary>
    public double Seconds => Sum(_seconds);

    /// <summary>Starts from an earlier run's window, spread evenly over the buckets it covered.</summary>
    public void Seed(double seconds, double coins)
    {
        if (!(seconds > 0)) return;
        int buckets = Math.Min(BucketCount - 1, (int)Math.Ceiling(seconds / BucketSeconds));
        for (int i = 1; i <= buckets; i++)
        {
            int index = (_current - i + BucketCount) % BucketCount;
            _seconds[index] = seconds / buckets;
            _coins[index] = coins / buckets;
        }
    }

    /// <summary>Forgets all income: a new game has earned nothing yet.</summary>
    public void Clear()
    {
        Array.Clear(_coins);
        Array.Clear(_seconds);
    }

    public void Add(ulong coins) => _coins[_current] += coins;

    public void Advance(float realSeconds)
    {
        _seconds[_current] += realSeconds;
        if (_seconds[_current] < BucketSeconds) return;
        _current = (_current + 1) % BucketCount;
        _coins[_current] = 0;
        _seconds[_current] = 0;
    }

    private static double Sum(double[] values)
    {
        double sum = 0;
        for (int i = 0; i < values.Length; i++) sum += values[i];
        return sum;
    }
}
