using Bulwark.Engine.Audio;

namespace Bulwark.Game.Content.Audio;

/// <summary>One playable table entry: the name it is requested by, its source settings and its synthesised clip.</summary>
public sealed record SoundEntryData(string Name, float Volume, float Pitch, bool Loop, AudioClip Clip);
