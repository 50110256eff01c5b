using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Bulwark.Desktop.Simulation;

/// <summary>
/// Shows on standard error how far the runs have got, one line every few seconds, so a long simulation is seen to
/// move; a run that ends within the first few seconds prints nothing.
/// </summary>
public sealed class ProgressDisplay(IReadOnlyList<string> names, double hours, TextWriter output)
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(5);

    private readonly (double Seconds, int Wave, int Highest)[] _runs = new (double, int, int)[names.Count];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _next = Every;

    public void Report(int run, double gameSeconds, int wave, int highest)
    {
        lock (_runs)
        {
            _runs[run] = (gameSeconds, wave, highest);
            if (_clock.Elapsed < _next) return;
            _next = _clock.Elapsed + Every;
            output.WriteLine(Line());
        }
    }

    private string Line()
    {
        var line = new StringBuilder();
        double slowest = double.MaxValue;
        foreach (var r in _runs) slowest = Math.Min(slowest, r.Seconds);
        line.Append(CultureInfo.InvariantCulture, $"simulate: {slowest / 3600:F1} of {hours:0.##} game hours, {_clock.Elapsed.TotalSeconds:F0} s;");
        for (int i = 0; i < _runs.Length; i++)
            line.Append(CultureInfo.InvariantCulture, $" {names[i]} wave {_runs[i].Wave} (best {_runs[i].Highest}){(i + 1 < _runs.Length ? "," : "")}");
        return line.ToString();
    }
}
