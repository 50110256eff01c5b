using System.Diagnostics;
using System.Globalization;
using Bulwark.Bench.Audio;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// Synthesises the shipped audio content a few times, reports the start-up cost (the first, cold load and the median
/// of the rest) and writes every clip to FOLDER as "NAME.wav" so a person can listen to them (and `sox FILE -n stat`
/// can measure them).
/// </summary>
internal static class AudioSynthesisScenario
{
    private const int Runs = 7;

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Bulwark.Bench audio FOLDER");
            return 2;
        }
        var source = ContentSource.FromFolder(ContentSource.LocateDefaultFolder());

        // The first read in a process also pays for the JSON machinery, which every content file shares.
        var watch = Stopwatch.StartNew();
        AudioContent.Read(source);
        double coldRead = watch.Elapsed.TotalMilliseconds;

        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        long bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
        var times = new double[Runs];
        AudioContent? content = null;
        for (int i = 0; i < Runs; i++)
        {
            watch.Restart();
            content = AudioContent.Load(source);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        double cold = times[0];
        double cpuPerRun = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / Runs;
        double megabytesPerRun = (GC.GetTotalAllocatedBytes(precise: true) - bytesBefore) / 1e6 / Runs;
        Array.Sort(times, 1, Runs - 1);

        Directory.CreateDirectory(args[0]);
        foreach (var entry in content!.Sounds.Concat(content.Musics))
        {
            var clip = entry.Clip;
            WavFile.Write(Path.Combine(args[0], entry.Name + ".wav"), clip.Samples, clip.SampleRate);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{entry.Name,-20} {clip.Length,6:F2} s  volume {entry.Volume:F2}  loop {entry.Loop}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first read {coldRead:F1} ms; first load and synthesis {cold:F1} ms; "
            + $"then median {times[1 + (Runs - 1) / 2]:F1} ms over {Runs - 1} runs; "
            + $"{cpuPerRun:F0} ms of processor time and {megabytesPerRun:F0} MB allocated a run"));
        return 0;
    }
}
