using System.Globalization;
using System.Text;
using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.Simulation;

/// <summary>
/// What one run left: its rows, the wave still in play at the end, and the real seconds each row took. A worker
/// process writes it to its folder as waves.csv and run.txt; the parent reads it back from there.
/// </summary>
public sealed record RunResult(Strategy Strategy, int Seed, IReadOnlyList<WaveRow> Rows, int OpenWave, double OpenMinute,
    int Purchases, IReadOnlyList<double> WallSeconds)
{
    private const string RunFile = "run.txt";

    public string Name => $"{WavesCsv.Name(Strategy)} {Seed.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Game seconds played per real second over the plays of waves <paramref name="first"/> to <paramref name="last"/>; null when none were played.</summary>
    public double? Speed(int first, int last)
    {
        double game = 0, wall = 0;
        for (int i = 0; i < Rows.Count && i < WallSeconds.Count; i++)
        {
            if (Rows[i].Wave < first || Rows[i].Wave > last) continue;
            game += Rows[i].Duration;
            wall += WallSeconds[i];
        }
        return wall > 0 ? game / wall : null;
    }

    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, WavesCsv.FileName), WavesCsv.Write([(Strategy, Seed, Rows)]));
        var run = new StringBuilder();
        run.Append(CultureInfo.InvariantCulture, $"{OpenWave} {OpenMinute:R} {Purchases}\n");
        foreach (double s in WallSeconds) run.Append(CultureInfo.InvariantCulture, $"{s:R}\n");
        File.WriteAllText(Path.Combine(folder, RunFile), run.ToString());
    }

    /// <exception cref="FormatException">The folder does not hold a run's files as <see cref="WriteTo"/> writes them.</exception>
    /// <exception cref="IOException">A file cannot be read.</exception>
    public static RunResult ReadFrom(string folder, Strategy strategy, int seed)
    {
        var runs = WavesCsv.Read(File.ReadAllText(Path.Combine(folder, WavesCsv.FileName)));
        IReadOnlyList<WaveRow> rows = runs.Count == 0 ? [] : runs[0].Rows;
        var lines = File.ReadAllLines(Path.Combine(folder, RunFile));
        var head = lines[0].Split(' ');
        var wall = new List<double>();
        for (int i = 1; i < lines.Length; i++) wall.Add(double.Parse(lines[i], CultureInfo.InvariantCulture));
        return new RunResult(strategy, seed, rows, int.Parse(head[0], CultureInfo.InvariantCulture),
            double.Parse(head[1], CultureInfo.InvariantCulture), int.Parse(head[2], CultureInfo.InvariantCulture), wall);
    }

    /// <summary>The run as the parent sees it: rows as the table holds them, so one process or many give the same numbers.</summary>
    public RunResult AsWritten() => this with { Rows = WavesCsv.Read(WavesCsv.Write([(Strategy, Seed, Rows)])) is [var only] ? only.Rows : [] };
}
