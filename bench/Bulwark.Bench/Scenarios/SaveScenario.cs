using System.Diagnostics;
using System.Globalization;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// What a save at the end of a wave costs: the save manager's whole save (records, JSON, atomic durable write) against
/// a yardstick of the bare atomic write of the same document, both after a warm-up of a few seconds.
/// </summary>
public static class SaveScenario
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static int Run(string[] args)
    {
        int samples = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        string folder = Directory.CreateTempSubdirectory("bulwark-bench-save-").FullName;
        try
        {
            var storage = new FileStorage(folder);
            PersistentData.Storage = storage;
            var host = NewGame.Start(1, ContentSource.LocateDefaultFolder());
            host.RunFrames(60);
            var manager = SaveGameManager.Instance;
            manager.SaveGame();
            string document = File.ReadAllText(Path.Combine(folder, SaveGameToFile.FileName));
            void Yardstick() => storage.WriteAllTextAtomic("yardstick.json", document);

            WarmUpFor(manager.SaveGame);
            WarmUpFor(Yardstick);
            var save = new FrameMeter(samples);
            var write = new FrameMeter(samples);
            save.Measure(manager.SaveGame);
            write.Measure(Yardstick);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "save: median {0:F3} ms per save ({1} bytes of JSON), bare atomic write of the same document {2:F3} ms; ratio {3:F2}; {4:F0} bytes allocated per save",
                save.MedianMilliseconds, document.Length, write.MedianMilliseconds, save.MedianMilliseconds / write.MedianMilliseconds, save.BytesPerFrame));
            return 0;
        }
        finally
        {
            PersistentData.Storage = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void WarmUpFor(Action action)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUp) action();
    }
}
