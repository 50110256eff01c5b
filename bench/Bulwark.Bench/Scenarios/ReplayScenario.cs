using System.Globalization;
using Bulwark.Game.Content;
using Bulwark.Game.Simulation;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// A seeded new game of the shipped content played headless by the plain player for MINUTES game minutes, one line
/// per ended wave (frame, kills, coins paid, base health, money), compared with a recorded play. A change that must
/// not alter play (the mover, the grid, the target scans) leaves the lines as they were; a change that means to (new
/// content, new rules) records them again with <c>--record</c>. Arguments: [--record] [MINUTES (60)] [SEED (1)].
/// </summary>
public static class ReplayScenario
{
    private const int FramesPerLook = 15;

    public static int Run(string[] args)
    {
        bool record = args.Length > 0 && args[0] == "--record";
        if (record) args = args[1..];
        float minutes = args.Length > 0 ? float.Parse(args[0], CultureInfo.InvariantCulture) : 60f;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        string file = Path.Combine(RepositoryFolder(), "bench", "Bulwark.Bench", "Replays",
            string.Create(CultureInfo.InvariantCulture, $"plain-player-seed{seed}-{minutes}min.txt"));

        var lines = Play(minutes, seed);
        if (record)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllLines(file, lines);
            Console.WriteLine($"replay: {lines.Count} waves recorded in {file}");
            return 0;
        }
        if (!File.Exists(file))
        {
            Console.Error.WriteLine($"replay: no recorded play at {file}; record one with --record");
            return 2;
        }
        var recorded = File.ReadAllLines(file);
        for (int i = 0; i < Math.Max(recorded.Length, lines.Count); i++)
        {
            string? was = i < recorded.Length ? recorded[i] : null, now = i < lines.Count ? lines[i] : null;
            if (was == now) continue;
            Console.WriteLine($"replay: play differs from {file} at wave line {i + 1}:");
            Console.WriteLine($"  recorded: {was ?? "(no more waves)"}");
            Console.WriteLine($"  now:      {now ?? "(no more waves)"}");
            return 1;
        }
        Console.WriteLine($"replay: {lines.Count} waves over {minutes.ToString(CultureInfo.InvariantCulture)} game minutes identical to {file}");
        return 0;
    }

    private static string RepositoryFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bulwark.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Bulwark.slnx above {AppContext.BaseDirectory}");
    }

    private static IReadOnlyList<string> Play(float minutes, int seed)
    {
        var host = NewGame.Start(seed, ContentSource.LocateDefaultFolder());
        var record = new PlayRecord();
        var player = new SimulatedPlayer(Strategy.Plain);
        long end = (long)(minutes * 60f / NewGame.Step);
        for (long frame = 1; frame < end; frame++)
        {
            record.Frame = frame;
            if (frame % FramesPerLook == 0) player.Shop();
            host.Step(NewGame.Step);
            record.WatchNewEnemies();
        }
        return record.Lines;
    }
}
