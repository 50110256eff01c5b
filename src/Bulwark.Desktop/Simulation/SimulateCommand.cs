/*
 * Runs the simulate command in either of two roles. Both start by resolving the content folder and
 * loading it once as a check; then a worker plays a single run and writes it to its folder, while
 * the parent plays the runs itself or through WorkerProcesses and writes the combined reports. Run
 * turns the expected exceptions into exit codes and removes its log sink however the command ends.
 */
using System.Globalization;
using Bulwark.Desktop.CommandLine;
using Bulwark.Desktop.Hosting;
using Bulwark.Engine.Logging;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.Simulation;

/// <summary>
/// The simulate command: checks the content, plays one new game per strategy and seed (in parallel processes when
/// there are several and more than one job), then writes waves.csv, summary.json, progress.png and economy.png to
/// the output folder and prints a short table. Invalid content gives <see cref="ExitCodes.InvalidContent"/>.
/// </summary>
public static class SimulateCommand
{
    private const string WorkFolder = "runs";

    public static int Run(SimulateOptions options)
    {
        var warnings = new WarningSink(Console.Error);
        Log.AddSink(warnings);
        try
        {
            string content = Path.GetFullPath(options.Content ?? ContentSource.LocateDefaultFolder());
            // Thrown as a ContentException so that a missing folder ends with the same exit code
            // as faulty content.
            if (!Directory.Exists(content)) throw new ContentException("content", "$", $"the folder {content} does not exist");
            Check(content);
            return options.Worker ? Work(options, content) : Simulate(options, content);
        }
        catch (ContentException ex)
        {
            Console.Error.WriteLine($"Bulwark: invalid content: {ex.Message}");
            return ExitCodes.InvalidContent;
        }
        catch (Exception ex) when (ex is SimulationException or IOException or UnauthorizedAccessException)
        {
            // Other exception types are not caught here and go on to the caller, after the finally
            // block has removed the sink.
            Console.Error.WriteLine($"Bulwark: simulate: {ex.Message}");
            return ExitCodes.Failure;
        }
        finally
        {
            Log.RemoveSink(warnings);
        }
    }

    /// <summary>Reads every content file as the game does at start, so that a fault is reported before anything runs.</summary>
    private static void Check(string folder)
    {
        var source = ContentSource.FromFolder(folder);
        // Silent audio and an OpenUrl that does nothing let the full load run without playing
        // sound or opening a page. The loaded context is dropped; RunPlayer makes its own content
        // source.
        new GameContext { Content = source, Audio = AudioContent.Silent(source), OpenUrl = _ => { } }.LoadAll();
    }

    /// <summary>A worker plays its one run and leaves the result in its folder for the parent.</summary>
    private static int Work(SimulateOptions options, string content)
    {
        // Only the first strategy and seed are used, so a worker must be started with exactly the
        // run it is to play. Its progress goes to standard output in the form
        // WorkerProcesses.ProgressLine gives.
        var result = RunPlayer.Play(content, options.Strategies[0], options.Seeds[0], options.Hours,
            (seconds, wave, highest) => Console.Out.WriteLine(WorkerProcesses.ProgressLine(seconds, wave, highest)));
        result.WriteTo(options.Out);
        return ExitCodes.Success;
    }

    private static int Simulate(SimulateOptions options, string content)
    {
        var runs = new List<(Strategy Strategy, int Seed)>();
        // Repeated values are dropped, so two strategies with seeds 1, 1 and 2 give four runs. A
        // run's position in this list is also its index in names and in the progress display, so
        // the order must stay the same for both.
        foreach (var strategy in options.Strategies.Distinct())
            foreach (int seed in options.Seeds.Distinct())
                runs.Add((strategy, seed));
        string output = Path.GetFullPath(options.Out);
        // Created before any run is played, so an output path that cannot be made fails at once
        // and not after a long simulation.
        Directory.CreateDirectory(output);
        var names = runs.ConvertAll(r => $"{WavesCsv.Name(r.Strategy)} {r.Seed.ToString(CultureInfo.InvariantCulture)}");
        var display = new ProgressDisplay(names, options.Hours, Console.Error);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"simulate: {runs.Count} run(s) of {options.Hours:0.##} game hours, content {content}"));

        IReadOnlyList<RunResult> results;
        if (runs.Count == 1 || options.Jobs == 1)
        {
            // ToList plays the runs here, one after another. Left lazy, the query would play them
            // again each time the results were enumerated below.
            results = runs.Select((r, i) => RunPlayer.Play(content, r.Strategy, r.Seed, options.Hours,
                (seconds, wave, highest) => display.Report(i, seconds, wave, highest))).ToList();
        }
        else
        {
            string work = Path.Combine(output, WorkFolder);
            try
            {
                results = WorkerProcesses.Play(runs, options, content, work, display.Report);
            }
            finally
            {
                // The workers' folders are only a means of passing results, so they are removed
                // even when a run fails; the results have been returned by then.
                if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
            }
        }

        // One summary per run, shared by the JSON file and the printed table so that both show the
        // same figures.
        var summaries = results.Select(r => (r, RunSummary.Of(r.Rows, options.Hours, r.OpenWave, r.OpenMinute))).ToList();
        File.WriteAllText(Path.Combine(output, WavesCsv.FileName), WavesCsv.Write(results.Select(r => (r.Strategy, r.Seed, r.Rows))));
        SummaryJson.Write(Path.Combine(output, SummaryJson.FileName), options.Hours, content, summaries);
        ProgressPlot.Write(Path.Combine(output, ProgressPlot.FileName), options.Hours, results);
        EconomyPlot.Write(Path.Combine(output, EconomyPlot.FileName), results);
        Console.Out.Write(SummaryTable.Format(summaries));
        Console.Out.WriteLine($"simulate: wrote {WavesCsv.FileName}, {SummaryJson.FileName}, {ProgressPlot.FileName} and {EconomyPlot.FileName} to {output}");
        return ExitCodes.Success;
    }
}
