using Bulwark.Engine.Hosting;

namespace Bulwark.Desktop.Benchmarks;

/// <summary>
/// One scene to time in the window: <paramref name="Start"/> builds and fills it (the window's screen size is already
/// set) and <paramref name="Rewind"/> puts it back to the same state before each measured stretch. Its objects are
/// destroyed before the next case starts. With a <paramref name="Screenshot"/> path, the first frame of the laid-out
/// scene is written there as a PNG before any timing, the same from run to run, to compare what two builds draw.
/// </summary>
public sealed record RenderBenchCase(string Label, Func<HeadlessHost> Start, Action Rewind, string? Screenshot = null);
