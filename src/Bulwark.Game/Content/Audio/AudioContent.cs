using Bulwark.Engine.Audio;

namespace Bulwark.Game.Content.Audio;

/// <summary>The game's sound-effect and music tables, read from audio.json and synthesised to PCM.</summary>
public sealed class AudioContent
{
    public const string FileName = "audio.json";

    private AudioContent(IReadOnlyList<SoundEntryData> sounds, IReadOnlyList<SoundEntryData> musics)
    {
        Sounds = sounds;
        Musics = musics;
    }

    /// <summary>Sound effects in authored order (the first of a repeated name wins at lookup).</summary>
    public IReadOnlyList<SoundEntryData> Sounds { get; }

    public IReadOnlyList<SoundEntryData> Musics { get; }

    /// <exception cref="ContentException">The file is missing, malformed or holds a recipe that cannot be played.</exception>
    public static AudioContent Load(ContentSource source) => Synthesize(Read(source));

    /// <summary>The tables synthesised from recipes already read and checked by <see cref="Read"/>.</summary>
    public static AudioContent Synthesize(AudioFileData data)
    {
        var sounds = data.Sounds!;
        var musics = data.Musics!;
        var soundEntries = new SoundEntryData[sounds.Count];
        var musicEntries = new SoundEntryData[musics.Count];

        // Entries do not share state and noise is seeded per voice, so parallel synthesis gives the same samples.
        Parallel.For(0, sounds.Count + musics.Count, i =>
        {
            if (i < sounds.Count)
            {
                soundEntries[i] = Entry(sounds[i], SoundSynthesizer.Synthesize(sounds[i].Recipe!));
                return;
            }
            var music = musics[i - sounds.Count];
            musicEntries[i - sounds.Count] = Entry(music, MusicSynthesizer.Synthesize(music.Recipe!));
        });
        return new AudioContent(soundEntries, musicEntries);
    }

    /// <summary>
    /// The same tables with every clip one silent sample long: for headless runs that play no sound, where synthesis
    /// would be most of the start-up time. The recipes are still read and checked.
    /// </summary>
    /// <exception cref="ContentException">The file is missing, malformed or holds a recipe that cannot be played.</exception>
    public static AudioContent Silent(ContentSource source) => Silent(Read(source));

    /// <summary>The silent tables for recipes already read and checked by <see cref="Read"/>.</summary>
    public static AudioContent Silent(AudioFileData data) => new(SilentEntries(data.Sounds!), SilentEntries(data.Musics!));

    private static SoundEntryData[] SilentEntries(IReadOnlyList<AudioEntryJson> entries)
    {
        var result = new SoundEntryData[entries.Count];
        for (int i = 0; i < entries.Count; i++) result[i] = Entry(entries[i], new float[1]);
        return result;
    }

    /// <summary>The validated recipes without synthesis, for tools that inspect them and for synthesis elsewhere.</summary>
    public static AudioFileData Read(ContentSource source)
    {
        var data = source.Read(FileName, AudioContentJson.Default.AudioFileData);
        AudioContentValidator.Validate(data, FileName);
        return data;
    }

    private static SoundEntryData Entry(AudioEntryJson entry, float[] samples) =>
        new(entry.Name!, entry.Volume, entry.Pitch, entry.Loop,
            new AudioClip(entry.Name!, samples, SynthesisFormat.SampleRate, channels: 1));
}
