using Bulwark.Game.Content;
using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.Simulation;

/// <summary>Plays one run in this process, reporting the game time, the wave in play and the highest wave every game minute.</summary>
public static class RunPlayer
{
    private const double ReportEverySeconds = 60;

    public static RunResult Play(string contentFolder, Strategy strategy, int seed, double hours, Action<double, int, int>? progress)
    {
        using var run = new SimulationRun(ContentSource.FromFolder(contentFolder), seed, strategy);
        int highest = 0;
        run.Waves.WaveClosed += row => highest = Math.Max(highest, row.Wave);
        double end = hours * 3600;
        for (double t = ReportEverySeconds; ; t += ReportEverySeconds)
        {
            run.PlayUntil(Math.Min(t, end));
            progress?.Invoke(run.GameSeconds, run.Waves.Wave, Math.Max(highest, run.Waves.Wave));
            if (t >= end) break;
        }
        return new RunResult(strategy, seed, run.Waves.Rows, run.Waves.Wave, run.Waves.OpenMinute, run.Purchases, run.WallSeconds).AsWritten();
    }
}
