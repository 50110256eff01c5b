/*
 * Turns enemies.json into the checked list of enemy types that WaveContent later looks up by name.
 * Read deserialises the file through the ContentSource, passes each record to ReadType, and
 * refuses a name that an earlier record took. ReadType checks a record field by field and builds
 * the EnemyInfoSO together with the sprite, colour and size. The first problem found throws a
 * ContentException carrying its JSON path, so a caller gets the complete list or none of it.
 */
using Assets.Scripts.SO;
using Bulwark.Engine.Maths;
using Bulwark.Game.Sprites;

namespace Bulwark.Game.Content.Enemies;

/// <summary>Reads and checks enemies.json: the enemy types the waves are made of.</summary>
public static class EnemyContent
{
    public const string File = "enemies.json";

    public static IReadOnlyList<EnemyType> Read(ContentSource source)
    {
        var file = source.Read(File, EnemyContentJson.Default.EnemiesFile);
        var records = ContentCheck.Required(file.Enemies, File, "$.enemies");
        if (records.Count == 0) throw new ContentException(File, "$.enemies", "must list at least one enemy type");

        var types = new List<EnemyType>(records.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < records.Count; i++)
        {
            // Indexes count from zero, so a fault in the third record is reported under
            // $.enemies[2].
            string path = $"$.enemies[{i}]";
            var type = ReadType(ContentCheck.Required(records[i], File, path), path);
            // Names are compared ordinally, so two that differ only in case count as different.
            // WaveContent.Find takes the first exact match, so a repeated name would leave the
            // later type unreachable from any wave.
            if (!names.Add(type.Info.Name))
                throw new ContentException(File, $"{path}.name", $"'{type.Info.Name}' is used by an earlier enemy type");
            types.Add(type);
        }
        return types;
    }

    /// <summary>World units per second: the whole field in well under a second.</summary>
    private const float MaxSpeed = 50f;

    private const float MaxAttackSpeed = 100f;

    /// <summary>World units across the body: a boss is four times as large, the field is sixteen units high.</summary>
    private const float MaxSize = 4f;

    /// <summary>Growth per wave: health is raised to the wave number, so ten times per wave is already absurd.</summary>
    private const float MaxGrowth = 10f;

    private static EnemyType ReadType(EnemyRecord r, string path)
    {
        var enemyClass = Value(r.EnemyClass, path, "enemyClass");
        // The string enum converter also accepts plain numbers, and a number without a matching
        // member still deserialises. This check stops such a value here.
        if (!Enum.IsDefined(enemyClass))
            throw new ContentException(File, $"{path}.enemyClass", $"{(int)enemyClass} is not an enemy class");

        // Checked ahead of the initialiser because it is also the upper bound of the spread: with
        // a speed of 2, a movementSpeedDifference of 2 passes and 2.5 is refused.
        float speed = ContentCheck.Positive(Value(r.MovementSpeed, path, "movementSpeed"), File, $"{path}.movementSpeed", MaxSpeed);
        var info = new EnemyInfoSO
        {
            Name = ContentCheck.NonEmpty(r.Name, File, $"{path}.name"),
            EnemyClass = enemyClass,
            MaxHealth = ContentCheck.Positive(Value(r.MaxHealth, path, "maxHealth"), File, $"{path}.maxHealth"),
            MovementSpeed = speed,
            // A spread wider than the mean could draw a standing or backwards-walking enemy.
            MovementSpeedDifference = ContentCheck.InRange(
                Value(r.MovementSpeedDifference, path, "movementSpeedDifference"), 0, speed, File, $"{path}.movementSpeedDifference"),
            CoinDropAmount = ContentCheck.AtMost(Value(r.CoinDropAmount, path, "coinDropAmount"), (ulong)ContentCheck.Sane, File, $"{path}.coinDropAmount"),
            Damage = ContentCheck.NonNegative(Value(r.Damage, path, "damage"), File, $"{path}.damage"),
            AttackRange = ContentCheck.InRange(Value(r.AttackRange, path, "attackRange"), -8, 8, File, $"{path}.attackRange"),
            AttackSpeed = ContentCheck.Positive(Value(r.AttackSpeed, path, "attackSpeed"), File, $"{path}.attackSpeed", MaxAttackSpeed),
        };
        // Both growth factors may be left out, and then the value EnemyInfoSO starts with stays in
        // place. Coin growth may be 0, while health growth must be above 0.
        if (r.CoinDropMultiplierByWaveCount is { } coinGrowth)
            info.CoinDropMultiplierByWaveCount = ContentCheck.NonNegative(coinGrowth, File, $"{path}.coinDropMultiplierByWaveCount", MaxGrowth);
        if (r.HealthMultiplierByWaveCount is { } healthGrowth)
            info.HealthMultiplierByWaveCount = ContentCheck.Positive(healthGrowth, File, $"{path}.healthMultiplierByWaveCount", MaxGrowth);

        string sprite = ContentCheck.NonEmpty(r.Sprite, File, $"{path}.sprite");
        if (!SpriteNames.All.Contains(sprite))
            throw new ContentException(File, $"{path}.sprite", $"'{sprite}' is not a sprite the game draws");
        var color = ReadColor(ContentCheck.NonEmpty(r.Color, File, $"{path}.color"), $"{path}.color");
        float size = ContentCheck.Positive(Value(r.Size, path, "size"), File, $"{path}.size", MaxSize);
        return new EnemyType(info, sprite, color, size);
    }

    /// <summary>
    /// Null means the key was absent or written as null. An authored 0 is returned like any other
    /// value and left to the caller's range check.
    /// </summary>
    private static T Value<T>(T? value, string path, string field) where T : struct =>
        value ?? throw new ContentException(File, $"{path}.{field}", "is required");

    /// <summary>
    /// Rewraps the FormatException of a malformed colour so that the error names the file and path
    /// like other content errors.
    /// </summary>
    private static ColorRgba ReadColor(string text, string path)
    {
        try
        {
            return ColorRgba.FromHex(text);
        }
        catch (FormatException ex)
        {
            throw new ContentException(File, path, ex.Message);
        }
    }
}
