using Bulwark.Engine.Audio;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts;

/// <summary>
/// Plays every sound effect and piece of music by name. Each table entry gets its own source, routed to the mixer's
/// "SFX" or "Music" group so the settings' volumes act on it. Effects stay muted until the first frame, so nothing
/// requested while the scene is still starting up is heard; music is not gated. One music plays at a time.
/// </summary>
[ExecutionOrder(ExecutionRanks.AudioManager)]
public sealed class AudioManager : Component
{
    private Sound[] sounds = [];
    private Sound[] musics = [];
    private AudioMixer audioMixer = null!;

    /// <summary>Name of the last music started with <see cref="PlayMusic"/>.</summary>
    public string musicPlaying = "";

    /// <summary>While true, <see cref="Play"/> and <see cref="PlayWithVariation"/> do nothing.</summary>
    public bool mute = true;

    public static AudioManager Instance { get; private set; } = null!;

    /// <summary>Authored tables and the game's mixer, which must hold the groups "SFX" and "Music".</summary>
    public void Configure(Sound[] sounds, Sound[] musics, AudioMixer audioMixer)
    {
        this.sounds = sounds;
        this.musics = musics;
        this.audioMixer = audioMixer;
    }

    protected override void Awake()
    {
        if (Instance.Exists())
        {
            Destroy(this);
            return;
        }
        Instance = this;
        CreateSources(sounds, FirstGroup(audioMixer, StandardAudioMixer.SfxGroup));
        CreateSources(musics, FirstGroup(audioMixer, StandardAudioMixer.MusicGroup));
        PlayMusic("Main Theme");
    }

    protected override void Start()
    {
        PlayMusic("Main");
        mute = false;
    }

    /// <summary>Level of the music, as a share of each entry's own volume, while the game is paused.</summary>
    public const float DuckedMusicShare = 0.25f;

    /// <summary>Lowers every music entry to <see cref="DuckedMusicShare"/> of its volume, or restores it.</summary>
    public void SetMusicDucked(bool ducked)
    {
        for (int i = 0; i < musics.Length; i++)
        {
            if (musics[i].source is { } source) source.Volume = musics[i].volume * (ducked ? DuckedMusicShare : 1f);
        }
    }

    /// <summary>Plays the effect once, overlapping whatever its source is already playing.</summary>
    public void Play(string name)
    {
        if (mute) return;
        var s = Find(sounds, name);
        if (s is null) return;
        s.source!.PlayOneShot(s.clip);
    }

    /// <summary>
    /// Plays the effect once with its pitch and volume scaled by random factors within ±<paramref name="pitchRange"/>
    /// and ±<paramref name="volumeRange"/>, so rapid repeats do not sound identical. The source keeps its own levels.
    /// </summary>
    public void PlayWithVariation(string name, float pitchRange, float volumeRange)
    {
        if (mute) return;
        var s = Find(sounds, name);
        if (s is null) return;
        var source = s.source!;
        float pitch = source.Pitch;
        float volume = source.Volume;
        source.Pitch = pitch * GameRandom.Range(1f - pitchRange, 1f + pitchRange);
        source.Volume = Math.Clamp(volume * GameRandom.Range(1f - volumeRange, 1f + volumeRange), 0f, 1f);
        source.PlayOneShot(s.clip);
        source.Pitch = pitch;
        source.Volume = volume;
    }

    /// <summary>Stops the music playing now and starts <paramref name="name"/> from its beginning.</summary>
    public void PlayMusic(string name)
    {
        if (musicPlaying.Length > 0) StopMusic(musicPlaying);
        var s = Find(musics, name);
        if (s is null) return;
        s.source!.Play();
        musicPlaying = name;
    }

    public void StopMusic(string name) => Find(musics, name)?.source!.Stop();

    /// <summary>Stops the effect, ending every play of it that is still sounding.</summary>
    public void Stop(string name) => Find(sounds, name)?.source!.Stop();

    public void StopAllMusics()
    {
        for (int i = 0; i < musics.Length; i++) musics[i].source?.Stop();
    }

    /// <summary>For user-interface controls to bind to.</summary>
    public void PlayClick() => Play("Click");

    private void CreateSources(Sound[] table, AudioMixerGroup group)
    {
        for (int i = 0; i < table.Length; i++)
        {
            var s = table[i];
            var source = GameObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.OutputAudioMixerGroup = group;
            source.Clip = s.clip;
            source.Volume = s.volume;
            source.Pitch = s.pitch;
            source.Loop = s.loop;
            s.source = source;
        }
    }

    private static AudioMixerGroup FirstGroup(AudioMixer mixer, string name)
    {
        var groups = mixer.FindMatchingGroups(name);
        return groups.Length > 0 ? groups[0] : throw new InvalidOperationException($"audio mixer '{mixer.Name}' has no group \"{name}\"");
    }

    private static Sound? Find(Sound[] table, string name)
    {
        for (int i = 0; i < table.Length; i++)
            if (string.Equals(table[i].name, name, StringComparison.Ordinal)) return table[i];
        Log.Warning("Sound: " + name + " not found");
        return null;
    }
}
