namespace Bulwark.Engine.Audio;

/// <summary>
/// What a back end needs to start one voice. <see cref="Volume"/> is the source's level (0..1 times any one-shot
/// scale); the back end multiplies it by <see cref="Group"/>'s effective gain, which may change while it sounds.
/// </summary>
public readonly record struct AudioVoiceRequest(
    AudioSource Source,
    AudioClip Clip,
    float Volume,
    float Pitch,
    bool Loop,
    AudioMixerGroup? Group,
    bool IsOneShot);
