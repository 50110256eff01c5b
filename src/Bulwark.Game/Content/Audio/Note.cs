namespace Bulwark.Game.Content.Audio;

/// <summary>One step of a track: the pitches sounded together (none for a rest) and the length in beats.</summary>
public readonly record struct Note(float[] Frequencies, float Beats);
