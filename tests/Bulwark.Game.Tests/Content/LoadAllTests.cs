using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Content;

/// <summary>Every content file is read and checked up front, side by side, and the first bad one is the one reported.</summary>
public class LoadAllTests
{
    private const string CutOff = "{\"entries\": [";

    private static GameContext ContextWith(params string[] badFiles)
    {
        var overrides = new Dictionary<string, string>();
        foreach (var file in badFiles) overrides[file] = CutOff;
        return new GameContext { Content = ContentSource.FromTexts(GameSceneRun.ShippedContent(overrides)), OpenUrl = _ => { } };
    }

    [Theory]
    [InlineData("enemies.json")]
    [InlineData("waves.json")]
    [InlineData("turrets.json")]
    [InlineData("base.json")]
    [InlineData("links.json")]
    [InlineData("tutorial.json")]
    [InlineData("audio.json")]
    public void A_bad_file_anywhere_fails_the_load_naming_it(string file)
    {
        var error = Assert.Throws<ContentException>(ContextWith(file).LoadAll);

        Assert.StartsWith(file + ":", error.Message);
    }

    // Files are read at once on workers; whichever finishes first, the report is the same every run.
    [Fact]
    public void With_several_bad_files_the_first_in_reading_order_is_reported_every_time()
    {
        for (int run = 0; run < 20; run++)
        {
            var error = Assert.Throws<ContentException>(ContextWith("tutorial.json", "links.json", "enemies.json").LoadAll);

            Assert.StartsWith("enemies.json:", error.Message);
        }
    }
}
