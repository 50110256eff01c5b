using System.Text.Json;
using Bulwark.Engine.Logging;

namespace Bulwark.Engine.Storage;

/// <summary>
/// Small player preferences (key → 32-bit integer) kept as prefs.json in the data folder. Changes live in memory
/// until <see cref="Save"/>. A damaged file is reported, kept aside under a new name and replaced by empty preferences.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    /// <summary>A handful of integer keys needs a few hundred bytes; anything far bigger is damage, not preferences.</summary>
    public const long MaxFileBytes = 64 * 1024;

    private readonly FileStorage _storage;
    private readonly TimeProvider _clock;
    private Dictionary<string, int> _values = new(StringComparer.Ordinal);

    // False while a damaged file could not be kept aside: saving would destroy the only copy.
    private bool _mayReplaceFile = true;

    private PreferencesStore(FileStorage storage, TimeProvider clock)
    {
        _storage = storage;
        _clock = clock;
    }

    public string FilePath => _storage.PathOf(FileName);

    /// <summary>Reads prefs.json from the storage folder; a missing file gives empty preferences.</summary>
    public static PreferencesStore Open(FileStorage storage, TimeProvider? clock = null)
    {
        var store = new PreferencesStore(storage, clock ?? TimeProvider.System);
        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Writes every preference to prefs.json atomically; false (with an error in the log) when it could not.</summary>
    public bool Save()
    {
        if (!_mayReplaceFile)
        {
            Log.Error($"Preferences not saved: {FilePath} is damaged and could not be kept aside");
            return false;
        }
        try
        {
            _storage.WriteAllTextAtomic(FileName, JsonSerializer.Serialize(_values, PreferencesJson.Default.DictionaryStringInt32));
            return true;
        }
        catch (StorageException ex)
        {
            Log.Error("Preferences not saved: " + ex.Message);
            return false;
        }
    }

    private void Load()
    {
        string? problem;
        try
        {
            string? text = _storage.ReadAllText(FileName, MaxFileBytes);
            if (text is null) return;
            problem = Parse(text);
        }
        catch (StorageException ex)
        {
            problem = ex.Problem;
        }
        if (problem is not null) SetAside(problem);
    }

    private string? Parse(string text)
    {
        try
        {
            var values = JsonSerializer.Deserialize(text, PreferencesJson.Default.DictionaryStringInt32);
            if (values is null) return "expected a JSON object of integers, found null";
            _values = new Dictionary<string, int>(values, StringComparer.Ordinal);
            return null;
        }
        catch (JsonException ex)
        {
            return "not a JSON object of 32-bit integers (" + ex.Message + ")";
        }
    }

    // A rename, like the save's and the profile's: it needs no free space and is on disk before the file is rewritten.
    private void SetAside(string problem)
    {
        string asideName;
        try
        {
            asideName = _storage.KeepAside(FileName, _clock);
        }
        catch (StorageException ex)
        {
            _mayReplaceFile = false;
            Log.Error($"Preferences file {FilePath} is damaged: {problem}. It could not be kept aside ({ex.Problem}), so it is left as it is; playing with empty preferences.");
            return;
        }
        Log.Error($"Preferences file {FilePath} is damaged: {problem}. Kept it as {_storage.PathOf(asideName)}; playing with empty preferences.");
        Save();
    }
}
