using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Audio;

/// <summary>
/// Plays nothing but keeps every voice and mixer change for tests. Voices run on the frame clock: a clip that is not
/// looped ends once its length (divided by the pitch) has passed in real frame time.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedVoice> _voices = [];
    private readonly List<RecordedVoice> _playing = [];
    private readonly List<RecordedMixerChange> _mixerChanges = [];
    private int _nextId;

    /// <summary>Every voice ever started, in start order.</summary>
    public IReadOnlyList<RecordedVoice> Voices => _voices;

    /// <summary>Voices sounding now, in start order.</summary>
    public IReadOnlyList<RecordedVoice> Playing => _playing;

    /// <summary>Every group volume change, in order, with the level it set.</summary>
    public IReadOnlyList<RecordedMixerChange> MixerChanges => _mixerChanges;

    public int StartVoice(in AudioVoiceRequest request)
    {
        var voice = new RecordedVoice(++_nextId, request, Time.FrameCount);
        _voices.Add(voice);
        _playing.Add(voice);
        return voice.Id;
    }

    public void StopVoice(int voice)
    {
        for (int i = 0; i < _playing.Count; i++)
        {
            if (_playing[i].Id != voice) continue;
            End(i, stopped: true);
            return;
        }
    }

    public void StopSource(AudioSource source)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_playing[i].Source, source)) End(i, stopped: true);
    }

    public bool IsVoicePlaying(int voice)
    {
        for (int i = 0; i < _playing.Count; i++)
            if (_playing[i].Id == voice) return true;
        return false;
    }

    public void SetVoiceLevels(int voice, float volume, float pitch)
    {
        for (int i = 0; i < _playing.Count; i++)
        {
            if (_playing[i].Id != voice) continue;
            _playing[i].Volume = volume;
            _playing[i].Pitch = pitch;
            return;
        }
    }

    public void GroupGainChanged(AudioMixerGroup group) =>
        _mixerChanges.Add(new RecordedMixerChange(group.Mixer, group.Path, group.VolumeDb));

    public void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var voice = _playing[i];
            voice.Position += dt * Math.Max(0f, voice.Pitch);
            if (!voice.Loop && voice.Position >= voice.Clip.Length) End(i, stopped: false);
        }
    }

    /// <summary>Voices started with a clip of this name, in start order.</summary>
    public List<RecordedVoice> StartsOf(string clipName)
    {
        var result = new List<RecordedVoice>();
        foreach (var v in _voices)
            if (v.ClipName == clipName) result.Add(v);
        return result;
    }

    /// <summary>True while some voice of a clip with this name is sounding.</summary>
    public bool IsClipPlaying(string clipName)
    {
        foreach (var v in _playing)
            if (v.ClipName == clipName) return true;
        return false;
    }

    /// <summary>Forgets the history; voices still sounding keep sounding.</summary>
    public void ClearHistory()
    {
        _voices.Clear();
        _voices.AddRange(_playing);
        _mixerChanges.Clear();
    }

    private void End(int playingIndex, bool stopped)
    {
        var voice = _playing[playingIndex];
        voice.IsPlaying = false;
        voice.WasStopped = stopped;
        _playing.RemoveAt(playingIndex);
    }
}
