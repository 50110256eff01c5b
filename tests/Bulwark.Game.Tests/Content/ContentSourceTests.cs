/*
 * Checks how a folder-backed content source reports a file it cannot hand over: absent, a folder
 * under that name, or present but unreadable. Each test prepares the temporary folder, asks for
 * enemies.json and inspects the ContentException, whose message joins file, JSON path and problem.
 */
using Bulwark.Game.Content;

namespace Bulwark.Game.Tests.Content;

public sealed class ContentSourceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's files, and Dispose
    /// removes the folder afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("bulwark-content-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string file) => Path.Combine(_folder, file);

    [Fact]
    public void A_missing_file_is_reported_as_missing()
    {
        var error = Assert.Throws<ContentException>(() => ContentSource.FromFolder(_folder).ReadText("enemies.json"));
        Assert.Equal("enemies.json: $: file is missing", error.Message);
    }

    [Fact]
    public void A_folder_in_place_of_a_file_is_named_as_such_not_as_missing()
    {
        Directory.CreateDirectory(PathOf("enemies.json"));

        var error = Assert.Throws<ContentException>(() => ContentSource.FromFolder(_folder).ReadText("enemies.json"));
        Assert.Equal($"enemies.json: $: {PathOf("enemies.json")} is a folder, not a file", error.Message);
    }

    // Even root cannot read these: a link that points to itself, and memory that the reading process has not mapped.
    [Theory]
    [InlineData("enemies.json")]
    [InlineData("/proc/self/mem")]
    public void A_file_that_cannot_be_read_is_a_content_error_with_the_reason(string target)
    {
        if (!OperatingSystem.IsLinux()) return;
        // A relative target is resolved from the link's own folder, which is why the bare name
        // leads back to the link.
        File.CreateSymbolicLink(PathOf("enemies.json"), target);

        var error = Assert.Throws<ContentException>(() => ContentSource.FromFolder(_folder).ReadText("enemies.json"));
        Assert.Equal("enemies.json", error.File);
        Assert.StartsWith($"{PathOf("enemies.json")} cannot be read (", error.Problem);
    }
}
