namespace Bulwark.Desktop.Benchmarks;

/// <summary>
/// Times the real renderer on prepared scenes against a bare <c>SpriteBatch</c> loop drawing as many quads, in a real
/// window (under Xvfb with Mesa's software GL on a machine without a display). Used by the bench program's "render"
/// scenario.
/// </summary>
public static class RenderBenchmark
{
    public static void Run(IReadOnlyList<RenderBenchCase> cases, int width, int height, TimeSpan warmUp, int stretches, int stretchFrames, TextWriter output)
    {
        using var game = new RenderBenchGame(cases, width, height, warmUp, stretches, stretchFrames, output);
        game.Run();
    }
}
