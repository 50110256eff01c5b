using System.Diagnostics;
using System.Globalization;
using Bulwark.Game.Content;
using Bulwark.Bench.Audio;
using Bulwark.Game.Content.Audio;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// Synthesises the shipped audio content a few times, reports the median start-up cost and writes every clip to
/// FOLDER as "NAME.wav" so a person can listen to them (and `sox FILE -n stat` can measure them).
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
        var times = new double[Runs];
        AudioContent? content = null;
        for (int i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            content = AudioContent.Load(source);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        double cold = times[0];
        Array.Sort(times);

        Directory.CreateDirectory(args[0]);
        foreach (var entry in content!.Sounds.Concat(content.Musics))
        {
            var clip = entry.Clip;
            WavFile.Write(Path.Combine(args[0], entry.Name + ".wav"), clip.Samples, clip.SampleRate);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{entry.Name,-20} {clip.Length,6:F2} s  volume {entry.Volume:F2}  loop {entry.Loop}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"load and synthesis: first (cold) {cold:F1} ms; median {times[Runs / 2]:F1} ms, range {times[0]:F1}..{times[^1]:F1} ms over {Runs} runs"));
        return 0;
    }
}
