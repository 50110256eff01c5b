namespace Bulwark.Engine.Audio;

/// <summary>
/// Turns voice requests into sound. Voice ids are positive and never reused; 0 means "no voice". All calls come from
/// the frame-loop thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its id, or 0 when nothing could be started.</summary>
    int StartVoice(in AudioVoiceRequest request);

    /// <summary>Stops one voice; unknown or finished ids are ignored.</summary>
    void StopVoice(int voice);

    /// <summary>Stops every voice started for <paramref name="source"/>, its main voice and its one-shots.</summary>
    void StopSource(AudioSource source);

    bool IsVoicePlaying(int voice);

    /// <summary>Applies a new source volume and pitch to a sounding voice.</summary>
    void SetVoiceLevels(int voice, float volume, float pitch);

    /// <summary>A group's volume changed: voices routed to it or beneath it take their new gain now.</summary>
    void GroupGainChanged(AudioMixerGroup group);

    /// <summary>Called once per frame: forgets voices that have finished.</summary>
    void Update();
}
