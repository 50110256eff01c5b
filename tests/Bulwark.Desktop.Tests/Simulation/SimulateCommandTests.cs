/*
 * Checks the simulate command from outside: each test starts the built program through its own
 * SimulateProgram and judges it by exit code, output streams and files. The program's working
 * directory is that object's temporary folder, so a relative --out lands inside it and is deleted
 * with it. The cases cover a full batch of runs, a rejected option (exit code 2) and broken
 * content (exit code 3).
 */
using Bulwark.Desktop.Tests.Window;

namespace Bulwark.Desktop.Tests.Simulation;

public class SimulateCommandTests
{
    [Fact]
    public void Several_runs_in_worker_processes_write_the_table_plots_and_summary_and_one_process_writes_the_same_table()
    {
        using var sim = new SimulateProgram();

        var parallel = sim.Run("--hours", "0.1", "--seed", "1", "2", "--strategy", "plain", "holder", "--jobs", "4", "--out", "par");
        var serial = sim.Run("--hours", "0.1", "--seed", "1", "2", "--strategy", "plain", "holder", "--jobs", "1", "--out", "one");

        Assert.True(parallel.ExitCode == 0, parallel.StdErr + parallel.StdOut);
        Assert.True(serial.ExitCode == 0, serial.StdErr + serial.StdOut);
        string table = File.ReadAllText(sim.PathIn("par/waves.csv"));
        // The whole text is compared, so row order must not depend on which worker process
        // finishes first.
        Assert.Equal(table, File.ReadAllText(sim.PathIn("one/waves.csv")));
        // Two strategies times two seeds make four runs. The leading newline ties each match to
        // the start of a row, as in "plain,2,1,".
        foreach (var run in new[] { "plain,1,", "plain,2,", "holder,1,", "holder,2," })
            Assert.Contains("\n" + run + "1,", table);
        Assert.False(Directory.Exists(sim.PathIn("par/runs")), "the workers' folders were left behind");
        foreach (var plot in new[] { "progress.png", "economy.png" })
        {
            var image = PngImage.Load(sim.PathIn($"par/{plot}"));
            Assert.True(image.DistinctColours(0, 0, image.Width, image.Height) > 4, $"{plot} is nearly blank");
        }
        Assert.Contains("\"firstBossBeatenOnMeeting\"", File.ReadAllText(sim.PathIn("par/summary.json")));
        Assert.Contains("holder 2", parallel.StdOut);
    }

    [Theory]
    [InlineData("--hours", "0")]
    [InlineData("--strategy", "greedy")]
    [InlineData("--seed", "one")]
    [InlineData("--frames", "3")]
    public void A_bad_option_ends_with_one_line_and_exit_code_2(string option, string value)
    {
        using var sim = new SimulateProgram();

        var result = sim.Run(option, value);

        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith($"Bulwark: ", result.StdErr);
        Assert.Contains(option, result.StdErr);
        Assert.Single(result.StdErr.Trim().Split('\n'));
        // Folder is also the working directory, so a rejected option must leave nothing there, not
        // even an empty output folder.
        Assert.Empty(Directory.GetFileSystemEntries(sim.Folder));
    }

    [Fact]
    public void A_content_folder_with_an_error_ends_with_its_message_and_exit_code_3_before_anything_is_written()
    {
        using var sim = new SimulateProgram();
        string content = sim.CopyOfContent();
        // This JSON is well formed, so the error has to come from checking its values, not from
        // parsing.
        File.WriteAllText(Path.Combine(content, "waves.json"), """{ "waves": [ { "waveStartIndex": 1, "timeBetweenSpawns": 1, "entries": [ { "enemy": "Nobody", "numberOfEnemies": 1 } ] } ] }""");

        var result = sim.Run("--content", content, "--out", "out");

        Assert.Equal(3, result.ExitCode);
        Assert.Contains("Bulwark: invalid content: waves.json", result.StdErr);
        Assert.DoesNotContain("   at ", result.StdErr);
        Assert.False(Directory.Exists(sim.PathIn("out")));
    }
}
