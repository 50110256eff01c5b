using System.Text.Json;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Storage;

namespace Assets.Scripts.Systems.Save;

/// <summary>
/// Writes, reads and deletes savegame.json in the persistent data folder. Writes are atomic, so a crash mid-save
/// leaves the previous save whole; a damaged file is moved aside under a time-stamped name before play goes on.
/// </summary>
public static class SaveGameToFile
{
    public const string FileName = "savegame.json";

    /// <summary>A save takes a few kilobytes; a file far bigger is damage, and is not read whole into memory.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>
    /// Writes the document over any earlier save. False, with one error in the log, when it could not be written; the
    /// earlier save is then untouched.
    /// </summary>
    public static bool SaveGameDataToFile(GameData gameData)
    {
        var storage = PersistentData.Storage;
        if (storage is null)
        {
            Log.Error("Game not saved: there is no data folder");
            return false;
        }
        string text = JsonSerializer.Serialize(gameData, SaveGameJson.Default.GameData);
        try
        {
            storage.WriteAllTextAtomic(FileName, text);
        }
        catch (StorageException ex)
        {
            Log.Error("Game not saved: " + ex.Message);
            return false;
        }
        Log.Info("Game save to: " + storage.PathOf(FileName));
        return true;
    }

    /// <summary>The saved game, or null when there is none or it is damaged (then reported and moved aside).</summary>
    public static GameData? LoadGameDataFromFile() => LoadGameDataFromFile(out _);

    /// <param name="mayReplace">
    /// False when the file is damaged and could not be moved aside: writing a save would destroy the only copy.
    /// </param>
    /// <param name="clock">Stamps the name a damaged file is kept under; the system clock by default.</param>
    public static GameData? LoadGameDataFromFile(out bool mayReplace, TimeProvider? clock = null)
    {
        mayReplace = true;
        var storage = PersistentData.Storage;
        if (storage is null) return null;
        string path = storage.PathOf(FileName);
        string problem;
        try
        {
            string? text = storage.ReadAllText(FileName, MaxFileBytes);
            if (text is null) return null;
            var data = JsonSerializer.Deserialize(text, SaveGameJson.Default.GameData);
            if (data is not null)
            {
                Log.Info("Game loaded from: " + path);
                SavedRanges.Apply(data, path);
                return data;
            }
            problem = "expected a JSON object, found null";
        }
        catch (StorageException ex)
        {
            problem = ex.Problem;
        }
        catch (JsonException ex)
        {
            problem = "not a save document (" + ex.Message + ")";
        }
        mayReplace = MoveAside(storage, clock ?? TimeProvider.System, path, problem);
        return null;
    }

    public static void DeleteSaveGameFile()
    {
        var storage = PersistentData.Storage;
        if (storage is null) return;
        string path = storage.PathOf(FileName);
        try
        {
            if (storage.Delete(FileName)) Log.Info("Game save deleted from: " + path);
            else Log.Warning("No save file found at: " + path);
        }
        catch (StorageException ex)
        {
            Log.Error("Game save not deleted: " + ex.Message);
        }
    }

    private static bool MoveAside(FileStorage storage, TimeProvider clock, string path, string problem)
    {
        string asideName;
        try
        {
            asideName = storage.KeepAside(FileName, clock);
        }
        catch (StorageException ex)
        {
            Log.Error($"Save file {path} is damaged: {problem}. It could not be moved aside ({ex.Problem}), so it is left as it is and progress is not saved; starting a new game.");
            return false;
        }
        Log.Error($"Save file {path} is damaged: {problem}. Kept it as {storage.PathOf(asideName)}; starting a new game.");
        return true;
    }
}
