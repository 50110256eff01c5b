/*
 * Checks how enemies.json and waves.json are read together into one EnemyWaveContent. Valid texts
 * for two enemies and two waves are the shared starting point; the failing cases change them and
 * expect a ContentException that names the file and JSON path, and for numbers out of range the
 * wording too. The replaced fragments must match the constants exactly, spaces included. A last
 * test reads the shipped files and holds them to rules about looks, attack lines and the use of
 * each enemy in the waves.
 */
using Assets.Scripts.SO;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Enemies;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Tests.Content;

public sealed class EnemyWaveContentTests
{
    /// <summary>
    /// Leaves out both growth multipliers, so the defaults show in the result: 1.05 for coins and
    /// 2.0 for health.
    /// </summary>
    private const string Grunt = """
        { "name": "Grunt", "enemyClass": "Melee", "sprite": "EnemyMelee", "color": "#80C040", "size": 0.6,
          "maxHealth": 10, "movementSpeed": 1.0, "movementSpeedDifference": 0.2, "coinDropAmount": 5,
          "damage": 2, "attackRange": -3.0, "attackSpeed": 1.0 }
        """;

    /// <summary>
    /// Sets both growth multipliers to values other than the defaults, which tells a value read
    /// from the file apart from one filled in.
    /// </summary>
    private const string Brute = """
        { "name": "Brute", "enemyClass": "Tank", "sprite": "EnemyTank", "color": "#806040", "size": 0.8,
          "maxHealth": 40, "movementSpeed": 0.5, "movementSpeedDifference": 0.1, "coinDropAmount": 12,
          "coinDropMultiplierByWaveCount": 1.2, "healthMultiplierByWaveCount": 1.1,
          "damage": 6, "attackRange": -3.2, "attackSpeed": 0.5 }
        """;

    /// <summary>
    /// Brute's count of -3 is valid: counts may be negative, down to -100000. The fragment
    /// "numberOfEnemies": 2 stands in both waves, so a plain Replace of it would change two places
    /// at once.
    /// </summary>
    private const string TwoWaves = """
        { "waves": [
            { "waveStartIndex": 1, "timeBetweenSpawns": 1.0, "entries": [ { "enemy": "Grunt", "numberOfEnemies": 2 } ] },
            { "waveStartIndex": 5, "timeBetweenSpawns": 0.5,
              "entries": [ { "enemy": "Grunt", "numberOfEnemies": 2 }, { "enemy": "Brute", "numberOfEnemies": -3 } ] } ] }
        """;

    private static EnemyWaveContent Read(string enemies, string waves) =>
        EnemyWaveContent.Read(ContentSource.FromTexts(new Dictionary<string, string>
        {
            ["enemies.json"] = enemies,
            ["waves.json"] = waves,
        }));

    /// <summary>
    /// With two dollar signs only double braces insert a value, and single braces stay JSON text.
    /// Called without arguments it gives an empty list, which the reader refuses at $.enemies.
    /// </summary>
    private static string Enemies(params string[] types) => $$"""{ "enemies": [ {{string.Join(",", types)}} ] }""";

    [Fact]
    public void Types_and_base_waves_are_read_with_the_growth_defaults_where_left_out()
    {
        var content = Read(Enemies(Grunt, Brute), TwoWaves);

        var grunt = content.Enemies[0];
        Assert.Equal(("Grunt", EnemyClass.Melee, 10f, 1f, 0.2f, 5ul, 1.05f, 2.0f, 2f, -3f, 1f),
            (grunt.Info.Name, grunt.Info.EnemyClass, grunt.Info.MaxHealth, grunt.Info.MovementSpeed, grunt.Info.MovementSpeedDifference,
             grunt.Info.CoinDropAmount, grunt.Info.CoinDropMultiplierByWaveCount, grunt.Info.HealthMultiplierByWaveCount,
             grunt.Info.Damage, grunt.Info.AttackRange, grunt.Info.AttackSpeed));
        Assert.Equal(("EnemyMelee", 0.6f), (grunt.Sprite, grunt.Size));
        Assert.Equal((1.2f, 1.1f), (content.Enemies[1].Info.CoinDropMultiplierByWaveCount, content.Enemies[1].Info.HealthMultiplierByWaveCount));

        Assert.Equal([1, 5], content.Waves.Select(w => w.WaveStartIndex));
        Assert.Equal(0.5f, content.Waves[1].TimeBetweenSpawns);
        // The expected entries are new objects, so this passes only because entries compare by
        // value.
        Assert.Equal([new BaseWaveEntry("Grunt", 2), new BaseWaveEntry("Brute", -3)], content.Waves[1].Entries);
    }

    /// <summary>
    /// Each row holds the enemies text, the waves text, and the file and JSON path to be blamed. A
    /// clash between two entries is charged to the later one: a second Grunt gives
    /// $.enemies[1].name, and a repeated start index of 1 gives $.waves[1].waveStartIndex. A wave
    /// that uses an enemy missing from enemies.json is reported in waves.json, where the name is
    /// used.
    /// </summary>
    public static TheoryData<string, string, string, string> BadContent => new()
    {
        { Enemies(Grunt.Replace("\"maxHealth\": 10", "\"maxHealth\": 0")), TwoWaves, "enemies.json", "$.enemies[0].maxHealth" },
        { Enemies(Grunt, Brute.Replace("\"attackSpeed\": 0.5", "\"attackSpeed\": -1")), TwoWaves, "enemies.json", "$.enemies[1].attackSpeed" },
        { Enemies(Grunt, Brute.Replace("\"damage\": 6,", "")), TwoWaves, "enemies.json", "$.enemies[1].damage" },
        { Enemies(Grunt.Replace("\"Melee\"", "\"Dragon\"")), TwoWaves, "enemies.json", "$.enemies[0].enemyClass" },
        { Enemies(Grunt.Replace("\"Melee\"", "12")), TwoWaves, "enemies.json", "$.enemies[0].enemyClass" },
        { Enemies(Grunt.Replace("\"#80C040\"", "\"green\"")), TwoWaves, "enemies.json", "$.enemies[0].color" },
        { Enemies(Grunt, Brute.Replace("\"EnemyTank\"", "\"EnemyTnak\"")), TwoWaves, "enemies.json", "$.enemies[1].sprite" },
        { Enemies(Grunt.Replace("\"movementSpeedDifference\": 0.2", "\"movementSpeedDifference\": 1.5")), TwoWaves, "enemies.json", "$.enemies[0].movementSpeedDifference" },
        { Enemies(Grunt, Grunt), TwoWaves, "enemies.json", "$.enemies[1].name" },
        { Enemies(Grunt.Replace("\"size\": 0.6", "\"size\": 0.6, \"speed\": 3")), TwoWaves, "enemies.json", "$.enemies[0].speed" },
        { Enemies(), TwoWaves, "enemies.json", "$.enemies" },
        { Enemies(Grunt, Brute), """{ "waves": [] }""", "waves.json", "$.waves" },
        { Enemies(Grunt), TwoWaves, "waves.json", "$.waves[1].entries[1].enemy" },
        { Enemies(Grunt, Brute), TwoWaves.Replace("\"waveStartIndex\": 5", "\"waveStartIndex\": 1"), "waves.json", "$.waves[1].waveStartIndex" },
        { Enemies(Grunt, Brute), TwoWaves.Replace("\"timeBetweenSpawns\": 0.5", "\"timeBetweenSpawns\": 0"), "waves.json", "$.waves[1].timeBetweenSpawns" },
        { Enemies(Grunt, Brute), TwoWaves.Replace("\"Brute\"", "\"Grunt\""), "waves.json", "$.waves[1].entries[1].enemy" },
        { Enemies(Grunt, Brute), TwoWaves.Replace(", \"numberOfEnemies\": -3", ""), "waves.json", "$.waves[1].entries[1].numberOfEnemies" },
    };

    // Numbers that once slipped through: a count that overflowed into a wave without enemies, a wave that never
    // finished, a health growth that made the second wave a thousand times the first.
    [Theory]
    [InlineData("\"numberOfEnemies\": 2", "\"numberOfEnemies\": 2147483647", "waves.json", "$.waves[0].entries[0].numberOfEnemies", "must be between -100000 and 10000, is 2147483647")]
    [InlineData("\"numberOfEnemies\": 2", "\"numberOfEnemies\": 20000000", "waves.json", "$.waves[0].entries[0].numberOfEnemies", "must be between -100000 and 10000, is 20000000")]
    [InlineData("\"waveStartIndex\": 5", "\"waveStartIndex\": 2000000", "waves.json", "$.waves[1].waveStartIndex", "must be between 1 and 100000, is 2000000")]
    [InlineData("\"timeBetweenSpawns\": 1.0", "\"timeBetweenSpawns\": 1e30", "waves.json", "$.waves[0].timeBetweenSpawns", "must be above 0 and at most 60, is 1E+30")]
    [InlineData("\"healthMultiplierByWaveCount\": 1.1", "\"healthMultiplierByWaveCount\": 1000", "enemies.json", "$.enemies[1].healthMultiplierByWaveCount", "must be above 0 and at most 10, is 1000")]
    [InlineData("\"coinDropAmount\": 12", "\"coinDropAmount\": 18446744073709551615", "enemies.json", "$.enemies[1].coinDropAmount", "must be between 0 and 1000000000, is 18446744073709551615")]
    [InlineData("\"maxHealth\": 40", "\"maxHealth\": 3e38", "enemies.json", "$.enemies[1].maxHealth", "must be above 0 and at most 1000000000, is 3E+38")]
    public void Numbers_beyond_their_range_are_refused_with_the_range(string original, string replacement, string file, string path, string problem)
    {
        // Both texts start out valid and only the one named by the expected file is altered, so
        // the error cannot stem from the other.
        string enemies = Enemies(Grunt, Brute), waves = TwoWaves;
        if (file == "waves.json") waves = ReplaceFirst(waves, original, replacement);
        else enemies = ReplaceFirst(enemies, original, replacement);

        var error = Assert.Throws<ContentException>(() => Read(enemies, waves));
        // The problem quotes the refused value as a formatted number, not as it was typed: 1e30
        // comes back as 1E+30.
        Assert.Equal((file, path, problem), (error.File, error.JsonPath, error.Problem));
    }

    /// <summary>
    /// Swaps only the first match. The rows on "numberOfEnemies": 2 need this, as they expect the
    /// error at $.waves[0] while the same fragment also stands in the second wave.
    /// </summary>
    private static string ReplaceFirst(string text, string original, string replacement)
    {
        int at = text.IndexOf(original, StringComparison.Ordinal);
        // A fragment that is not found fails here, with the fragment as the message. Without this
        // check the slice below would fail on an index of -1 and say nothing about which row is
        // out of step with the constants.
        Assert.True(at >= 0, original);
        return text[..at] + replacement + text[(at + original.Length)..];
    }

    [Theory]
    [MemberData(nameof(BadContent))]
    public void Unusable_content_names_its_file_and_json_path(string enemies, string waves, string file, string path)
    {
        // Only the file and path are compared here, so a row stays valid when the wording of a
        // problem changes.
        var error = Assert.Throws<ContentException>(() => Read(enemies, waves));
        Assert.Equal((file, path), (error.File, error.JsonPath));
    }

    [Fact]
    public void The_shipped_content_has_every_class_with_its_own_look_and_introduces_them_over_the_first_waves()
    {
        var content = EnemyWaveContent.Read(ContentSource.FromFolder(ContentSource.LocateDefaultFolder()));

        // Both sides are sorted and compared as lists, so a class without an enemy fails, and so
        // does a class with two.
        Assert.Equal(Enum.GetValues<EnemyClass>().Order(), content.Enemies.Select(e => e.Info.EnemyClass).Order());
        // As many distinct sprites as enemies means that no two share one; the next line asks the
        // same of the colors.
        Assert.Equal(content.Enemies.Count, content.Enemies.Select(e => e.Sprite).Distinct().Count());
        Assert.Equal(content.Enemies.Count, content.Enemies.Select(e => e.Color).Distinct().Count());
        // Every attack line lies above the turrets' heads.
        Assert.All(content.Enemies, e => Assert.InRange(e.Info.AttackRange, TurretObjects.RowY + 0.6f, 1f));
        Assert.Equal(1, content.Waves[0].WaveStartIndex);
        // Enemy names are unique and each wave entry must name a known enemy, so equal counts mean
        // that every enemy appears in some wave.
        Assert.Equal(content.Enemies.Count, content.Waves.SelectMany(w => w.Entries).Select(e => e.Enemy).Distinct().Count());
    }
}
