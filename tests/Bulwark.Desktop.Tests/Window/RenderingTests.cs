namespace Bulwark.Desktop.Tests.Window;

[Collection("Window")]
public class RenderingTests
{
    [SkippableFact]
    public void PlaceholderScene_DrawsBackgroundSpritesAndUi_AndWarnsOnceForAnUnknownSprite()
    {
        using var run = new DesktopRun();

        var result = run.Run(DesktopProgram.Placeholder, ["--frames", "20", "--screenshot", run.PathIn("scene.png")]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var shot = PngImage.Load(run.PathIn("scene.png"));
        // The camera's background (0.1, 0.16, 0.22) in an empty spot of the field.
        shot.AssertPixel(270, 780, (26, 41, 56));
        // The first sprite, an orange square, centred at world (-3.6, 6.2) → window (75, 107).
        shot.AssertPixel(75, 107, (255, 128, 51));
        // The slider fill is green, its empty part dark grey.
        shot.AssertPixel(160, 840, (77, 204, 77));
        shot.AssertPixel(400, 840, (51, 51, 51));
        // Text drew some pixels in the top bar.
        Assert.True(shot.DistinctColours(200, 5, 140, 50) > 10, "no text in the top bar");
        // A label typed halfway: its first letters drawn, the place of the rest still empty.
        Assert.True(shot.DistinctColours(320, 780, 70, 30) > 5, "the typed letters are missing");
        Assert.Equal(1, shot.DistinctColours(440, 780, 80, 30));
        Assert.Single(result.Log.Split('\n'), l => l.EndsWith("[warning] Sprite 'NoSuchSprite' is not generated; drawing a plain square", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void ResizingTheWindow_RedrawsAtTheNewSize_WithBars()
    {
        using var run = new DesktopRun();

        var result = run.Run(DesktopProgram.Placeholder, ["--frames", "180", "--screenshot", run.PathIn("resized.png")],
            """
            id=$(bulwark_window) || exit 1
            sleep 0.5
            xdotool windowsize "$id" 800 600
            """);

        Assert.True(result.ExitCode == 0, result.ToString());
        var shot = PngImage.Load(run.PathIn("resized.png"));
        Assert.Equal((800, 600), (shot.Width, shot.Height));
        // 600 px high leaves a 338 px wide play area from x = 231; the rest are black bars.
        Assert.Equal(1, shot.DistinctColours(0, 0, 225, 600));
        shot.AssertPixel(5, 300, (0, 0, 0));
        shot.AssertPixel(240, 480, (26, 41, 56));
    }
}
