using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// Kills real game processes while they save: each child runs the play scene headless on its own data folder and
/// saves without pause, the parent kills it (SIGKILL) a random moment after it starts saving and then checks that
/// savegame.json is a whole document, the old one or a newer one. Each lane restarts its child on the same folder,
/// so every run continues from what the killed one left.
/// </summary>
public static class SaveKillScenario
{
    public const string ChildMode = "savekill-child";
    private const string ReadyLine = "saving";

    public static int Run(string[] args)
    {
        int kills = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        string program = typeof(SaveKillScenario).Assembly.Location;
        var report = Kill(kills, Math.Clamp(Environment.ProcessorCount / 2, 1, 8), folder => ChildStart(DotNet(), program, folder));
        Console.WriteLine(report);
        return report.Whole == report.Kills ? 0 : 1;
    }

    /// <summary>How to start the child that saves without pause into <paramref name="folder"/>.</summary>
    public static ProcessStartInfo ChildStart(string dotnet, string benchAssembly, string folder)
    {
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { benchAssembly, ChildMode, folder }) start.ArgumentList.Add(a);
        return start;
    }

    public static string DotNet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Kills <paramref name="kills"/> children over <paramref name="lanes"/> parallel lanes of one folder each.</summary>
    public static KillReport Kill(int kills, int lanes, Func<string, ProcessStartInfo> child)
    {
        var results = new KillReport[lanes];
        Parallel.For(0, lanes, lane =>
        {
            int share = kills / lanes + (lane < kills % lanes ? 1 : 0);
            results[lane] = KillLane(share, child, new Random(lane + 1));
        });
        var total = new KillReport();
        foreach (var r in results) total = total.Add(r);
        return total;
    }

    private static KillReport KillLane(int kills, Func<string, ProcessStartInfo> child, Random random)
    {
        string folder = Directory.CreateTempSubdirectory("bulwark-kill-").FullName;
        var report = new KillReport();
        ulong lastMoney = 0;
        try
        {
            for (int k = 0; k < kills; k++)
            {
                using (var process = Process.Start(child(folder))!)
                {
                    string? line = process.StandardOutput.ReadLine();
                    if (line != ReadyLine)
                    {
                        process.Kill();
                        throw new InvalidOperationException("the saving child did not start: " + line + process.StandardError.ReadToEnd());
                    }
                    Thread.Sleep(random.Next(0, 40));
                    process.Kill();
                    process.WaitForExit();
                }
                ulong? money = ReadMoney(Path.Combine(folder, SaveGameToFile.FileName));
                report = report.Add(money switch
                {
                    null => new KillReport { Kills = 1, Broken = 1 },
                    { } m when m < lastMoney => new KillReport { Kills = 1, Broken = 1 },
                    { } m when m == lastMoney => new KillReport { Kills = 1, Whole = 1, Old = 1 },
                    _ => new KillReport { Kills = 1, Whole = 1, New = 1 },
                });
                lastMoney = Math.Max(lastMoney, money ?? 0);
            }
            return report with { TemporariesLeft = Directory.GetFiles(folder, ".*.tmp").Length };
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The money of a whole save document; null for a missing, torn or incomplete one.</summary>
    private static ulong? ReadMoney(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            int members = 0;
            foreach (var _ in root.EnumerateObject()) members++;
            if (members != 12 || !root.TryGetProperty("LaserTurretBaseInfoDTO", out var last) || last.EnumerateObject().Count() != 8) return null;
            return root.GetProperty("GameDataDTO").GetProperty("Money").GetUInt64();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The child: the play scene on <c>args[0]</c>, saving without pause, a coin more each time, until killed.</summary>
    public static int Child(string[] args)
    {
        PersistentData.Storage = new FileStorage(args[0]);
        NewGame.Start(1, ContentSource.LocateDefaultFolder());
        var manager = SaveGameManager.Instance;
        var game = GameManager.Instance;
        manager.SaveGame();
        Console.WriteLine(ReadyLine);
        Console.Out.Flush();
        while (true)
        {
            game.AddMoney(1);
            manager.SaveGame();
        }
    }
}

/// <summary>What the kills left: documents whole (the one from before the kill, or newer) and broken ones.</summary>
public readonly record struct KillReport(int Kills, int Whole, int Old, int New, int Broken, int TemporariesLeft)
{
    public KillReport Add(KillReport other) => new(Kills + other.Kills, Whole + other.Whole, Old + other.Old, New + other.New,
        Broken + other.Broken, TemporariesLeft + other.TemporariesLeft);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "savekill: {0} kills while saving, {1} documents whole ({2} as before the kill, {3} newer), {4} missing or broken; {5} temporary files left by the kills",
        Kills, Whole, Old, New, Broken, TemporariesLeft);
}
