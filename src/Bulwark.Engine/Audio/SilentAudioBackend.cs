/*
 * Stands in as a back end on which no voice starts, so callers need no null check.
 */
namespace Bulwark.Engine.Audio;

/// <summary>Plays nothing: every voice request is dropped.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>
    /// 0 means no voice, so AudioSource.Play leaves its main voice unset.
    /// </summary>
    public int StartVoice(in AudioVoiceRequest request) => 0;

    public void StopVoice(int voice) { }

    public void StopSource(AudioSource source) { }

    public bool IsVoicePlaying(int voice) => false;

    public void SetVoiceLevels(int voice, float volume, float pitch) { }

    public void GroupGainChanged(AudioMixerGroup group) { }

    public void Update() { }
}
