using Assets.Scripts.SO;
using Assets.Scripts.Systems.Save;

namespace Bulwark.Game.Content.Enemies;

/// <summary>Reads and checks waves.json: the base configurations waves are generated from.</summary>
public static class WaveContent
{
    public const string File = "waves.json";

    public static IReadOnlyList<BaseWave> Read(ContentSource source, IReadOnlyList<EnemyType> enemies)
    {
        var file = source.Read(File, WaveContentJson.Default.WavesFile);
        var records = ContentCheck.Required(file.Waves, File, "$.waves");
        if (records.Count == 0) throw new ContentException(File, "$.waves", "must list at least one base wave");

        var waves = new List<BaseWave>(records.Count);
        for (int i = 0; i < records.Count; i++)
        {
            string path = $"$.waves[{i}]";
            var wave = ReadWave(ContentCheck.Required(records[i], File, path), path, enemies);
            // Generation picks the last configuration starting at or before a wave and stops at the first one after it.
            if (i > 0 && wave.WaveStartIndex <= waves[i - 1].WaveStartIndex)
                throw new ContentException(File, $"{path}.waveStartIndex",
                    $"must be above the previous base wave's {waves[i - 1].WaveStartIndex}, is {wave.WaveStartIndex}");
            waves.Add(wave);
        }
        return waves;
    }

    // The wave number is added to each count: with at most this many on top of the highest wave a save may hold, every
    // count of a wave stays far inside 32 bits, and a wave still ends in a playable time.
    private const int MaxEnemiesPerEntry = 10_000;

    private const float MaxTimeBetweenSpawns = 60f;

    private static BaseWave ReadWave(WaveRecord r, string path, IReadOnlyList<EnemyType> enemies)
    {
        int start = r.WaveStartIndex ?? throw new ContentException(File, $"{path}.waveStartIndex", "is required");
        ContentCheck.InRange(start, 1, SavedRanges.MaxWaveNumber, File, $"{path}.waveStartIndex");
        float interval = ContentCheck.Positive(
            r.TimeBetweenSpawns ?? throw new ContentException(File, $"{path}.timeBetweenSpawns", "is required"),
            File, $"{path}.timeBetweenSpawns", MaxTimeBetweenSpawns);
        var records = ContentCheck.Required(r.Entries, File, $"{path}.entries");

        var entries = new List<BaseWaveEntry>(records.Count);
        var classes = new HashSet<EnemyClass>();
        for (int i = 0; i < records.Count; i++)
        {
            string entryPath = $"{path}.entries[{i}]";
            var record = ContentCheck.Required(records[i], File, entryPath);
            string name = ContentCheck.NonEmpty(record.Enemy, File, $"{entryPath}.enemy");
            var type = Find(enemies, name) ?? throw new ContentException(File, $"{entryPath}.enemy",
                $"'{name}' is not an enemy type of {EnemyContent.File}");
            // A wave keeps one data copy per class, so a second type of the same class would take the first one's data.
            if (!classes.Add(type.Info.EnemyClass))
                throw new ContentException(File, $"{entryPath}.enemy",
                    $"'{name}' is a second {type.Info.EnemyClass} type in this base wave (classes as {EnemyContent.File} gives them); each class may appear once");
            // Negative counts are allowed: the wave number is added, so a type can come in with a few at first.
            int count = record.NumberOfEnemies ?? throw new ContentException(File, $"{entryPath}.numberOfEnemies", "is required");
            ContentCheck.InRange(count, -SavedRanges.MaxWaveNumber, MaxEnemiesPerEntry, File, $"{entryPath}.numberOfEnemies");
            entries.Add(new BaseWaveEntry(name, count));
        }
        return new BaseWave(start, interval, entries);
    }

    private static EnemyType? Find(IReadOnlyList<EnemyType> enemies, string name)
    {
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].Info.Name == name) return enemies[i];
        return null;
    }
}
