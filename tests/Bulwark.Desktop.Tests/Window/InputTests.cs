using System.Globalization;
using Bulwark.Desktop.Tests.Programs;

namespace Bulwark.Desktop.Tests.Window;

[Collection("Window")]
public class InputTests
{
    [SkippableFact]
    public void HoldingTheLeftButtonOnTheField_RaisesTheSpeedBonus()
    {
        using var run = new DesktopRun();

        // 6 s of frames; the button goes down on the empty middle of the field and stays down for two seconds.
        var result = run.Run(DesktopProgram.GameProbe, ["--frames", "360", "--seed", "3"],
            """
            id=$(bulwark_window) || exit 1
            sleep 0.5
            xdotool mousemove --window "$id" 270 520
            sleep 0.2
            xdotool mousedown 1
            sleep 2
            xdotool mouseup 1
            """);

        Assert.True(result.ExitCode == 0, result.ToString());
        int highest = 0;
        foreach (var line in result.Log.Split('\n'))
        {
            int at = line.IndexOf(GameStateProbe.SpeedBonusLine, StringComparison.Ordinal);
            if (at < 0) continue;
            highest = Math.Max(highest, int.Parse(line[(at + GameStateProbe.SpeedBonusLine.Length)..].Trim(), CultureInfo.InvariantCulture));
        }
        // A press gives 5 % at once and holding adds 5 % a second: about 15 % after two seconds.
        Assert.InRange(highest, 12, 17);
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeyPressInTheFocusedWindow_ReachesTheCheatKey_OnlyInADebugRun(bool debug)
    {
        using var run = new DesktopRun();
        string[] args = debug ? ["--frames", "180", "--debug"] : ["--frames", "180"];

        var result = run.Run(DesktopProgram.Game, args,
            """
            id=$(bulwark_window) || exit 1
            xdotool windowfocus "$id"
            sleep 0.3
            xdotool keydown m
            sleep 0.2
            xdotool keyup m
            """);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(debug, result.Log.Contains("[info] Cheat: added 1000 coins", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void QuickClicksAndKeys_BetweenTwoFrames_EachCount()
    {
        using var run = new DesktopRun();

        // xdotool's click and key send the press and the release at once, well inside one frame. Three quick M presses
        // give 1,000, 1,000 and 2,000 coins; then ten quick clicks on the machine gun's Damage card buy ten levels.
        var result = run.Run(DesktopProgram.GameProbe, ["--frames", "420", "--seed", "3", "--debug"],
            """
            id=$(bulwark_window) || exit 1
            xdotool windowfocus "$id"
            sleep 1
            xdotool key --delay 150 m m m
            sleep 0.3
            xdotool mousemove --window "$id" 135 850
            sleep 0.2
            xdotool click --delay 120 --repeat 10 1
            """);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(3, Count(result.Log, "[info] Cheat: added "));
        Assert.Equal(10, Count(result.Log, GameStateProbe.SpentLine));
    }

    private static int Count(string log, string text)
    {
        int count = 0;
        foreach (var line in log.Split('\n'))
            if (line.Contains(text, StringComparison.Ordinal)) count++;
        return count;
    }
}
