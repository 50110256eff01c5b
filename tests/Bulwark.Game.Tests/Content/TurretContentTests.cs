/*
 * Checks the reading of the turret file, built here as a JSON tree so that a fault can be made by
 * editing one node. ValidFile returns a tree with five turrets, a fault breaks it in place, and
 * Read turns it into text and passes it through TurretContent.Read. The shipped file is checked
 * too, with the machine gun as the only turret unlocked.
 */
using System.Text.Json.Nodes;
using Assets.Scripts.SO;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Turrets;

namespace Bulwark.Game.Tests.Content;

public class TurretContentTests
{
    /// <summary>
    /// Leaves out values such as criticalChance and spreadAngle, so that their defaults can be
    /// seen. The shotgun gets 3 pellets because the reader refuses it with none, while the other
    /// types pass with 0.
    /// </summary>
    private static JsonObject Turret(string type, bool unlocked = false) => new()
    {
        ["info"] = new JsonObject
        {
            ["turretType"] = type,
            ["isUnlocked"] = unlocked,
            ["damage"] = 5,
            ["fireRate"] = 2,
            ["rotationSpeed"] = 5,
            ["angleThreshold"] = 5,
            ["damageCostExponentialMultiplier"] = 1.2,
            ["fireRateCostExponentialMultiplier"] = 1.2,
            ["pelletCount"] = type == "Shotgun" ? 3 : 0,
        },
        ["shotSounds"] = new JsonArray("Shot"),
        ["explosionSound"] = "Boom",
    };

    /// <summary>
    /// Builds a new tree on each call, because the faults edit it in place and a shared one would
    /// carry a fault into the next case. The machine gun is unlocked since a file without any
    /// unlocked turret is refused.
    /// </summary>
    private static JsonObject ValidFile() => new()
    {
        ["turrets"] = new JsonArray(Turret("MachineGun", unlocked: true), Turret("Shotgun"), Turret("Sniper"),
            Turret("MissileLauncher"), Turret("Laser")),
    };

    private static TurretContent Read(JsonNode file) =>
        TurretContent.Read(ContentSource.FromTexts(new Dictionary<string, string> { [TurretContent.File] = file.ToJsonString() }));

    [Fact]
    public void Shipped_turrets_are_valid_with_only_the_machine_gun_unlocked()
    {
        var content = TurretContent.Read(ContentSource.FromFolder(ContentSource.LocateDefaultFolder()));
        foreach (var type in Enum.GetValues<TurretType>())
        {
            // The lookup goes by type, so an entry filed under the wrong type would fail here.
            Assert.Equal(type, content[type].Info!.TurretType);
            Assert.Equal(type == TurretType.MachineGun, content[type].Info!.IsUnlocked);
        }
    }

    [Fact]
    public void Omitted_values_are_zero_and_scene_settings_take_their_defaults()
    {
        var shotgun = Read(ValidFile())[TurretType.Shotgun];
        Assert.Equal(0, shotgun.Info!.CriticalChance);
        Assert.Equal(30f, shotgun.SpreadAngle);
        Assert.Equal(15f, shotgun.MaxRange);
        Assert.Equal(0.1f, shotgun.RecoilDuration);
        Assert.Equal(0.15f, shotgun.RecoilDistance);
    }

    /// <summary>
    /// Each row holds the expected path, the edit that makes the fault, and a piece of the problem
    /// text. Faults of the list as a whole, such as a missing Laser or no unlocked turret, are
    /// reported at $.turrets and not at an entry. A duplicate type is charged to the later entry,
    /// here index 3, which repeats the Sniper at index 2.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Faults => new()
    {
        { "$.turrets[1].info.fireRate", f => Info(f, 1)["fireRate"] = 0, "above 0" },
        { "$.turrets[0].info.criticalChance", f => Info(f, 0)["criticalChance"] = 100.5, "between 0 and 100" },
        { "$.turrets[4].info.slowEffect", f => Info(f, 4)["slowEffect"] = -1, "between 0 and 100" },
        { "$.turrets[2].info.pierceChanceLevel", f => Info(f, 2)["pierceChanceLevel"] = -2, "0 or more" },
        { "$.turrets[1].info.pelletCount", f => Info(f, 1)["pelletCount"] = 0, "at least 1 pellet" },
        { "$.turrets[3].info.turretType", f => Info(f, 3)["turretType"] = "Sniper", "earlier entry" },
        { "$.turrets", f => ((JsonArray)f["turrets"]!).RemoveAt(4), "Laser" },
        { "$.turrets", f => Info(f, 0)["isUnlocked"] = false, "unlocked" },
        { "$.turrets[0].shotSounds", f => ((JsonObject)f["turrets"]![0]!).Remove("shotSounds"), "required" },
        { "$.turrets[2].shotSounds[0]", f => f["turrets"]![2]!["shotSounds"] = new JsonArray(""), "non-empty" },
        { "$.turrets[3].explosionSound", f => ((JsonObject)f["turrets"]![3]!).Remove("explosionSound"), "non-empty" },
        { "$.turrets[1].spreadAngle", f => f["turrets"]![1]!["spreadAngle"] = 200, "between 0 and 180" },
        { "$.turrets[0].info.damag", f => Info(f, 0)["damag"] = 3, "could not be mapped" },
    };

    /// <summary>
    /// Returns the node inside the tree, not a copy, so an assignment through it changes the file
    /// under test.
    /// </summary>
    private static JsonObject Info(JsonObject file, int index) => (JsonObject)file["turrets"]![index]!["info"]!;

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faults_name_their_path(string path, Action<JsonObject> breakIt, string problem)
    {
        var file = ValidFile();
        breakIt(file);
        var ex = Assert.Throws<ContentException>(() => Read(file));
        Assert.Equal(TurretContent.File, ex.File);
        Assert.Equal(path, ex.JsonPath);
        Assert.Contains(problem, ex.Problem, StringComparison.Ordinal);
    }
}
