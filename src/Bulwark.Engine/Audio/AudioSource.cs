using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Audio;

/// <summary>
/// Plays clips through the current <see cref="AudioSystem.Backend"/>: one main voice (<see cref="Play"/>) and any
/// number of overlapping one-shots (<see cref="PlayOneShot"/>). Deactivating the object silences it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _mainVoice;

    public AudioClip? Clip { get; set; }

    /// <summary>Source level, held within 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyLevelsToMainVoice();
        }
    }

    /// <summary>Playback speed factor: 2 plays an octave higher and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            ApplyLevelsToMainVoice();
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped (one-shots never loop).</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip starts by itself when the source is created.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Mixer group the voices are routed to; none plays at the source's own level.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the main voice started by <see cref="Play"/> is sounding.</summary>
    public bool IsPlaying => _mainVoice != 0 && AudioSystem.Backend.IsVoicePlaying(_mainVoice);

    /// <summary>Starts <see cref="Clip"/> from its beginning on the main voice, replacing what that voice played.</summary>
    public void Play()
    {
        var backend = AudioSystem.Backend;
        if (_mainVoice != 0)
        {
            backend.StopVoice(_mainVoice);
            _mainVoice = 0;
        }
        if (Clip is null)
        {
            Log.Warning("AudioSource on " + Name + " has no clip to play");
            return;
        }
        _mainVoice = backend.StartVoice(new AudioVoiceRequest(this, Clip, _volume, _pitch, Loop, OutputAudioMixerGroup, IsOneShot: false));
    }

    /// <summary>Plays <paramref name="clip"/> once on an extra voice, at the source's pitch and volume as they are now.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning("AudioSource on " + Name + " was asked to play a missing clip");
            return;
        }
        float volume = _volume * Math.Max(0f, volumeScale);
        AudioSystem.Backend.StartVoice(new AudioVoiceRequest(this, clip, volume, _pitch, Loop: false, OutputAudioMixerGroup, IsOneShot: true));
    }

    /// <summary>Stops the main voice and every one-shot of this source that is still sounding.</summary>
    public void Stop()
    {
        _mainVoice = 0;
        AudioSystem.Backend.StopSource(this);
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    private void ApplyLevelsToMainVoice()
    {
        if (_mainVoice != 0) AudioSystem.Backend.SetVoiceLevels(_mainVoice, _volume, _pitch);
    }
}
