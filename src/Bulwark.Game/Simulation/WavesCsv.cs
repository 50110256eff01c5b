using System.Globalization;
using System.Text;

namespace Bulwark.Game.Simulation;

/// <summary>
/// The table of waves played, one row per play: invariant culture, fixed decimals and "\n" line ends, so the same
/// runs give the same bytes on any machine.
/// </summary>
public static class WavesCsv
{
    public const string FileName = "waves.csv";

    public const string Header = "strategy,seed,wave,minute,duration_s,kills,coins_earned,coins_spent,base_lost,boss_life_s,fell,turrets_unlocked";

    private const int Columns = 12;

    public static void AppendRows(StringBuilder text, Strategy strategy, int seed, IEnumerable<WaveRow> rows)
    {
        string name = Name(strategy);
        foreach (var r in rows)
            text.Append(CultureInfo.InvariantCulture,
                $"{name},{seed},{r.Wave},{r.Minute:F3},{r.Duration:F3},{r.Kills},{r.CoinsEarned},{r.CoinsSpent},{r.BaseLost:F1},{r.BossLife?.ToString("F3", CultureInfo.InvariantCulture)},{(r.Fell ? 1 : 0)},{r.TurretsUnlocked}\n");
    }

    public static string Write(IEnumerable<(Strategy Strategy, int Seed, IReadOnlyList<WaveRow> Rows)> runs)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (strategy, seed, rows) in runs) AppendRows(text, strategy, seed, rows);
        return text.ToString();
    }

    /// <summary>Reads back the rows of a table this class wrote (a worker's), keyed by strategy and seed in file order.</summary>
    /// <exception cref="FormatException">A line that is not such a row.</exception>
    public static List<(Strategy Strategy, int Seed, List<WaveRow> Rows)> Read(string text)
    {
        var runs = new List<(Strategy Strategy, int Seed, List<WaveRow> Rows)>();
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0] != Header) throw new FormatException($"the table does not start with the header '{Header}'");
        for (int i = 1; i < lines.Length; i++)
        {
            var f = lines[i].Split(',');
            if (f.Length != Columns) throw new FormatException($"line {i + 1} has {f.Length} fields, not {Columns}");
            var strategy = Enum.Parse<Strategy>(f[0], ignoreCase: true);
            int seed = Int(f[1]);
            if (runs.Count == 0 || runs[^1].Strategy != strategy || runs[^1].Seed != seed) runs.Add((strategy, seed, []));
            runs[^1].Rows.Add(new WaveRow(Int(f[2]), Number(f[3]), Number(f[4]), Int(f[5]), ulong.Parse(f[6], CultureInfo.InvariantCulture),
                ulong.Parse(f[7], CultureInfo.InvariantCulture), Number(f[8]), f[9].Length == 0 ? null : Number(f[9]), f[10] == "1", Int(f[11])));
        }
        return runs;
    }

    public static string Name(Strategy strategy) => strategy.ToString().ToLowerInvariant();

    private static int Int(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
