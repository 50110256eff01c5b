/*
 * Checks how AudioContent.Read accepts a sound file and how it reports a broken one. ValidFile
 * builds a small correct file as an editable JSON tree, and Read serialises that tree and passes
 * it through an in-memory ContentSource, so text parsing is exercised as well as the later rules.
 * One test confirms the values filled in for omitted fields. The other takes each entry of Faults,
 * breaks one spot of a new valid file and compares the reported path and problem.
 */
using System.Text.Json.Nodes;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;

namespace Bulwark.Game.Tests.Content.Audio;

public class AudioContentValidatorTests
{
    /// <summary>
    /// Builds a new node on each call, because a JsonNode can have only one parent and a shared
    /// instance could not be placed in a second tree.
    /// </summary>
    private static JsonObject Voice() => new()
    {
        ["wave"] = "sine",
        ["frequency"] = 440,
        ["envelope"] = new JsonObject { ["attack"] = 0.01, ["decay"] = 0.1, ["sustain"] = 0 },
    };

    /// <summary>
    /// The smallest file that touches sounds, tracks and drums. The notes add up to 1 + 1 + 2 = 4
    /// beats, exactly one bar. Pitch, the sound's loop flag and the beats per bar are left out on
    /// purpose, since the defaults test relies on their absence. The instrument voice has no
    /// frequency because its pitch comes from the notes. A change that makes this file invalid
    /// breaks every fault case too, as each expects only its own error.
    /// </summary>
    private static JsonObject ValidFile() => new()
    {
        ["sounds"] = new JsonArray(new JsonObject
        {
            ["name"] = "Beep",
            ["volume"] = 0.5,
            ["recipe"] = new JsonObject { ["voices"] = new JsonArray(Voice()) },
        }),
        ["musics"] = new JsonArray(new JsonObject
        {
            ["name"] = "Tune",
            ["loop"] = true,
            ["recipe"] = new JsonObject
            {
                ["tempo"] = 120,
                ["bars"] = 1,
                ["tracks"] = new JsonArray(new JsonObject
                {
                    ["instrument"] = new JsonArray(new JsonObject
                    {
                        ["wave"] = "triangle",
                        ["envelope"] = new JsonObject { ["attack"] = 0.01, ["release"] = 0.1 },
                    }),
                    ["notes"] = "C4:1 E4:1 | G4:2",
                }),
                ["drums"] = new JsonArray(new JsonObject
                {
                    ["pattern"] = "x...",
                    ["sound"] = new JsonObject { ["voices"] = new JsonArray(NoiseHit()) },
                }),
            },
        }),
    };

    /// <summary>
    /// Noise carries no frequency, unlike the sine voice, which is refused without one.
    /// </summary>
    private static JsonObject NoiseHit() => new()
    {
        ["wave"] = "noise",
        ["envelope"] = new JsonObject { ["decay"] = 0.05, ["sustain"] = 0 },
    };

    /// <summary>
    /// The text is registered under AudioContent.FileName, the same name the fault test expects
    /// back in the error.
    /// </summary>
    private static AudioFileData Read(JsonNode file) =>
        AudioContent.Read(ContentSource.FromTexts(new Dictionary<string, string> { [AudioContent.FileName] = file.ToJsonString() }));

    /// <summary>
    /// These shortcuts cast to JsonObject so that a fault can remove a key as well as set one. They
    /// follow the fixed layout of ValidFile and fail if its first entries move.
    /// </summary>
    private static JsonObject SoundVoice(JsonObject f) => (JsonObject)f["sounds"]![0]!["recipe"]!["voices"]![0]!;

    private static JsonObject Music(JsonObject f) => (JsonObject)f["musics"]![0]!["recipe"]!;

    private static JsonObject Track(JsonObject f) => (JsonObject)Music(f)["tracks"]![0]!;

    [Fact]
    public void A_valid_file_reads_with_its_defaults()
    {
        var data = Read(ValidFile());
        var sound = Assert.Single(data.Sounds!);
        // Pitch 1 and no looping are defaults here; the name and volume come from the file.
        Assert.Equal(("Beep", 0.5f, 1f, false), (sound.Name, sound.Volume, sound.Pitch, sound.Loop));
        Assert.Equal(Waveform.Sine, sound.Recipe!.Voices![0].Wave);
        var music = Assert.Single(data.Musics!);
        // The file gives no beats per bar, so 4 is the default; loop is set in the file.
        Assert.Equal((4, true), (music.Recipe!.BeatsPerBar, music.Loop));
    }

    /// <summary>
    /// Each entry holds the expected JSON path, the edit that causes the fault and a fragment of
    /// the message. Some pairs hit one field in two ways: the wave "sawtooth" fails while the JSON
    /// is converted, while the number 9 gets through conversion and is caught as an unknown
    /// waveform. Length faults are relative to the piece: "C4:3" lasts 3 beats, which cannot repeat
    /// a whole number of times in 4. The 30 s hold is reported on the recipe, whose total length
    /// breaks the 10 s limit, not on the envelope.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Faults => new()
    {
        { "$.sounds", f => f.Remove("sounds"), "is required" },
        { "$.sounds[0].name", f => f["sounds"]![0]!.AsObject().Remove("name"), "non-empty" },
        { "$.sounds[0].volume", f => f["sounds"]![0]!["volume"] = 1.5, "between 0 and 1" },
        { "$.sounds[0].pitch", f => f["sounds"]![0]!["pitch"] = 0, "between 0.1 and 3" },
        { "$.sounds[0].recipe", f => f["sounds"]![0]!.AsObject().Remove("recipe"), "is required" },
        { "$.sounds[0].recipe.voices", f => f["sounds"]![0]!["recipe"]!["voices"] = new JsonArray(), "at least one voice" },
        { "$.sounds[0].recipe.voices[0].wave", f => SoundVoice(f)["wave"] = "sawtooth", "could not be converted" },
        { "$.sounds[0].recipe.voices[0].wave", f => SoundVoice(f)["wave"] = 9, "unknown waveform" },
        { "$.sounds[0].recipe.voices[0].frequency", f => SoundVoice(f).Remove("frequency"), "required for a sine voice" },
        { "$.sounds[0].recipe.voices[0].envelope.decay", f => SoundVoice(f)["envelope"]!["decay"] = -0.1, "0 or more" },
        { "$.sounds[0].recipe.voices[0].envelope", f => SoundVoice(f).Remove("envelope"), "is required" },
        { "$.sounds[0].recipe.voices[0].start", f => SoundVoice(f)["start"] = -1, "0 or more" },
        { "$.sounds[0].recipe.voices[0].lowPass.cutoff", f => SoundVoice(f)["lowPass"] = new JsonObject { ["cutoff"] = 0 }, "between 1 and" },
        { "$.sounds[0].recipe.voices[0].crush.bits", f => SoundVoice(f)["crush"] = new JsonObject { ["bits"] = 0 }, "between 1 and 16" },
        { "$.sounds[0].recipe.voices[0].frequncy", f => SoundVoice(f)["frequncy"] = 440, "could not be mapped" },
        { "$.sounds[0].recipe.delay.feedback", f => f["sounds"]![0]!["recipe"]!["delay"] = new JsonObject { ["time"] = 0.1, ["feedback"] = 1 }, "between 0 and 0.95" },
        { "$.sounds[0].recipe", f => SoundVoice(f)["envelope"]!["hold"] = 30, "more than the 10 s" },
        { "$.musics[0].recipe.tracks", f => Music(f)["tracks"] = new JsonArray(), "at least one melodic track" },
        { "$.musics[0].recipe.tempo", f => Music(f)["tempo"] = 0, "between 20 and 400" },
        { "$.musics[0].recipe.bars", f => Music(f).Remove("bars"), "1 or more" },
        { "$.musics[0].recipe.tracks[0].notes", f => Track(f)["notes"] = "C4:1 H4:1", "note 2 \"H4:1\"" },
        { "$.musics[0].recipe.tracks[0].notes", f => Track(f)["notes"] = "C4:1 E4", "length in beats" },
        { "$.musics[0].recipe.tracks[0].notes", f => Track(f)["notes"] = "C4:3", "whole number of times" },
        { "$.musics[0].recipe.tracks[0].notes", f => Track(f)["notes"] = " | ", "holds no notes" },
        { "$.musics[0].recipe.tracks[0].instrument[0].frequency", f => Track(f)["instrument"]![0]!["frequency"] = 220, "pitch from the notes" },
        { "$.musics[0].recipe.drums[0].pattern", f => Music(f)["drums"]![0]!["pattern"] = "x.-.", "letter 3 '-'" },
        { "$.musics[0].recipe.drums[0].pattern", f => Music(f)["drums"]![0]!["pattern"] = "x..", "whole number of times" },
        { "$.musics[0].recipe.drums[0].sound.voices[0].envelope.sustain", f => Music(f)["drums"]![0]!["sound"]!["voices"]![0]!["envelope"]!["sustain"] = 2, "between 0 and 1" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_names_the_file_the_path_and_the_problem(string path, Action<JsonObject> breakIt, string problem)
    {
        // A new file per case keeps one edit from leaking into the next.
        var file = ValidFile();
        breakIt(file);
        // Assert.Throws accepts only this exact exception type, so a raw JSON or format exception
        // escaping the reader fails the case.
        var error = Assert.Throws<ContentException>(() => Read(file));
        Assert.Equal(AudioContent.FileName, error.File);
        // The path must match in full, while the problem need only contain the fragment, which
        // leaves the rest of the wording free to change.
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(problem, error.Problem);
    }
}
