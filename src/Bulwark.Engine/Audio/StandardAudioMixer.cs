namespace Bulwark.Engine.Audio;

/// <summary>The game's mixer: "Master" with "Music" and "SFX" beneath it, their volumes exposed to the settings.</summary>
public static class StandardAudioMixer
{
    public const string MasterGroup = "Master";
    public const string MusicGroup = "Music";
    public const string SfxGroup = "SFX";
    public const string MusicVolume = "MusicVolume";
    public const string SfxVolume = "SFXVolume";

    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("Master Mixer", MasterGroup);
        mixer.ExposeVolume(MusicVolume, mixer.AddGroup(MusicGroup));
        mixer.ExposeVolume(SfxVolume, mixer.AddGroup(SfxGroup));
        return mixer;
    }
}
