/*
 * Builds fixed-width text, a heading line and then a line per run, with a dash where a run has no
 * figure.
 */
using System.Globalization;
using System.Text;
using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.Simulation;

/// <summary>The short table printed at the end: per run, the highest wave at each doubling of play time and the climb's pauses.</summary>
public static class SummaryTable
{
    public static string Format(IReadOnlyList<(RunResult Run, RunSummary Summary)> runs)
    {
        var text = new StringBuilder();
        // The first run's hour marks head the columns for all runs, so the summaries must share
        // the same marks. With no runs only the heading is printed.
        var hours = runs.Count > 0 ? runs[0].Summary.HighestAt : [];
        text.Append(CultureInfo.InvariantCulture, $"{"run",-12}");
        foreach (var (h, _) in hours) text.Append(CultureInfo.InvariantCulture, $"{$"{h:0.##} h",6}");
        text.Append("  highest  falls  5 turrets by  boss 10 beaten  longest pause  worst share  speed 1-10  speed 20-40\n");
        foreach (var (run, s) in runs)
        {
            text.Append(CultureInfo.InvariantCulture, $"{run.Name,-12}");
            foreach (var (_, wave) in s.HighestAt) text.Append(CultureInfo.InvariantCulture, $"{wave,6}");
            // Index 4 is the fifth unlock; a run with fewer shows a dash.
            string allTurrets = s.TurretsUnlockedByMinute.Count >= 5 ? $"min {s.TurretsUnlockedByMinute[4]:F1}" : "-";
            string boss = s.FirstBossBeatenOnMeeting is { } m ? $"meeting {m}" : "-";
            // Each width equals the length of its heading, such as 7 for "highest", so the two
            // must be changed together.
            text.Append(CultureInfo.InvariantCulture,
                $"  {s.HighestWave,7}  {s.Falls,5}  {allTurrets,12}  {boss,14}  {$"{s.LongestStretchMinutes:F1} min",13}  {s.WorstStretchShare,11:P0}  {Speed(run.Speed(1, 10)),10}  {Speed(run.Speed(20, 40)),11}\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// Shows 12.4 as "12x", and null as a dash.
    /// </summary>
    public static string Speed(double? speed) => speed is { } x ? string.Create(CultureInfo.InvariantCulture, $"{x:F0}x") : "-";
}
