/*
 * Checks how the desktop program starts and stops: the screenshots it writes, the window size it
 * picks and the way it reports what it cannot do. Each test makes a DesktopRun, which supplies a
 * temporary data folder and runs the program on a virtual display or on none, then judges the
 * RunResult and any PNG. The exit codes expected here are 1 for an unusable data folder, 2 for a
 * bad option, 3 for invalid content, 4 for no display and 5 for an unwritten screenshot. Tests of
 * broken content work on a copy of the program, so the shared build output stays intact.
 */
namespace Bulwark.Desktop.Tests.Window;

[Collection("Window")]
public class StartUpTests
{
    [SkippableFact]
    public void FramesAndScreenshot_WriteAPngOfTheWindow_ThatShowsMoreThanOneColour()
    {
        using var run = new DesktopRun();

        // Unseeded, so --frames counts drawn frames (with a seed it counts steps of the rules).
        var result = run.Run(DesktopProgram.Game, ["--frames", "120", "--screenshot", run.PathIn("shot.png")]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var shot = PngImage.Load(run.PathIn("shot.png"));
        // No --size is given, so this also pins the default window size.
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours(0, 0, shot.Width, shot.Height) > 1, "the screenshot is one flat colour");
        Assert.Contains("[info] Frame time median: ", result.Log);
        Assert.Contains("over 120 frames", result.Log);
    }

    [SkippableTheory]
    [InlineData("folder")]
    [InlineData("under-a-file")]
    public void AScreenshotThatCannotBeWritten_IsReportedWithExitCode5_NotACrash(string obstacle)
    {
        using var run = new DesktopRun();
        string target = run.PathIn("shots/shot.png");
        // Either a folder already holds the target's own name, or a plain file holds the name of
        // its parent, so the parent folder cannot be created.
        if (obstacle == "folder") Directory.CreateDirectory(target);
        else File.WriteAllText(run.PathIn("shots"), "a file where the folder should be");

        var result = run.Run(DesktopProgram.Placeholder, ["--frames", "5", "--screenshot", target]);

        // Assert.True is used rather than Assert.Equal so that a failure shows both output
        // streams.
        Assert.True(result.ExitCode == 5, result.ToString());
        Assert.Contains($"[error] Screenshot not written to {target}: ", result.StdErr);
        Assert.DoesNotContain("   at ", result.StdErr);
        // The pattern matches dot-named temporary files in the data folder or below it, so a
        // failed write must clean up after itself.
        Assert.Empty(Directory.GetFiles(run.DataDir, ".*.tmp", SearchOption.AllDirectories));
    }

    [SkippableFact]
    public void AScreenshotOnAFullDisk_LeavesTheOldFileWhole_AndNoPartOfTheNewOne()
    {
        using var run = new DesktopRun();
        // Declared after run and so disposed before it: the disk is unmounted before DesktopRun
        // deletes the folder that holds the mount point.
        using var disk = SmallDisk.MountOrSkip(run.PathIn("disk"), kilobytes: 16);
        string target = Path.Combine(disk.Path, "shot.png");
        File.WriteAllText(target, "the previous screenshot");

        // The test relies on the play scene's PNG needing more room than the 16 KB disk has left;
        // a smaller image would be written and end with code 0.
        var result = run.Run(DesktopProgram.GameProbe, ["--frames", "5", "--screenshot", target, "--seed", "1"]);

        Assert.True(result.ExitCode == 5, result.ToString());
        Assert.Contains($"[error] Screenshot not written to {target}: ", result.StdErr);
        Assert.Equal("the previous screenshot", File.ReadAllText(target));
        // The old file must be the only entry, so a partly written file under another name fails
        // here too.
        Assert.Equal([target], Directory.GetFileSystemEntries(disk.Path));
    }

    [SkippableFact]
    public void AWindowOfAnotherShape_IsLetterboxedWithBlackBars()
    {
        using var run = new DesktopRun();

        var result = run.Run(DesktopProgram.Placeholder, ["--frames", "30", "--screenshot", run.PathIn("wide.png"), "--size", "800x960"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var shot = PngImage.Load(run.PathIn("wide.png"));
        Assert.Equal((800, 960), (shot.Width, shot.Height));
        // 540 px of play area in the middle, 130 px bars on each side.
        Assert.Equal((0, 0, 0), shot.Pixel(5, 480));
        Assert.Equal((0, 0, 0), shot.Pixel(794, 480));
        // The region spans columns 0 to 129 and includes the black pixel checked above, so one
        // colour means the whole left bar is black.
        Assert.Equal(1, shot.DistinctColours(0, 0, 130, 960));
        // Column 135 lies 5 px inside the play area, which starts at 130, so the bar must have
        // ended by there.
        Assert.NotEqual((0, 0, 0), shot.Pixel(135, 5));
    }

    [SkippableFact]
    public void AWindowLargerThanTheDisplay_OpensAtTheDisplaysSize_WithAWarning()
    {
        using var run = new DesktopRun(); // the virtual display is 2048x2048

        var result = run.Run(DesktopProgram.Placeholder, ["--frames", "5", "--screenshot", run.PathIn("big.png"), "--size", "4096x3072"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var shot = PngImage.Load(run.PathIn("big.png"));
        // Both sides shrink by the same factor, the smaller of 2048/4096 and 2048/3072: 0.5 gives
        // 2048x1536 and keeps the 4:3 shape.
        Assert.Equal((2048, 1536), (shot.Width, shot.Height));
        Assert.Contains("[warning] Window size 4096x3072 does not fit the display (2048x2048); opening 2048x1536", result.Log);
    }

    /// <summary>
    /// A plain Theory is enough, because RunWithoutDisplay does not call WindowTools.RequireOrSkip
    /// and so nothing here skips.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--frames=abc", "option --frames needs a whole number, got 'abc'")]
    [InlineData("--size=9", "option --size needs WIDTHxHEIGHT")]
    public void Bad_option_exits_with_code_2_and_one_clear_line(string option, string expected)
    {
        using var run = new DesktopRun();

        var result = run.RunWithoutDisplay(DesktopProgram.Game, [option]);

        Assert.Equal(2, result.ExitCode);
        // Only the start of the line is compared, so the message may go on after the expected
        // text. A line shorter than that makes the slice throw, which fails the test as well.
        Assert.Equal($"Bulwark: {expected}", result.StdErr.Trim().Split('\n')[0][..($"Bulwark: {expected}".Length)]);
        Assert.Single(result.StdErr.Trim().Split('\n'));
    }

    // Content is read while the window comes up; without a display it still counts as the first fault. The sound
    // recipes are read beside the rest, for a silent run as for one with sound.
    [SkippableTheory]
    [InlineData("enemies.json", "{\"enemies\": [", "enemies.json: $.enemies", true, false)]
    [InlineData("enemies.json", "{\"enemies\": [", "enemies.json: $.enemies", false, false)]
    [InlineData("audio.json", "{\"sounds\": [", "audio.json: $.sounds", true, false)]
    [InlineData("audio.json", "{\"sounds\": [", "audio.json: $.sounds", true, true)]
    public void InvalidContent_EndsWithItsMessageAndExitCode3(string file, string text, string expected, bool display, bool silent)
    {
        // With Audio false, DesktopRun adds --no-audio; the two audio.json rows differ only in
        // this.
        using var run = new DesktopRun { Audio = !silent };
        // A copy of the program with one content file cut off.
        string copy = run.PathIn("program");
        // The copy lies inside the run's data folder, so disposing the run deletes it too.
        CopyFolder(AppContext.BaseDirectory, copy);
        File.WriteAllText(Path.Combine(copy, "content", file), text);
        var program = new DesktopProgram(Path.Combine(copy, "Bulwark.dll"));
        var result = display ? run.Run(program, ["--frames", "30"]) : run.RunWithoutDisplay(program, ["--frames", "30"]);

        // The rows without a display also expect 3, not the 4 of a missing display: the content
        // error takes precedence.
        Assert.Equal(3, result.ExitCode);
        Assert.Contains($"[error] Invalid content: {expected}", result.StdErr);
        Assert.DoesNotContain("   at ", result.StdErr);
    }

    // The content is read while the command line is, yet a run that cannot start says so about its command line
    // alone: a bad option, or a request for help, never meets the broken file.
    [SkippableTheory]
    [InlineData("--bogus", 2, "Bulwark: unknown option --bogus")]
    [InlineData("--help", 0, "Description:")]
    public void The_command_line_is_answered_before_the_content_is_judged(string option, int exitCode, string firstLine)
    {
        using var run = new DesktopRun();
        string copy = run.PathIn("program");
        CopyFolder(AppContext.BaseDirectory, copy);
        File.WriteAllText(Path.Combine(copy, "content", "enemies.json"), "{\"enemies\": [");

        // This runs on a display, so a missing one cannot be what ends the program.
        var result = run.Run(new DesktopProgram(Path.Combine(copy, "Bulwark.dll")), [option]);

        Assert.True(result.ExitCode == exitCode, result.ToString());
        // Help goes to standard output and ends with 0, while a bad option is reported on standard
        // error, so the exit code picks the stream.
        Assert.StartsWith(firstLine, (exitCode == 0 ? result.StdOut : result.StdErr).TrimStart());
        Assert.DoesNotContain("Invalid content", result.StdErr + result.StdOut);
    }

    // A folder in a file's place, and a file even root cannot read (unmapped memory of the reading process).
    [SkippableTheory]
    [InlineData("enemies.json", "folder", "is a folder, not a file")]
    [InlineData("enemies.json", "/proc/self/mem", "cannot be read (")]
    [InlineData("fonts/DejaVuSans.ttf", "folder", "is a folder, not a file")]
    public void UnreadableContent_IsAContentErrorNamingTheFileAndTheReason(string file, string replacement, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the unreadable file is a Linux one");
        using var run = new DesktopRun();
        string copy = run.PathIn("program");
        CopyFolder(AppContext.BaseDirectory, copy);
        string path = Path.Combine(copy, "content", file);
        // The shipped file has to go first, since neither a folder nor a link can be created over
        // an existing name.
        File.Delete(path);
        if (replacement == "folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, replacement);

        var result = run.Run(new DesktopProgram(Path.Combine(copy, "Bulwark.dll")), ["--frames", "30"]);

        Assert.True(result.ExitCode == 3, result.ToString());
        // The message holds the name relative to the content folder, then "$" for the document as
        // a whole, then the full path and the reason.
        Assert.Contains($"[error] Invalid content: {file}: $: {path} {reason}", result.StdErr);
        Assert.DoesNotContain("   at ", result.StdErr);
    }

    // With a display the folder is opened while MonoGame starts; the window it started is never shown.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unusable_data_folder_ends_with_a_clear_error_before_any_window(bool display)
    {
        using var run = new DesktopRun();
        // A path below a plain file cannot be created by any user, so the test also holds when run
        // as root, where permissions would not stop it.
        File.WriteAllText(run.PathIn("a-file"), "");

        // DesktopRun has already put its own --data-dir before these arguments, so the test also
        // relies on the later one winning.
        string[] args = ["--data-dir", run.PathIn("a-file/data")];
        var result = display ? run.Run(DesktopProgram.Game, args) : run.RunWithoutDisplay(DesktopProgram.Game, args);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"[error] {run.PathIn("a-file/data")}: the data folder cannot be created or written", result.StdErr);
        Assert.DoesNotContain("   at ", result.StdErr);
    }

    [Fact]
    public void No_display_ends_with_a_clear_error_not_a_stack_trace()
    {
        using var run = new DesktopRun();

        var result = run.RunWithoutDisplay(DesktopProgram.Game, ["--frames", "5"]);

        Assert.Equal(4, result.ExitCode);
        Assert.Contains("[error] Cannot open the game window", result.StdErr);
        Assert.DoesNotContain("   at ", result.StdErr);
        // The log is read from the data folder, so the error must reach the file as well as
        // standard error, even though no window opened.
        Assert.Contains("Cannot open the game window", result.Log);
    }

    /// <summary>
    /// Copies a folder tree by its relative paths. The target's files must not exist yet, because
    /// File.Copy without an overwrite flag throws on an existing one.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create missing ones.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // Needed for a source without subfolders, where the loop creates nothing; if the folder
        // already exists, the call does nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
