/*
 * Checks how ProfileFile treats a file over its size limit: it is renamed with a time stamp,
 * reported once, and replaced in memory by empty statistics. The constructor ties the profile to a
 * temporary folder and a fixed clock, so the stamped name is known beforehand, and adds a sink to
 * the shared log. Dispose takes the sink off again and removes the folder.
 */
using Assets.Scripts.Systems.Profile;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Storage;

namespace Bulwark.Game.Tests.Profile;

/// <summary>profile.json read straight from a temporary folder.</summary>
[Collection("Scene")]
public sealed class ProfileFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bulwark-profile-").FullName;
    private readonly MemoryLogSink _log = new();
    private readonly ProfileFile _file;

    public ProfileFileTests()
    {
        _file = new ProfileFile(new FileStorage(_folder), new ManualClock(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero)));
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_file_far_too_big_for_a_profile_is_not_read_but_kept_aside_as_damaged_and_saving_goes_on()
    {
        // Valid JSON, so only its size gives it away: without a limit the whole file was read into memory.
        string huge = "{ \"statistics\": { \"wavesCleared\": 7 }" + new string(' ', (int)ProfileFile.MaxFileBytes) + "}";
        // The padding alone is as long as the limit, so the JSON around it pushes the file past
        // it.
        File.WriteAllText(_file.Path, huge);

        var profile = _file.Load();

        Assert.Equal(0ul, profile.Statistics.WavesCleared);
        var (level, message) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, level);
        string aside = Path.Combine(_folder, "profile.json.corrupt-20310405T060708Z");
        Assert.StartsWith($"Profile file {_file.Path} is damaged: {huge.Length} bytes, more than the 65536 such a file may hold.", message);
        Assert.EndsWith($"Kept it as {aside}; statistics start again from empty.", message);
        Assert.Equal(huge, File.ReadAllText(aside));
        // The damaged file was moved, not copied, which leaves the name free for the save below.
        Assert.False(File.Exists(_file.Path));
        Assert.True(_file.Save(profile));
    }
}
