using Bulwark.Game.Content;
using CsCheck;

namespace Bulwark.Game.Tests.Fuzz;

/// <summary>
/// A short fuzz of every reader of files from disk: a few hundred damaged copies of each valid document. No
/// exception escapes, every content error names its file, every damaged player file is reported and kept aside
/// whole. The bench's "fuzz" command runs 100,000 documents per reader.
/// </summary>
[Collection("Scene")] // the log and the persistent data folder are the process's own
public sealed class ReaderFuzzTests : IDisposable
{
    private const int Documents = 300;
    private const string Seed = "2aKg8gJm3Ya1";

    private readonly string _folder = Directory.CreateTempSubdirectory("bulwark-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> ContentFiles()
    {
        var files = new TheoryData<string>();
        foreach (var target in ReaderTargets.Content(ContentSource.LocateDefaultFolder())) files.Add(target.Name);
        return files;
    }

    [Theory]
    [MemberData(nameof(ContentFiles))]
    public void Damaged_content_is_read_or_refused_with_a_content_error_naming_the_file(string file)
    {
        var target = ReaderTargets.Content(ContentSource.LocateDefaultFolder()).Single(t => t.Name == file);
        Fuzz(target);
    }

    [Fact]
    public void Damaged_preferences_are_read_or_reported_and_kept_aside_whole() => Fuzz(ReaderTargets.Preferences(_folder));

    [Fact]
    public void Damaged_saves_are_read_as_playable_or_reported_and_kept_aside_whole() =>
        Fuzz(ReaderTargets.Save(_folder, ReaderTargets.SaveDocument(ContentSource.LocateDefaultFolder())));

    private static void Fuzz(FuzzTarget target)
    {
        Assert.Equal(FuzzOutcome.Accepted, target.Check(target.Document));
        int refused = 0;
        MutatedDocuments.Of(target.Document).Sample(text =>
        {
            if (target.Check(text) == FuzzOutcome.Refused) refused++;
        }, iter: Documents, threads: 1, seed: Seed);
        Assert.InRange(refused, 1, Documents); // the damage reaches the reader's checks, not only its happy path
    }
}
