/*
 * Turns the engine's voice requests into playing sound effect instances and hands out integer ids
 * for them. StartVoice looks up or builds the clip's sound, frees room if a limit is reached, then
 * fills a pooled record and appends it to the list of active voices. Whatever ends an active voice
 * goes through StopAt, which returns the instance to its clip's pool and the record to the shared
 * one. Update has to be called regularly: a voice that finished by itself counts against both
 * limits until Update collects it.
 */
using Bulwark.Engine.Audio;
using Bulwark.Engine.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Bulwark.Desktop.Audio;

/// <summary>
/// Plays the engine's voices with MonoGame's OpenAL sound: one <see cref="SoundEffect"/> per clip, made on first use,
/// and pooled <see cref="SoundEffectInstance"/>s per voice. Rapid fire never throws: past the per-clip or overall
/// voice limit the oldest voice is stopped to make room, and a voice the device refuses is skipped.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    public const int MaxVoicesPerClip = 6;
    public const int MaxVoices = 48;

    private readonly Dictionary<AudioClip, ClipSound> _sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Active voices in start order, oldest first. StopOldest relies on this order, so append at
    /// the end and remove without swapping.
    /// </summary>
    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _freeVoices = new();
    /// <summary>
    /// Clips that could not be converted, remembered so that each is tried and warned about only
    /// once.
    /// </summary>
    private readonly HashSet<AudioClip> _failedClips = new(ReferenceEqualityComparer.Instance);
    private int _nextId;

    private MonoGameAudioBackend() { }

    /// <summary>
    /// The MonoGame back end, or — when there is no audio device or the first sound cannot be made — one warning and
    /// the silent back end.
    /// </summary>
    public static IAudioBackend CreateOrSilent()
    {
        try
        {
            // Making and starting one short silent sound proves the device works before the game relies on it.
            using var probe = new SoundEffect(new byte[64], 8000, AudioChannels.Mono);
            // Declared after the probe, so it is disposed before the effect it came from.
            using var instance = probe.CreateInstance();
            instance.Volume = 0f;
            instance.Play();
            instance.Stop();
            return new MonoGameAudioBackend();
        }
        catch (Exception ex)
        {
            Log.Warning($"No audio device ({ex.GetType().Name}: {ex.Message}); running without sound");
            return new SilentAudioBackend();
        }
    }

    /// <summary>
    /// Returns the new voice's id, or 0 when nothing was started.
    /// </summary>
    public int StartVoice(in AudioVoiceRequest request)
    {
        var sound = SoundFor(request.Clip);
        if (sound is null) return 0;
        // The clip limit is checked first because its stop may also satisfy the overall one: with
        // 48 voices, 6 of them this clip's, one stop leaves 47 and the next line stops nothing
        // more. The stopped instance lands in the clip's pool, ready for reuse below.
        if (sound.Playing >= MaxVoicesPerClip) StopOldest(request.Clip);
        if (_voices.Count >= MaxVoices) StopOldest(null);

        var instance = sound.Free.Count > 0 ? sound.Free.Pop() : sound.Effect.CreateInstance();
        var voice = _freeVoices.Count > 0 ? _freeVoices.Pop() : new Voice();
        // A reused record gets a fresh id, so an id kept from its earlier use no longer matches.
        voice.Id = ++_nextId;
        voice.Sound = sound;
        voice.Instance = instance;
        voice.Source = request.Source;
        voice.Group = request.Group;
        voice.Volume = request.Volume;
        try
        {
            // A pooled instance still has the settings of its last use, so loop, pitch and volume
            // are all set before playing.
            instance.IsLooped = request.Loop;
            instance.Pitch = AudioConversion.PitchToOctaves(request.Pitch);
            instance.Volume = AudioConversion.Volume(request.Volume, request.Group?.EffectiveGain ?? 1f);
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // The voice is neither counted nor listed yet, so it is released directly; StopAt
            // would lower the count wrongly.
            Release(voice);
            return 0;
        }
        sound.Playing++;
        _voices.Add(voice);
        return voice.Id;
    }

    public void StopVoice(int voice)
    {
        int index = IndexOf(voice);
        if (index >= 0) StopAt(index);
    }

    public void StopSource(AudioSource source)
    {
        // Runs backwards because StopAt removes the entry at the index.
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source) StopAt(i);
    }

    public bool IsVoicePlaying(int voice)
    {
        int index = IndexOf(voice);
        return index >= 0 && _voices[index].Instance.State != SoundState.Stopped;
    }

    public void SetVoiceLevels(int voice, float volume, float pitch)
    {
        int index = IndexOf(voice);
        if (index < 0) return;
        var v = _voices[index];
        // Keeps the level before group gain, so GroupGainChanged can recompute from it: 0.5 under
        // a gain of 0.4 plays at 0.2, and returns to 0.5 when the gain is 1 again.
        v.Volume = volume;
        v.Instance.Volume = AudioConversion.Volume(volume, v.Group?.EffectiveGain ?? 1f);
        v.Instance.Pitch = AudioConversion.PitchToOctaves(pitch);
    }

    public void GroupGainChanged(AudioMixerGroup group)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Group is not null && v.Group.IsWithin(group))
                v.Instance.Volume = AudioConversion.Volume(v.Volume, v.Group.EffectiveGain);
        }
    }

    public void Update()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Instance.State == SoundState.Stopped) StopAt(i);
    }

    public void Dispose()
    {
        // Stopping first moves the active instances into their clips' pools, where the loop below
        // disposes of them before their effect.
        for (int i = _voices.Count - 1; i >= 0; i--) StopAt(i);
        foreach (var sound in _sounds.Values)
        {
            while (sound.Free.Count > 0) sound.Free.Pop().Dispose();
            sound.Effect.Dispose();
        }
        _sounds.Clear();
    }

    private ClipSound? SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        if (_failedClips.Contains(clip)) return null;
        try
        {
            var effect = new SoundEffect(AudioConversion.ToPcm16(clip.Samples), clip.SampleRate,
                clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            sound = new ClipSound(clip, effect);
            _sounds.Add(clip, sound);
            return sound;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NoAudioHardwareException)
        {
            _failedClips.Add(clip);
            Log.Warning($"Sound '{clip.Name}' cannot be played: {ex.Message}");
            return null;
        }
    }

    /// <summary>Stops the longest-playing voice, of one clip or of any.</summary>
    private void StopOldest(AudioClip? clip)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            // A null clip matches any voice, so the first entry is stopped.
            if (clip is not null && _voices[i].Sound.Clip != clip) continue;
            StopAt(i);
            return;
        }
    }

    private void StopAt(int index)
    {
        var voice = _voices[index];
        _voices.RemoveAt(index);
        // Must precede Release, which clears the voice's sound and instance.
        voice.Sound.Playing--;
        voice.Instance.Stop();
        Release(voice);
    }

    private void Release(Voice voice)
    {
        // The instance goes back to its own clip's pool, since it can play only that effect. The
        // references are then cleared so an idle record does not keep a source or group alive.
        voice.Sound.Free.Push(voice.Instance);
        voice.Instance = null!;
        voice.Sound = null!;
        voice.Source = null;
        voice.Group = null;
        _freeVoices.Push(voice);
    }

    private int IndexOf(int id)
    {
        // Ids start at 1, so the 0 of a failed start is rejected without a search.
        if (id <= 0) return -1;
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Id == id) return i;
        return -1;
    }

    private sealed class ClipSound(AudioClip clip, SoundEffect effect)
    {
        public AudioClip Clip { get; } = clip;

        public SoundEffect Effect { get; } = effect;

        public Stack<SoundEffectInstance> Free { get; } = new();

        /// <summary>
        /// Number of this clip's voices in the active list, raised after a successful start and
        /// lowered in StopAt.
        /// </summary>
        public int Playing { get; set; }
    }

    private sealed class Voice
    {
        public int Id;
        public ClipSound Sound = null!;
        public SoundEffectInstance Instance = null!;
        public AudioSource? Source;
        public AudioMixerGroup? Group;
        public float Volume;
    }
}
