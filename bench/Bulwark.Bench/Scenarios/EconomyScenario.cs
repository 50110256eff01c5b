using System.Globalization;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// A new game played headless at 60 Hz by a plain player who never holds the boost and checks the panel four times a
/// second: a turret offered for sale is saved for and bought first; otherwise the cheapest upgrade the player can pay
/// for (turret or base, not yet at its cap) is bought, again and again. Prints the game minute of each unlock, of the
/// first arrival at waves 5, 10, 15, 20, 25, 30, 35, 40 and 50, and of each fall of the base, then one line for the first play of
/// every wave (length, kills, median death height, base health lost, boss life). Arguments: game minutes (40), seed
/// (1), content folder (the shipped one) — a copy with other values measures a variant.
/// </summary>
public static class EconomyScenario
{
    private const float Step = NewGame.Step;
    private const int FramesPerLook = 15;
    private static readonly int[] Milestones = [5, 10, 15, 20, 25, 30, 35, 40, 50];

    public static int Run(string[] args)
    {
        float minutes = args.Length > 0 ? float.Parse(args[0], CultureInfo.InvariantCulture) : 40f;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        string folder = args.Length > 2 ? args[2] : ContentSource.LocateDefaultFolder();
        var host = NewGame.Start(seed, folder);

        long frame = 0;
        float Minute() => frame * Step / 60f;
        var player = new PlainPlayer();
        var waves = new WaveRecorder(() => frame * Step);
        var log = new List<string>();
        int falls = 0;
        int highest = 0, playing = 1;
        var reached = new HashSet<int>();
        WaveManager.Instance.OnWaveStarted += (_, e) =>
        {
            playing = e.WaveNumber;
            highest = Math.Max(highest, e.WaveNumber);
            foreach (int m in Milestones)
                if (e.WaveNumber >= m && reached.Add(m)) log.Add(Line(Minute(), $"wave {m} reached"));
        };
        PlayerBaseManager.Instance.OnWaveFailed += (_, _) =>
        {
            falls++;
            log.Add(Line(Minute(), $"the base fell on wave {playing}"));
        };
        player.Unlocked += type => log.Add(Line(Minute(), $"{type} unlocked on wave {WaveManager.Instance.GetCurrentWaveIndex()}"));

        long end = (long)(minutes * 60f / Step);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (; frame < end; frame++)
        {
            if (frame % FramesPerLook == 0) player.Shop();
            host.Step(Step);
            waves.Sample();
        }

        Console.WriteLine($"economy: seed {seed}, {minutes.ToString(CultureInfo.InvariantCulture)} game minutes in {wall.Elapsed.TotalSeconds:F0} s");
        foreach (var line in log) Console.WriteLine(line);
        Console.WriteLine($"  highest wave {highest}; {falls} falls; {player.Purchases} purchases; {GameManager.Instance.Money} coins left");
        Console.WriteLine(WaveRecorder.Legend);
        foreach (var line in waves.Lines) Console.WriteLine(line);
        return 0;
    }

    private static string Line(float minute, string what) => string.Create(CultureInfo.InvariantCulture, $"  minute {minute,5:F1}  {what}");
}
