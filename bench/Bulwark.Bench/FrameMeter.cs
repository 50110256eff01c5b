/*
 * Runs a delegate a fixed number of times and keeps each call's wall time and the calling thread's
 * total allocation. Measure fills the state that the figures and Summary read, so call it first;
 * another call overwrites the earlier results.
 */
using System.Diagnostics;

namespace Bulwark.Bench;

/// <summary>Times frames one by one and counts the bytes each allocates on this thread.</summary>
public sealed class FrameMeter(int frames)
{
    private readonly double[] _milliseconds = new double[frames];
    private long _bytes;

    public int Frames => _milliseconds.Length;

    public void Measure(Action frame)
    {
        // Read outside the loop, so the total covers the whole run; allocations on other threads
        // are not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < _milliseconds.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            _milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        _bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public double MedianMilliseconds
    {
        get
        {
            // Sorting a copy keeps the times in frame order. An even count takes the upper middle:
            // 4 frames give index 2, the third smallest. Needs at least one frame.
            var sorted = (double[])_milliseconds.Clone();
            Array.Sort(sorted);
            return sorted[sorted.Length / 2];
        }
    }

    public double MeanMilliseconds
    {
        get
        {
            double sum = 0;
            foreach (double ms in _milliseconds) sum += ms;
            return sum / _milliseconds.Length;
        }
    }

    public double BytesPerFrame => (double)_bytes / _milliseconds.Length;

    public string Summary(string label) =>
        $"{label}: median {MedianMilliseconds:F4} ms/frame, {BytesPerFrame:F1} bytes/frame over {Frames} frames";
}
