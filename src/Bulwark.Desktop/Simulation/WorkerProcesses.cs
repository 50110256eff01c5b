using System.Diagnostics;
using System.Globalization;
using Bulwark.Desktop.CommandLine;
using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.Simulation;

/// <summary>
/// Plays runs in worker processes of this same program, at most a given number at once: the game's managers are
/// process-wide, so one process holds one game. A worker reports its progress as lines on standard output and leaves
/// its result in a folder of its own.
/// </summary>
public static class WorkerProcesses
{
    private const string ProgressPrefix = "progress ";

    /// <summary>The line a worker prints every game minute.</summary>
    public static string ProgressLine(double gameSeconds, int wave, int highest) =>
        string.Create(CultureInfo.InvariantCulture, $"{ProgressPrefix}{gameSeconds:F0} {wave} {highest}");

    /// <exception cref="SimulationException">A worker could not be started or failed; its own error is in the message.</exception>
    public static IReadOnlyList<RunResult> Play(IReadOnlyList<(Strategy Strategy, int Seed)> runs, SimulateOptions options,
        string contentFolder, string workFolder, Action<int, double, int, int> progress)
    {
        var results = new RunResult[runs.Count];
        var failures = new List<string>();
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            var (strategy, seed) = runs[i];
            string folder = Path.Combine(workFolder, $"{WavesCsv.Name(strategy)}-{seed.ToString(CultureInfo.InvariantCulture)}");
            string? failure = RunWorker(Arguments(strategy, seed, options, contentFolder, folder), line =>
            {
                if (!line.StartsWith(ProgressPrefix, StringComparison.Ordinal)) return;
                var f = line[ProgressPrefix.Length..].Split(' ');
                progress(i, double.Parse(f[0], CultureInfo.InvariantCulture), int.Parse(f[1], CultureInfo.InvariantCulture),
                    int.Parse(f[2], CultureInfo.InvariantCulture));
            });
            if (failure is null)
            {
                try
                {
                    results[i] = RunResult.ReadFrom(folder, strategy, seed);
                    return;
                }
                catch (Exception ex) when (ex is IOException or FormatException or IndexOutOfRangeException)
                {
                    failure = $"its result cannot be read: {ex.Message}";
                }
            }
            lock (failures) failures.Add($"run {WavesCsv.Name(strategy)} {seed.ToString(CultureInfo.InvariantCulture)}: {failure}");
        });
        if (failures.Count > 0) throw new SimulationException(string.Join("; ", failures));
        return results;
    }

    private static List<string> Arguments(Strategy strategy, int seed, SimulateOptions options, string contentFolder, string folder) =>
    [
        "simulate", "--worker",
        "--hours", options.Hours.ToString("R", CultureInfo.InvariantCulture),
        "--seed", seed.ToString(CultureInfo.InvariantCulture),
        "--strategy", WavesCsv.Name(strategy),
        "--content", contentFolder,
        "--out", folder,
    ];

    /// <summary>Runs one worker to its end; null when it succeeded, else what went wrong.</summary>
    private static string? RunWorker(List<string> arguments, Action<string> onLine)
    {
        var start = StartInfo();
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = new Process { StartInfo = start };
        var errors = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null) onLine(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) lock (errors) errors.Add(e.Data);
        };
        try
        {
            process.Start();
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return $"the worker process cannot be started ({start.FileName}): {ex.Message}";
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        if (process.ExitCode == 0) return null;
        lock (errors)
            return $"the worker ended with exit code {process.ExitCode.ToString(CultureInfo.InvariantCulture)}"
                + (errors.Count > 0 ? ": " + string.Join(" ", errors) : "");
    }

    /// <summary>This program again: its own launcher when it was started through one, else the dotnet host with its assembly.</summary>
    private static ProcessStartInfo StartInfo()
    {
        string program = typeof(WorkerProcesses).Assembly.Location;
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == Path.GetFileNameWithoutExtension(program))
            return new ProcessStartInfo(self);
        var start = new ProcessStartInfo(self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet");
        start.ArgumentList.Add(program);
        return start;
    }
}
