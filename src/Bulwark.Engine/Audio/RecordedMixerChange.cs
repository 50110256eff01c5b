namespace Bulwark.Engine.Audio;

/// <summary>A group of <paramref name="Mixer"/> at <paramref name="GroupPath"/> was set to <paramref name="VolumeDb"/>.</summary>
public readonly record struct RecordedMixerChange(AudioMixer Mixer, string GroupPath, float VolumeDb);
