using System.Globalization;
using Assets.Scripts.Systems;
using Bulwark.Desktop.Tests.Programs;
using Bulwark.Engine.Storage;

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

    [SkippableFact]
    public void An_enemy_is_drawn_where_it_stands_in_its_colour_with_its_bar_filled_from_the_left_above_it()
    {
        using var run = new DesktopRun();
        // Without the tutorial's panel over the top of the field.
        var prefs = PreferencesStore.Open(new FileStorage(run.DataDir));
        prefs.SetInt(GameTutorialManager.CompletedKey, 1);
        Assert.True(prefs.Save());

        var result = run.Run(DesktopProgram.EnemyProbe, ["--frames", "1000", "--seed", "1", "--screenshot", run.PathIn("enemy.png")]);

        Assert.True(result.ExitCode == 0, result.ToString());
        string line = result.Log.Split('\n').Last(l => l.Contains(EnemyProbe.Line, StringComparison.Ordinal));
        float[] v = Array.ConvertAll(line[(line.IndexOf(EnemyProbe.Line, StringComparison.Ordinal) + EnemyProbe.Line.Length)..].Split(' '),
            x => float.Parse(x, CultureInfo.InvariantCulture));
        var (body, barEnd, fill) = ((X: v[0], Y: v[1]), (X: v[2], Y: v[3]), v[4]);
        Assert.True(body.Y > 120 && body.Y < 600 && fill > 0.2f, $"no enemy out on the open field to look at: {line}");
        var shot = PngImage.Load(run.PathIn("enemy.png"));
        shot.AssertPixel((int)MathF.Round(body.X), (int)MathF.Round(body.Y), (Byte(v[5]), Byte(v[6]), Byte(v[7])));
        // The bar over the body, the fill's green at its left end.
        Assert.True(barEnd.Y < body.Y - 10, $"the bar is not above the body: {line}");
        shot.AssertPixel((int)MathF.Round(barEnd.X) + 2, (int)MathF.Round(barEnd.Y), (89, 230, 89));
    }

    private static int Byte(float channel) => (int)MathF.Round(channel * 255f);
}
