using System.Text.Json;
using Assets.Scripts.SO;
using Assets.Scripts.Systems.Save;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;
using Bulwark.Game.Content.Enemies;
using Bulwark.Game.Content.Turrets;
using Bulwark.Game.Content.Tutorial;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Tests.Fuzz;

/// <summary>What a reader made of one damaged document.</summary>
public enum FuzzOutcome
{
    /// <summary>Read as a usable document.</summary>
    Accepted,

    /// <summary>Refused with a report naming the file (and, for player files, kept aside whole).</summary>
    Refused,
}

/// <summary>A reader under fuzz: the valid document its damaged copies are made from, and the check of one copy.</summary>
/// <param name="Check">Reads one document; throws <see cref="FuzzFailure"/> when a promise is broken, and lets any other exception escape.</param>
public sealed record FuzzTarget(string Name, string Document, Func<string, FuzzOutcome> Check);

/// <summary>A reader broke one of its promises for a document (no report, nothing kept aside, a file changed).</summary>
public sealed class FuzzFailure(string message) : Exception(message);

/// <summary>
/// The readers of everything the game reads from disk: each content file (refused only with a content error naming
/// it), prefs.json and savegame.json (refused only with an error in the log and the file kept aside, byte for byte).
/// </summary>
public static class ReaderTargets
{
    /// <summary>One target per content file of <paramref name="contentFolder"/>; the other files stay as shipped.</summary>
    public static IReadOnlyList<FuzzTarget> Content(string contentFolder)
    {
        var shipped = new Dictionary<string, string>();
        foreach (var path in Directory.GetFiles(contentFolder, "*.json")) shipped[Path.GetFileName(path)] = File.ReadAllText(path);
        var readers = new (string File, Action<ContentSource> Read)[]
        {
            (EnemyContent.File, s => EnemyWaveContent.Read(s)),
            (WaveContent.File, s => EnemyWaveContent.Read(s)),
            (TurretContent.File, s => TurretContent.Read(s)),
            (PlayerBaseContent.File, s => PlayerBaseContent.Load(s)),
            (AudioContent.FileName, s => AudioContent.Read(s)),
            ("links.json", s => LinkContent.Load(s)),
            ("tutorial.json", s => TutorialContent.Load(s, TutorialObjects.Marks)),
        };
        var targets = new List<FuzzTarget>();
        foreach (var (file, read) in readers)
        {
            targets.Add(new FuzzTarget(file, shipped[file], text =>
            {
                var files = new Dictionary<string, string>(shipped) { [file] = text };
                try
                {
                    read(ContentSource.FromTexts(files));
                    return FuzzOutcome.Accepted;
                }
                catch (ContentException ex)
                {
                    if (!ex.Message.Contains(file, StringComparison.Ordinal))
                        throw new FuzzFailure($"a damaged {file} was reported without naming it: {ex.Message}");
                    return FuzzOutcome.Refused;
                }
            }));
        }
        return targets;
    }

    /// <summary>prefs.json in <paramref name="folder"/> (emptied before each document).</summary>
    public static FuzzTarget Preferences(string folder)
    {
        var storage = new FileStorage(folder);
        return new FuzzTarget(PreferencesStore.FileName, "{\n  \"Tutorial_Completed\": 1,\n  \"Music_Muted\": 0\n}", text =>
        {
            var bytes = Write(folder, PreferencesStore.FileName, text);
            var errors = Listen(() => PreferencesStore.Open(storage).GetInt("Tutorial_Completed"));
            return Judge(folder, PreferencesStore.FileName, bytes, errors);
        });
    }

    /// <summary>savegame.json in <paramref name="folder"/>, made from <paramref name="document"/> (a real save).</summary>
    public static FuzzTarget Save(string folder, string document)
    {
        var storage = new FileStorage(folder);
        return new FuzzTarget(SaveGameToFile.FileName, document, text =>
        {
            var bytes = Write(folder, SaveGameToFile.FileName, text);
            var previous = PersistentData.Storage;
            PersistentData.Storage = storage;
            GameData? data = null;
            try
            {
                var errors = Listen(() => data = SaveGameToFile.LoadGameDataFromFile(out _));
                if (data is not null) CheckPlayable(data);
                return Judge(folder, SaveGameToFile.FileName, bytes, errors);
            }
            finally
            {
                PersistentData.Storage = previous;
            }
        });
    }

    /// <summary>The save of a game at wave 23 with 4,000 coins and the shipped turrets and base, as the game writes it.</summary>
    public static string SaveDocument(string contentFolder)
    {
        var content = ContentSource.FromFolder(contentFolder);
        var turrets = TurretContent.Read(content);
        TurretStatsInstance Stats(TurretType type) => new(turrets[type].Info!) { IsUnlocked = true };
        var (gun, shotgun, sniper, missiles, laser) =
            (Stats(TurretType.MachineGun), Stats(TurretType.Shotgun), Stats(TurretType.Sniper), Stats(TurretType.MissileLauncher), Stats(TurretType.Laser));
        var data = new GameData(
            SaveDataDTOs.CreateGameDataDTO(23, 4000), SaveDataDTOs.CreatePlayerInfoDTO(PlayerBaseContent.Load(content)),
            SaveDataDTOs.CreateTurretInfoDTO(gun), SaveDataDTOs.CreateTurretBaseInfoDTO(gun),
            SaveDataDTOs.CreateTurretInfoDTO(shotgun), SaveDataDTOs.CreateTurretBaseInfoDTO(shotgun),
            SaveDataDTOs.CreateTurretInfoDTO(sniper), SaveDataDTOs.CreateTurretBaseInfoDTO(sniper),
            SaveDataDTOs.CreateTurretInfoDTO(missiles), SaveDataDTOs.CreateTurretBaseInfoDTO(missiles),
            SaveDataDTOs.CreateTurretInfoDTO(laser), SaveDataDTOs.CreateTurretBaseInfoDTO(laser));
        return JsonSerializer.Serialize(data, SaveGameJson.Default.GameData);
    }

    // What a loaded save hands to the game must be playable: a wave that exists and records the game can take.
    private static void CheckPlayable(GameData data)
    {
        if (data.GameDataDTO.WaveNumber is < 1 or > SavedRanges.MaxWaveNumber)
            throw new FuzzFailure($"a save loaded with wave {data.GameDataDTO.WaveNumber}");
        LoadDataDTOs.CreatePlayerBaseSO(data.PlayerInfoDTO);
        LoadDataDTOs.CreateTurretStatsInstance(data.MachineGunTurretInfoDTO, data.MachineGunTurretBaseInfoDTO);
        LoadDataDTOs.CreateTurretStatsInstance(data.LaserTurretInfoDTO, data.LaserTurretBaseInfoDTO);
    }

    private static byte[] Write(string folder, string name, string text)
    {
        foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(Path.Combine(folder, name), bytes);
        return bytes;
    }

    private static List<string> Listen(Action read)
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            read();
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        return sink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
    }

    /// <summary>A refused file is named in one error and kept aside byte for byte; an accepted one is left alone.</summary>
    private static FuzzOutcome Judge(string folder, string name, byte[] written, List<string> errors)
    {
        string path = Path.Combine(folder, name);
        if (errors.Count == 0)
        {
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(written))
                throw new FuzzFailure($"{name} was changed although it was read without an error");
            return FuzzOutcome.Accepted;
        }
        if (!errors.Exists(e => e.Contains(path, StringComparison.Ordinal)))
            throw new FuzzFailure($"the damaged {name} was reported without its path: {string.Join(" | ", errors)}");
        foreach (var file in Directory.GetFiles(folder, name + ".corrupt-*"))
            if (File.ReadAllBytes(file).AsSpan().SequenceEqual(written)) return FuzzOutcome.Refused;
        throw new FuzzFailure($"the damaged {name} was not kept aside whole: {string.Join(" | ", errors)}");
    }
}
