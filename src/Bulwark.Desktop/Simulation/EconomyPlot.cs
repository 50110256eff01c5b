using Bulwark.Game.Simulation;
using ScottPlot;

namespace Bulwark.Desktop.Simulation;

/// <summary>
/// economy.png: coins earned and coins spent on each wave number, over all its plays, averaged over the seeds of a
/// strategy; a logarithmic scale, since both grow by orders of magnitude over a long game. A wave on which nothing
/// was spent (the player saving for a turret) leaves no point on the spent line.
/// </summary>
public static class EconomyPlot
{
    public const string FileName = "economy.png";

    public static void Write(string path, IReadOnlyList<RunResult> runs)
    {
        var plot = new Plot();
        foreach (var strategy in runs.Select(r => r.Strategy).Distinct())
        {
            var earned = new SortedDictionary<int, double>();
            var spent = new SortedDictionary<int, double>();
            int seeds = 0;
            foreach (var run in runs)
            {
                if (run.Strategy != strategy) continue;
                seeds++;
                foreach (var r in run.Rows)
                {
                    earned[r.Wave] = earned.GetValueOrDefault(r.Wave) + r.CoinsEarned;
                    spent[r.Wave] = spent.GetValueOrDefault(r.Wave) + r.CoinsSpent;
                }
            }
            string name = WavesCsv.Name(strategy);
            var earnedLine = Add(plot, earned, seeds, $"{name}: earned");
            var spentLine = Add(plot, spent, seeds, $"{name}: spent");
            spentLine.Color = earnedLine.Color;
            spentLine.LinePattern = LinePattern.Dashed;
        }
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => Math.Pow(10, y).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Title("Coins per wave number, over all its plays, mean of the seeds");
        plot.XLabel("wave");
        plot.YLabel("coins");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1000, 600);
    }

    private static ScottPlot.Plottables.Scatter Add(Plot plot, SortedDictionary<int, double> coins, int seeds, string name)
    {
        var xs = new List<double>();
        var ys = new List<double>();
        foreach (var (wave, amount) in coins)
        {
            if (amount <= 0) continue;
            xs.Add(wave);
            ys.Add(Math.Log10(amount / seeds));
        }
        var line = plot.Add.ScatterLine(xs.ToArray(), ys.ToArray());
        line.LineWidth = 2;
        line.LegendText = name;
        return line;
    }
}
