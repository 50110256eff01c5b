using System.Globalization;
using Bulwark.Bench.Limits;
using Bulwark.Desktop.Benchmarks;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// The turrets scenario's scene — thousands of live enemies with health bars, all five turrets firing — drawn by the
/// desktop renderer in a window, against a bare SpriteBatch loop drawing as many quads. Needs a display: run it under
/// <c>xvfb-run -a</c> on a machine without one. <c>--screenshot DIR</c> also writes each case's first frame to
/// <c>DIR/render-COUNT.png</c>, to compare what two builds draw.
/// </summary>
public static class RenderScenario
{
    private const int Stretches = 5;
    private const int StretchFrames = 60;
    private const int Width = 540, Height = 960;

    public static int Run(string[] args)
    {
        int shotAt = Array.IndexOf(args, "--screenshot");
        string? shots = shotAt >= 0 && shotAt + 1 < args.Length ? args[shotAt + 1] : null;
        if (shotAt >= 0) args = [.. args[..shotAt], .. args[Math.Min(args.Length, shotAt + 2)..]];
        int[] counts = args.Length > 0 ? Array.ConvertAll(args, a => int.Parse(a, CultureInfo.InvariantCulture)) : [1_000, 10_000];
        var cases = Array.ConvertAll(counts, count => new RenderBenchCase(
            string.Create(CultureInfo.InvariantCulture, $"{count} enemies with health bars, five turrets firing:"),
            () => LiveEnemyScene.Start(count),
            LiveEnemyScene.LayOut,
            shots is null ? null : Path.Combine(shots, string.Create(CultureInfo.InvariantCulture, $"render-{count}.png"))));
        RenderBenchmark.Run(cases, Width, Height, WarmUp.Default, Stretches, StretchFrames, Console.Out);
        return 0;
    }
}
