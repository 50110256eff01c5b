/*
 * Maps each scenario name on the command line to a description and the function that runs it. Run
 * looks up the first argument, hands the remaining ones to that function and returns its result as
 * the exit code. Without a known name it prints the table itself as the usage text, so an entry
 * added here can be run and is listed without further wiring.
 */
using Bulwark.Bench.Limits;
using Bulwark.Bench.Scenarios;

namespace Bulwark.Bench;

/// <summary>The named scenarios; each measures one situation of the game and prints medians and bytes per frame.</summary>
public static class ScenarioRegistry
{
    /// <summary>
    /// Names match case-sensitively, so "Limits" does not find "limits". The indexer syntax lets a
    /// repeated name silently replace the earlier entry, where Add would throw. Defaults in the
    /// descriptions are only text: the 9 in "RUNS (9)" repeats the fallback that
    /// StartupScenario.Run applies itself, so change both together.
    /// </summary>
    private static readonly Dictionary<string, (string Description, Func<string[], int> Run)> Scenarios = new()
    {
        ["limits"] = ("the mover and grid at 1,000, 10,000 and 50,000 enemies and the \"First\" target scan at 10,000, each beside its struct-array yardstick: median (min–max), ratios and the mover's bytes per frame; exit code 1 if a yardstick ended elsewhere; with a display (xvfb-run -a) also the renderer at 10,000 beside its bare SpriteBatch loop", LimitsScenario.Run),
        ["startup"] = ("start-up to the first frame of the published game (GAME), silent and with sound, against the published bare window (BARE), each a fresh process, RUNS (9) turns: median (min–max) and ratios (needs a display: xvfb-run -a)", StartupScenario.Run),
        ["scene"] = ("the play scene at rest: median cost and bytes of a steady-state frame", SceneFrameScenario.Run),
        ["turrets"] = ("all five turrets firing into 1,000 and 10,000 live enemies (or the counts given): frame cost, bytes, each weapon's share", TurretsScenario.Run),
        ["play"] = ("the play loop for FRAMES (6000) frames: five turrets killing enemies that come back from the pool wave after wave; bytes per steady frame (0) and per wave start", PlayLoopScenario.Run),
        ["render"] = ("the turrets scene with 1,000 and 10,000 enemies (or the counts given) drawn in a window by the desktop renderer, against a bare SpriteBatch loop of as many quads (needs a display: xvfb-run -a)", RenderScenario.Run),
        ["registry"] = ("the render registry's per-frame sort and layout in the turrets scene with 1,000 and 10,000 enemies (or the counts given), with and without enemies leaving and returning", RenderRegistryScenario.Run),
        ["economy"] = ("the simulate command's plain player for MINUTES (40) game minutes, SEED (1), content from FOLDER: the summary of the climb, the speed, and every wave played", EconomyScenario.Run),
        ["field"] = ("the first WAVES (8) of a new game with SEED (1), content from FOLDER, left alone: wave length, median death height, base health lost", FieldScenario.Run),
        ["save"] = ("the save at the end of a wave, SAMPLES (1000) times after a warm-up: median cost of the whole save and of savegame.json alone, against the bare atomic write of the same document; bytes per save", SaveScenario.Run),
        ["savekill"] = ("kill KILLS (1000) real game processes (SIGKILL) at random moments while they save: savegame.json must always be a whole document, old or new", SaveKillScenario.Run),
        [SaveKillScenario.ChildMode] = ("the child savekill starts and kills: the play scene saving without pause into FOLDER", SaveKillScenario.Child),
        ["replay"] = ("a seeded new game of the shipped content played by the plain buying strategy for MINUTES (60) game minutes, SEED (1): each ended wave's kills, coins, base health and money against the recorded play (--record records it again)", ReplayScenario.Run),
        ["fuzz"] = ("DOCUMENTS (100000) damaged copies of each content file, prefs.json and savegame.json: tried, read, refused and kept aside, exceptions escaped; exit code 1 if any escaped", FuzzScenario.Run),
        ["soak"] = ("WAVES (1000) waves of the shipped content with SEED (1), played headless with random taps on the panel, random boosts and random speed changes: waves, errors, stuck waves, memory; exit code 1 on any error", SoakScenario.Run),
        ["audio"] = ("synthesise the audio content: median start-up cost; writes every clip to FOLDER as WAV", AudioSynthesisScenario.Run),
    };

    public static int Run(string[] args)
    {
        // The length test comes first, so args[0] is not read from an empty array.
        if (args.Length == 0 || !Scenarios.TryGetValue(args[0], out var scenario))
        {
            Console.Error.WriteLine("usage: Bulwark.Bench <scenario> [options]");
            // Names are padded on the right to 12 characters to line up the descriptions; a longer
            // name is printed whole and pushes its description along.
            foreach (var (name, (description, _)) in Scenarios) Console.Error.WriteLine($"  {name,-12} {description}");
            // Asking for the list by giving no arguments counts as success. An unknown name
            // returns 2, the code the startup and audio scenarios use for wrong arguments, which
            // keeps it apart from the 1 that limits returns when a yardstick disagrees.
            return args.Length == 0 ? 0 : 2;
        }
        // The name is cut off, so a scenario's own arguments start at index 0: "startup GAME BARE
        // 5" arrives as GAME, BARE, 5, and a name alone gives an empty array. Exceptions are not
        // caught here, so one thrown by a scenario ends the process instead of becoming a return
        // code.
        return scenario.Run(args[1..]);
    }
}
