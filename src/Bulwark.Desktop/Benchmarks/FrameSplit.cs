using System.Diagnostics;
using System.Globalization;
using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.Benchmarks;

/// <summary>Per-frame times of the parts of a drawn frame, reported as medians.</summary>
internal sealed class FrameSplit
{
    private readonly FrameTimes _prepare = new();
    private readonly FrameTimes _submit = new();
    private readonly FrameTimes _present = new();
    private readonly FrameTimes _cpu = new();
    private readonly FrameTimes _total = new();

    public long Quads { get; set; }

    /// <summary>Draw calls the frame's batches made: a texture change or a new batch costs one more.</summary>
    public long Draws { get; set; }

    public double Submit => _submit.Median();

    /// <summary>Preparing and submitting: the CPU work of the frame before the swap.</summary>
    public double Cpu => _cpu.Median();

    /// <summary>Everything up to the swap's return, where the software rasteriser has finished the frame.</summary>
    public double Total => _total.Median();

    public void Add(long prepareTicks, long submitTicks, long presentTicks)
    {
        _prepare.Add(Milliseconds(prepareTicks));
        _submit.Add(Milliseconds(submitTicks));
        _present.Add(Milliseconds(presentTicks));
        _cpu.Add(Milliseconds(prepareTicks + submitTicks));
        _total.Add(Milliseconds(prepareTicks + submitTicks + presentTicks));
    }

    /// <summary>Takes in every sample of another split, and its quad and draw counts.</summary>
    public void AddAll(FrameSplit other)
    {
        for (int i = 0; i < other._prepare.Count; i++) _prepare.Add(other._prepare[i]);
        for (int i = 0; i < other._submit.Count; i++) _submit.Add(other._submit[i]);
        for (int i = 0; i < other._present.Count; i++) _present.Add(other._present[i]);
        for (int i = 0; i < other._cpu.Count; i++) _cpu.Add(other._cpu[i]);
        for (int i = 0; i < other._total.Count; i++) _total.Add(other._total[i]);
        Quads = Math.Max(Quads, other.Quads);
        Draws = other.Draws;
    }

    public string Describe(string label) => string.Create(CultureInfo.InvariantCulture,
        $"  {label,-10} {Quads,6} quads in {Draws,4} draws: prepare {_prepare.Median(),6:F3}  submit {Submit,6:F3}  prepare+submit {Cpu,6:F3}  present {_present.Median(),6:F3}  all {Total,6:F3} ms");

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
