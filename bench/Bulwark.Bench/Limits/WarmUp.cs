using System.Diagnostics;

namespace Bulwark.Bench.Limits;

/// <summary>Runs the code under test for a stretch of time before measuring, so the JIT's tiers and the caches settle whatever the machine's speed.</summary>
public static class WarmUp
{
    public static readonly TimeSpan Default = TimeSpan.FromSeconds(3);

    public static void For(TimeSpan time, Action work)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < time) work();
    }
}
