using System.Diagnostics;
using System.Globalization;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// What a save at the end of a wave costs: the save manager's whole save (records, JSON, atomic durable write, and
/// whatever listens to it, such as the profile's own file), the save file alone (JSON and write of the same game),
/// and a yardstick: the bare atomic write of the same document. Each after a warm-up of a few seconds.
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
            var game = SaveGameToFile.LoadGameDataFromFile()!;
            void SaveFile() => SaveGameToFile.SaveGameDataToFile(game);
            void Yardstick() => storage.WriteAllTextAtomic("yardstick.json", document);

            var save = Measure(manager.SaveGame, samples);
            var file = Measure(SaveFile, samples);
            var write = Measure(Yardstick, samples);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "save: median {0:F3} ms per end-of-wave save ({1:F0} bytes allocated), {2:F3} ms for savegame.json alone ({3} bytes of JSON), "
                + "bare atomic write of the same document {4:F3} ms; save file / bare write {5:F2}",
                save.MedianMilliseconds, save.BytesPerFrame, file.MedianMilliseconds, document.Length, write.MedianMilliseconds,
                file.MedianMilliseconds / write.MedianMilliseconds));
            return 0;
        }
        finally
        {
            PersistentData.Storage = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    private static FrameMeter Measure(Action action, int samples)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUp) action();
        var meter = new FrameMeter(samples);
        meter.Measure(action);
        return meter;
    }
}
