using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Engine.UI;
using Bulwark.Game.Content;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// A long headless game of the shipped content at 60 Hz game time: a player who taps random upgrade cards, unlock
/// buttons and tabs, holds the field for random stretches and changes the game speed at random, until WAVES waves
/// have ended. The log counts every warning and error. Reports the waves, the errors, exceptions that escaped a
/// frame, waves that never ended (one longer than half an hour of game time), and memory: the managed heap after a
/// full collection at every 100th wave, and the process's peak working set. Exit code 1 on any error or stuck wave.
/// </summary>
public static class SoakScenario
{
    private const double StuckAfterSeconds = 30 * 60;
    private static readonly Vector2 FieldPoint = new(540f, 900f);

    public static int Run(string[] args)
    {
        int waves = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var random = new Random(seed);
        var log = new CountingLog();
        Log.AddSink(log);
        // Nothing of the soak's game is written anywhere.
        PersistentData.Storage = null;
        var host = NewGame.Start(seed, ContentSource.LocateDefaultFolder(), silent: true);
        var taps = Tappable(host.Scene);
        var speed = Component.FindFirstObjectByType<GameSpeedManager>()!;
        int ended = 0, highest = 0, escaped = 0, stuck = 0, purchases = 0;
        long frame = 0, waveStartFrame = 0;
        var heaps = new List<long>();
        WaveManager.Instance.OnWaveStarted += (_, e) =>
        {
            ended++;
            highest = Math.Max(highest, e.WaveNumber);
            waveStartFrame = frame;
            if (ended % 100 == 0) heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
        };
        ended = 0;
        bool holding = false;
        var wall = Stopwatch.StartNew();
        while (ended < waves)
        {
            frame++;
            if (frame % 15 == 0)
            {
                ulong before = GameManager.Instance.Money;
                taps[random.Next(taps.Count)].Click();
                if (GameManager.Instance.Money < before) purchases++;
            }
            if (random.Next(600) == 0) holding = !holding;
            if (random.Next(3600) == 0) speed.AdvanceGameSpeed();
            host.FeedMouse(FieldPoint, holding);
            try
            {
                host.Step(NewGame.Step);
            }
            catch (Exception ex)
            {
                escaped++;
                log.Keep("escaped: " + ex);
            }
            if ((frame - waveStartFrame) * (double)NewGame.Step > StuckAfterSeconds)
            {
                stuck++;
                log.Keep($"wave {WaveManager.Instance.GetCurrentWaveIndex()} has not ended after {StuckAfterSeconds / 60} game minutes");
                break;
            }
        }
        wall.Stop();
        Log.RemoveSink(log);

        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(ci, "soak: seed {0}, {1} waves ended (highest wave {2}) in {3:F0} game minutes, {4:F0} s of wall time ({5:F0}x real time)",
            seed, ended, highest, frame * NewGame.Step / 60, wall.Elapsed.TotalSeconds, frame * NewGame.Step / wall.Elapsed.TotalSeconds));
        Console.WriteLine(string.Format(ci, "  taps {0}, purchases {1}, final money {2}", frame / 15, purchases, GameManager.Instance.Money));
        Console.WriteLine(string.Format(ci, "  errors {0}, warnings {1}, exceptions escaped {2}, waves that never ended {3}", log.Errors, log.Warnings, escaped, stuck));
        foreach (var line in log.Kept) Console.WriteLine("    " + line);
        Console.WriteLine(string.Format(ci, "  managed heap after a full collection every 100 waves (MB): {0}",
            string.Join(" ", heaps.ConvertAll(h => (h / 1048576.0).ToString("F1", ci)))));
        Console.WriteLine(string.Format(ci, "  peak working set: {0:F0} MB", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0));
        return log.Errors == 0 && escaped == 0 && stuck == 0 ? 0 : 1;
    }

    /// <summary>Every tab, upgrade card and unlock button of the bottom panel, as a player's thumb finds them.</summary>
    private static List<Button> Tappable(Scene scene)
    {
        var buttons = new List<Button>();
        var panel = Component.FindFirstObjectByType<UpgradePanelTabs>()!.GameObject;
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(buttons, includeInactive: true);
        buttons.RemoveAll(b => !IsIn(b.GameObject.Transform, panel.Transform) && b.GameObject.GetComponent<TurretUnlockRequirement>() is null);
        return buttons;
    }

    private static bool IsIn(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    /// <summary>Counts warnings and errors and keeps the first few of them for the report.</summary>
    private sealed class CountingLog : ILogSink
    {
        public int Errors { get; private set; }

        public int Warnings { get; private set; }

        public List<string> Kept { get; } = [];

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error) Errors++;
            else if (level == LogLevel.Warning) Warnings++;
            else return;
            Keep($"[{LogFormat.Tag(level)}] {message}");
        }

        public void Keep(string line)
        {
            if (Kept.Count < 10) Kept.Add(line.Length > 400 ? line[..400] : line);
        }
    }
}
