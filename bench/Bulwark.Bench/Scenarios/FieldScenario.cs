using System.Globalization;
using Assets.Scripts.WaveSystem;
using Bulwark.Game.Content;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// The first waves of a new game left alone: only the machine gun, nothing bought. Shows whether enemies walk a good
/// part of the field before they die and whether a careless player's base takes hits. Arguments: the wave to stop at
/// (8), seed (1), content folder (the shipped one).
/// </summary>
public static class FieldScenario
{
    public static int Run(string[] args)
    {
        int lastWave = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 8;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        string folder = args.Length > 2 ? args[2] : ContentSource.LocateDefaultFolder();
        var host = NewGame.Start(seed, folder);
        long frame = 0;
        var waves = new WaveRecorder(() => frame * NewGame.Step);
        int played = 1;
        WaveManager.Instance.OnWaveStarted += (_, _) => played++;
        // A guard of two game hours: a wave that never ends is a finding, not a reason to hang.
        for (long end = (long)(7200f / NewGame.Step); frame < end && played <= lastWave; frame++)
        {
            host.Step(NewGame.Step);
            waves.Sample();
        }
        Console.WriteLine($"field: seed {seed}, {played - 1} waves played without buying anything");
        Console.WriteLine(WaveRecorder.Legend);
        foreach (var line in waves.Lines) Console.WriteLine(line);
        return 0;
    }
}
