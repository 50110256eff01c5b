/*
 * Draws each run as a stepped line through the points HighestWave collects, then adds its falls as
 * markers in the line's colour, and saves the plot as a PNG.
 */
using ScottPlot;

namespace Bulwark.Desktop.Simulation;

/// <summary>progress.png: the highest wave reached against game time, one line per run, each fall of the base marked where it happened.</summary>
public static class ProgressPlot
{
    public const string FileName = "progress.png";

    public static void Write(string path, double hours, IReadOnlyList<RunResult> runs)
    {
        var plot = new Plot();
        foreach (var run in runs)
        {
            var (xs, ys) = HighestWave(run, hours);
            var line = plot.Add.ScatterLine(xs, ys);
            // Holds each level until the next point; straight joins would show waves as reached
            // before they were.
            line.ConnectStyle = ConnectStyle.StepHorizontal;
            line.LineWidth = 2;
            line.LegendText = run.Name;

            var fallHours = new List<double>();
            var fallWaves = new List<double>();
            foreach (var r in run.Rows)
            {
                if (!r.Fell) continue;
                // Minute is in minutes and Duration in seconds: a wave begun at minute 58 that
                // lasts 120 seconds puts its fall at hour 1.
                fallHours.Add((r.Minute + r.Duration / 60) / 60);
                fallWaves.Add(r.Wave);
            }
            if (fallHours.Count > 0) plot.Add.Markers(fallHours.ToArray(), fallWaves.ToArray(), MarkerShape.FilledTriangleDown, 7, line.Color);
        }
        plot.Title("Highest wave reached (triangles: the base fell)");
        plot.XLabel("game hours");
        plot.YLabel("wave");
        plot.Axes.SetLimitsX(0, hours);
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(path, 1000, 600);
    }

    private static (double[] Hours, double[] Waves) HighestWave(RunResult run, double hours)
    {
        var xs = new List<double> { 0 };
        var ys = new List<double> { 1 };
        int highest = 1;
        foreach (var r in run.Rows)
        {
            // Waves replayed after a fall add no point, so the line never goes down.
            if (r.Wave <= highest) continue;
            highest = r.Wave;
            xs.Add(r.Minute / 60);
            ys.Add(highest);
        }
        // The wave still in play has no row yet, so a new highest there is taken from the open
        // wave.
        if (run.OpenWave > highest)
        {
            highest = run.OpenWave;
            xs.Add(run.OpenMinute / 60);
            ys.Add(highest);
        }
        // Carries the last level on to the end of the time axis.
        xs.Add(hours);
        ys.Add(highest);
        return (xs.ToArray(), ys.ToArray());
    }
}
