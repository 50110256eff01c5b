using System.Diagnostics;
using System.Globalization;

namespace Bulwark.Bench.Limits;

/// <summary>
/// Start-up to the first frame: the published game with <c>--frames 1</c> (silent and with sound) against the bare
/// window (bench/Bulwark.BareWindow, the game's window settings, one frame), each run as a fresh process, the three
/// taking turns so a busy machine slows them alike. Wall time from start to exit, median (min–max), ratios paired
/// turn by turn. Needs a display (xvfb-run -a). Arguments: GAME (the published Bulwark), BARE (the published
/// Bulwark.BareWindow), [RUNS (9)]; both must be published the same way.
/// </summary>
public static class StartupScenario
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: startup GAME BARE [RUNS]  (both published; see README \"Performance\")");
            return 2;
        }
        if (IsStandalone(args[0]) != IsStandalone(args[1]))
        {
            Console.Error.WriteLine("startup: publish the game and the bare window the same way (both standalone or both framework-dependent)");
            return 2;
        }
        int runs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 9;
        string dataDir = Directory.CreateTempSubdirectory("bulwark-startup-").FullName;
        try
        {
            string[] silent = ["--frames", "1", "--no-audio", "--data-dir", dataDir];
            string[] sounding = ["--frames", "1", "--data-dir", dataDir];
            // One untimed turn each: the first start of a program pays for the disk cache.
            Time(args[1], []);
            Time(args[0], silent);
            Time(args[0], sounding);
            var bare = new List<double>();
            var game = new List<double>();
            var withSound = new List<double>();
            var ratios = new List<double>();
            var soundRatios = new List<double>();
            for (int i = 0; i < runs; i++)
            {
                double b = Time(args[1], []);
                double g = Time(args[0], silent);
                double s = Time(args[0], sounding);
                bare.Add(b);
                game.Add(g);
                withSound.Add(s);
                ratios.Add(g / b);
                soundRatios.Add(s / b);
            }
            Console.WriteLine($"start-up to the first frame, {runs} turns after one untimed: median (min–max)");
            Console.WriteLine($"  bare window               {Spread.Of(bare).Format("s", "F3")}");
            Console.WriteLine($"  game --frames 1 --no-audio {Spread.Of(game).Format("s", "F3")}, ratio {Spread.Of(ratios).Format("x", "F2")}");
            Console.WriteLine($"  game --frames 1 (sound)   {Spread.Of(withSound).Format("s", "F3")}, ratio {Spread.Of(soundRatios).Format("x", "F2")}");
            return 0;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>A standalone publish carries the runtime beside the program.</summary>
    private static bool IsStandalone(string program) =>
        File.Exists(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(program))!, OperatingSystem.IsWindows() ? "coreclr.dll" : OperatingSystem.IsMacOS() ? "libcoreclr.dylib" : "libcoreclr.so"));

    private static double Time(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        double seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} exited with {process.ExitCode}: {errors}");
        return seconds;
    }
}
