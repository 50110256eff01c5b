using System.Globalization;
using Bulwark.Desktop.Simulation;
using Bulwark.Game.Content;
using Bulwark.Game.Simulation;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// The simulate command's plain player on one new game, printed for reading: the summary of the climb, the speed in
/// game seconds per real second, then the table of waves. Arguments: game minutes (40), seed (1), content folder
/// (the shipped one) — a copy with other values measures a variant. For several seeds, strategies and the plots, run
/// the game's own "simulate" command.
/// </summary>
public static class EconomyScenario
{
    public static int Run(string[] args)
    {
        double minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 40;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        string folder = args.Length > 2 ? args[2] : ContentSource.LocateDefaultFolder();

        var run = RunPlayer.Play(folder, Strategy.Plain, seed, minutes / 60, progress: null);
        var summary = RunSummary.Of(run.Rows, minutes / 60, run.OpenWave, run.OpenMinute);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"economy: seed {seed}, {minutes} game minutes, content {folder}"));
        Console.Write(SummaryTable.Format([(run, summary)]));
        Console.Write(WavesCsv.Write([(run.Strategy, run.Seed, run.Rows)]));
        return 0;
    }
}
