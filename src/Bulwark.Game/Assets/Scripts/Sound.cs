using Bulwark.Engine.Audio;

/// <summary>One named entry of the audio manager's sound or music table.</summary>
public sealed class Sound
{
    /// <summary>Name by which the entry is requested; compared exactly.</summary>
    public string name = "";

    public AudioClip? clip;

    public float volume = 1f;

    public float pitch = 1f;

    /// <summary>Created by the audio manager on creation; not authored.</summary>
    public AudioSource? source;

    public bool loop;
}
