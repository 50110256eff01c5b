/*
 * Checks that progress survives the end of the process, by running the game in a real window and
 * reading its log and savegame.json afterwards. One test closes the window after a wave, then
 * starts the game again on the same DesktopRun, whose data folder carries the save across; the
 * other ends the game with a signal. The helpers pick the save and HUD lines out of the log.
 */
using System.Text.Json.Nodes;
using Assets.Scripts.UI;
using Bulwark.Desktop.Tests.Programs;

namespace Bulwark.Desktop.Tests.Window;

[Collection("Window")]
public class ResumeTests
{
    [SkippableFact]
    public void A_game_closed_after_wave_2_was_saved_starts_again_at_that_wave_with_those_coins()
    {
        // The script may wait 20 s for the window and 120 s for the save (1200 times 0.1 s), more
        // than the default 90 s allow.
        using var run = new DesktopRun { Timeout = TimeSpan.FromSeconds(150) };
        string log = run.PathIn("bulwark.log");
        // The script starts this assembly with "$1", the dotnet host that DesktopRun.Run passes as
        // the first script argument.
        string closer = typeof(TestProgram).Assembly.Location;

        // The turrets play wave 1 alone at double speed (two presses on the speed button); once it has been saved,
        // the window's close button is pressed.
        var first = run.Run(DesktopProgram.GameProbe, ["--seed", "1"],
            $$"""
            id=$(bulwark_window) || exit 1
            sleep 0.5
            for _ in 1 2; do
              xdotool mousemove --window "$id" 445 28 mousedown 1
              sleep 0.15
              xdotool mouseup 1
              sleep 0.15
            done
            for _ in $(seq 1 1200); do
              grep -q 'Game save to: ' '{{log}}' && break
              sleep 0.1
            done
            sleep 0.5
            "$1" '{{closer}}' {{TestProgram.CloseWindow}} "$id"
            """);

        Assert.True(first.ExitCode == 0, first.ToString());
        // One save is the one the script waits for; the other must come after it, from closing the
        // window.
        Assert.Equal(2, SaveCount(first.Log));
        var progress = JsonNode.Parse(File.ReadAllText(run.PathIn("savegame.json")))!["GameDataDTO"]!;
        Assert.Equal(2, (int)progress["WaveNumber"]!);
        ulong money = (ulong)progress["Money"]!;
        Assert.True(money > 0, "wave 1 paid no coins");

        // The seed differs from the first run's, so a match must come from the save and not from
        // repeated play.
        var second = run.Run(DesktopProgram.GameProbe, ["--frames", "30", "--seed", "2"]);

        Assert.True(second.ExitCode == 0, second.ToString());
        // Cuts the log at its last start marker, so lines from the first run cannot satisfy the
        // checks below.
        string secondRun = second.Log[second.Log.LastIndexOf("Bulwark starting", StringComparison.Ordinal)..];
        Assert.Contains("[info] Game loaded from: " + run.PathIn("savegame.json"), secondRun);
        string expected = GameStateProbe.HudLine + "Wave 2, $" + UIManager.AbbreviateNumber(money, false);
        Assert.Equal(expected, FirstHudLine(secondRun));
    }

    // Ctrl+C (INT) takes the same path, but a background job of a script ignores INT, so HUP stands in for it here.
    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_termination_signal_ends_the_game_normally_after_saving(string signal)
    {
        using var run = new DesktopRun();

        // Without --frames, only the signal ends this run; $game is the process id DesktopRun's
        // script sets before the driver lines.
        var result = run.Run(DesktopProgram.Game, ["--seed", "1"],
            $"""
            bulwark_window >/dev/null || exit 1
            sleep 1
            kill -{signal} "$game"
            """);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(1, SaveCount(result.Log));
        var progress = JsonNode.Parse(File.ReadAllText(run.PathIn("savegame.json")))!["GameDataDTO"]!;
        Assert.Equal(1, (int)progress["WaveNumber"]!);
    }

    private static int SaveCount(string log) => log.Split('\n').Count(l => l.Contains("[info] Game save to: ", StringComparison.Ordinal));

    /// <summary>
    /// Only the first HUD line shows the state as loaded, since play goes on afterwards. The
    /// fallback text makes the comparison fail readably.
    /// </summary>
    private static string FirstHudLine(string log)
    {
        foreach (var line in log.Split('\n'))
        {
            int at = line.IndexOf(GameStateProbe.HudLine, StringComparison.Ordinal);
            if (at >= 0) return line[at..].TrimEnd();
        }
        return "(no HUD line)";
    }
}
