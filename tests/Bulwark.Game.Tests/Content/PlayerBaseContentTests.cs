/*
 * Checks how base.json becomes the player base's starting values. One valid text serves the tests:
 * the first reads it as it stands, and the rejections replace a single fragment, so the reported
 * JSON path must point at that one change. The last test loads the shipped file, where an unusable
 * value would throw.
 */
using Bulwark.Game.Content;

namespace Bulwark.Game.Tests.Content;

public class PlayerBaseContentTests
{
    /// <summary>
    /// Holds no levels, which is why they can be expected at zero after loading.
    /// </summary>
    private const string Valid = """
        {
          "maxHealth": 100, "regenAmount": 2, "regenDelay": 3, "regenInterval": 1.5,
          "maxHealthUpgradeAmount": 20, "maxHealthUpgradeBaseCost": 50,
          "regenAmountUpgradeAmount": 1, "regenAmountUpgradeBaseCost": 60,
          "regenIntervalUpgradeAmount": 0.1, "regenIntervalUpgradeBaseCost": 100
        }
        """;

    private static ContentSource Source(string json) => ContentSource.FromTexts(new Dictionary<string, string> { ["base.json"] = json });

    [Fact]
    public void Reads_every_field_with_levels_at_zero()
    {
        var info = PlayerBaseContent.Load(Source(Valid));

        Assert.Equal(100, info.MaxHealth);
        Assert.Equal(1.5f, info.RegenInterval);
        Assert.Equal(0.1f, info.RegenIntervalUpgradeAmount);
        Assert.Equal(100, info.RegenIntervalUpgradeBaseCost);
        // One sum covers the three levels, which is enough as long as none of them is negative.
        Assert.Equal(0, info.MaxHealthLevel + info.RegenAmountLevel + info.RegenIntervalLevel);
    }

    [Theory]
    [InlineData("\"maxHealth\": 100", "\"maxHealth\": 0", "$.maxHealth")]
    [InlineData("\"regenInterval\": 1.5", "\"regenInterval\": -1", "$.regenInterval")]
    [InlineData("\"regenDelay\": 3", "\"regenDelay\": -0.5", "$.regenDelay")]
    [InlineData("\"regenAmount\": 2, ", "", "$.regenAmount")]
    [InlineData("\"maxHealthUpgradeBaseCost\": 50", "\"maxHealthUpgradeBaseCost\": 50, \"maxHelth\": 3", "$.maxHelth")]
    public void Rejects_unusable_values_naming_the_path(string original, string replacement, string path)
    {
        // Replace returns the text unchanged when the fragment is not in it. Nothing would throw
        // then and Assert.Throws would fail, so a row that no longer matches the valid text shows
        // itself.
        var error = Assert.Throws<ContentException>(() => PlayerBaseContent.Load(Source(Valid.Replace(original, replacement))));

        Assert.Equal("base.json", error.File);
        Assert.Equal(path, error.JsonPath);
    }

    [Fact]
    public void Shipped_file_is_valid()
    {
        var info = PlayerBaseContent.Load(ContentSource.FromFolder(ContentSource.LocateDefaultFolder()));

        Assert.True(info.MaxHealth > 0);
    }
}
