namespace Bulwark.Game.Content.Audio;

/// <summary>The whole of audio.json: the sound-effect table and the music table.</summary>
public sealed class AudioFileData
{
    public List<SoundEntryJson>? Sounds { get; set; }

    public List<MusicEntryJson>? Musics { get; set; }
}
