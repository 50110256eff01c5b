using Bulwark.Engine.Storage;

namespace Bulwark.Desktop.Tests.Window;

/// <summary>The first-run tutorial in the real window, over three starts of the game on one data folder.</summary>
[Collection("Window")]
public class TutorialWindowTests
{
    // The skip control in the 540 × 960 window: the left column of the panel under the top bar.
    private const string SkipClick = """xdotool mousemove --window "$id" 90 192; sleep 0.2; xdotool click 1""";

    [SkippableFact]
    public void A_first_start_shows_the_tutorial_until_skipped_a_second_shows_none_and_debug_T_brings_it_back()
    {
        using var run = new DesktopRun();

        var first = run.Run(DesktopProgram.Game, ["--frames", "180", "--seed", "1"],
            $"""
            id=$(bulwark_window) || exit 1
            sleep 1
            {SkipClick}
            """);
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Equal(1, Count(first.Log, "[info] Tutorial started!"));
        Assert.Equal(1, Count(first.Log, "[info] Tutorial completed!"));
        Assert.Equal(1, PreferencesStore.Open(new FileStorage(run.DataDir)).GetInt("Tutorial_Completed"));

        var second = run.Run(DesktopProgram.Game, ["--frames", "120", "--seed", "1"]);
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Equal(1, Count(second.Log, "[info] Tutorial started!"));

        // T, then a press on the field is the event that shows the first step again, whose skip control ends it.
        var third = run.Run(DesktopProgram.Game, ["--frames", "240", "--seed", "1", "--debug"],
            $"""
            id=$(bulwark_window) || exit 1
            xdotool windowfocus "$id"
            sleep 1
            xdotool key t
            sleep 0.3
            xdotool mousemove --window "$id" 270 520; sleep 0.2; xdotool click 1
            sleep 0.5
            {SkipClick}
            """);
        Assert.True(third.ExitCode == 0, third.ToString());
        Assert.Equal(1, Count(third.Log, "[info] Cheat: tutorial restarted"));
        Assert.Equal(2, Count(third.Log, "[info] Tutorial completed!"));
    }

    private static int Count(string log, string text)
    {
        int count = 0;
        foreach (var line in log.Split('\n'))
            if (line.Contains(text, StringComparison.Ordinal)) count++;
        return count;
    }
}
