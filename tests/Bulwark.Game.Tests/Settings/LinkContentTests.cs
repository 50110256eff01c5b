/*
 * Feeds small in-memory link files to the loader and checks that a bad entry is refused with the
 * JSON path of the faulty value, then that the shipped file loads with at least one link.
 */
using Bulwark.Game.Content;

namespace Bulwark.Game.Tests.Settings;

public class LinkContentTests
{
    private static ContentSource Source(string json) => ContentSource.FromTexts(new Dictionary<string, string> { ["links.json"] = json });

    /// <summary>
    /// In the second case entry 0 is valid and entry 1 lacks its address, so the path must be
    /// $.links[1].url.
    /// </summary>
    [Theory]
    [InlineData("""{ "links": [ { "key": "", "url": "https://a.example/" } ] }""", "$.links[0].key")]
    [InlineData("""{ "links": [ { "key": "A", "url": "https://a.example/" }, { "key": "B" } ] }""", "$.links[1].url")]
    [InlineData("""{ "links": [ { "key": "A", "url": "file:///etc/passwd" } ] }""", "$.links[0].url")]
    [InlineData("""{ "links": [ { "key": "A", "url": "a.example" } ] }""", "$.links[0].url")]
    [InlineData("""{ }""", "$.links")]
    public void RejectsLinksTheBrowserShouldNotOpen(string json, string path)
    {
        var error = Assert.Throws<ContentException>(() => LinkContent.Load(Source(json)));

        Assert.Equal(path, error.JsonPath);
    }

    [Fact]
    public void Shipped_links_are_valid() =>
        Assert.NotEmpty(LinkContent.Load(ContentSource.FromFolder(ContentSource.LocateDefaultFolder())));
}
