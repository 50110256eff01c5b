namespace Bulwark.Desktop.Tests.Window;

[Collection("Window")]
public class StartUpTests
{
    [SkippableFact]
    public void AWindowOfAnotherShape_IsLetterboxedWithBlackBars()
    {
        using var run = new DesktopRun();

        var result = run.Run(DesktopRun.GameProgram, ["--frames", "30", "--screenshot", run.PathIn("wide.png"), "--size", "800x960"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var shot = PngImage.Load(run.PathIn("wide.png"));
        Assert.Equal((800, 960), (shot.Width, shot.Height));
        // 540 px of play area in the middle, 130 px bars on each side.
        Assert.Equal((0, 0, 0), shot.Pixel(5, 480));
        Assert.Equal((0, 0, 0), shot.Pixel(794, 480));
        Assert.Equal(1, shot.DistinctColours(0, 0, 130, 960));
        Assert.NotEqual((0, 0, 0), shot.Pixel(135, 5));
    }

    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--frames=abc", "option --frames needs a whole number, got 'abc'")]
    [InlineData("--size=9", "option --size needs WIDTHxHEIGHT")]
    public void BadOption_ExitsWithCode2_AndOneClearLine(string option, string expected)
    {
        using var run = new DesktopRun();

        var result = run.RunWithoutDisplay(DesktopRun.GameProgram, [option]);

        Assert.Equal(2, result.ExitCode);
        Assert.Equal($"Bulwark: {expected}", result.StdErr.Trim().Split('\n')[0][..($"Bulwark: {expected}".Length)]);
        Assert.Single(result.StdErr.Trim().Split('\n'));
    }

    [Fact]
    public void NoDisplay_EndsWithAClearError_NotAStackTrace()
    {
        using var run = new DesktopRun();

        var result = run.RunWithoutDisplay(DesktopRun.GameProgram, ["--frames", "5"]);

        Assert.Equal(4, result.ExitCode);
        Assert.Contains("[error] Cannot open the game window", result.StdErr);
        Assert.DoesNotContain("   at ", result.StdErr);
        Assert.Contains("Cannot open the game window", result.Log);
    }
}
