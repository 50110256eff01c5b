using System.Globalization;
using Bulwark.Bench.Limits;
using Bulwark.Desktop.Benchmarks;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// The turrets scenario's scene — thousands of live enemies with health bars, all five turrets firing — drawn by the
/// desktop renderer in a window, against a bare SpriteBatch loop drawing as many quads. Needs a display: run it under
/// <c>xvfb-run -a</c> on a machine without one.
/// </summary>
public static class RenderScenario
{
    private const int Stretches = 5;
    private const int StretchFrames = 60;
    private const int Width = 540, Height = 960;

    public static int Run(string[] args)
    {
        int[] counts = args.Length > 0 ? Array.ConvertAll(args, a => int.Parse(a, CultureInfo.InvariantCulture)) : [1_000, 10_000];
        var cases = Array.ConvertAll(counts, static count => new RenderBenchCase(
            string.Create(CultureInfo.InvariantCulture, $"{count} enemies with health bars, five turrets firing:"),
            () => LiveEnemyScene.Start(count),
            LiveEnemyScene.LayOut));
        RenderBenchmark.Run(cases, Width, Height, WarmUp.Default, Stretches, StretchFrames, Console.Out);
        return 0;
    }
}
