using Bulwark.Engine.Audio;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Game.SceneBuilding;

/// <summary>
/// The player's settings for this run: music and effect volumes on the mixer, a mute switch, damage popups and the
/// external links. Kept across scene reloads; nothing is stored between runs.
/// </summary>
[ExecutionOrder(ExecutionRanks.SettingsManager)]
public sealed class SettingsManager : Component
{
    /// <summary>The level at which a mixer group is silent.</summary>
    public const float SilentVolume = AudioMixerGroup.SilentDb;

    private Dictionary<string, string> _linkLookup = new(StringComparer.Ordinal);
    private float savedMusicVolume;
    private float savedSFXVolume;
    private AudioMixer _masterMixer = null!;
    private IReadOnlyList<ExternalLink> externalLinks = [];
    private Action<string> _openUrl = null!;

    public static SettingsManager Instance { get; private set; } = null!;

    /// <summary>Last value passed to <see cref="SetMusicVolume"/>; the mixer's start level until a slider moves.</summary>
    public float SavedMusicVolume => savedMusicVolume;

    /// <summary>Last value passed to <see cref="SetSFXVolume"/>.</summary>
    public float SavedSFXVolume => savedSFXVolume;

    /// <summary>
    /// The last choice of <see cref="MuteAll"/>, so a settings screen built after a reload shows the mute the mixer
    /// still has.
    /// </summary>
    public bool IsMuted { get; private set; }

    /// <summary>Whether enemies show floating damage numbers when hit.</summary>
    public bool AllowPopups { get; private set; } = true;

    /// <summary>
    /// Authored settings: the game's mixer (exposing StandardAudioMixer.MusicVolume and StandardAudioMixer.SfxVolume in decibels), the link table (the
    /// first entry of a key wins) and the platform's way of opening an address in the system browser.
    /// </summary>
    public void Configure(AudioMixer masterMixer, IReadOnlyList<ExternalLink> links, Action<string> openUrl)
    {
        _masterMixer = masterMixer;
        externalLinks = links;
        _openUrl = openUrl;
    }

    protected override void Awake()
    {
        if (Instance.Exists())
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        // The mixer's levels are the one truth at start (the host may have set them from the command line), so the
        // sliders open on them and an unmute restores them.
        _masterMixer.GetFloat(StandardAudioMixer.MusicVolume, out savedMusicVolume);
        _masterMixer.GetFloat(StandardAudioMixer.SfxVolume, out savedSFXVolume);
        _linkLookup = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var link in externalLinks) _linkLookup.TryAdd(link.key, link.url);
    }

    /// <summary>Slider value in decibels, applied unchanged; −80 is silent.</summary>
    public void SetMusicVolume(float sliderValue)
    {
        _masterMixer.SetFloat(StandardAudioMixer.MusicVolume, sliderValue);
        savedMusicVolume = sliderValue;
    }

    public void SetSFXVolume(float sliderValue)
    {
        _masterMixer.SetFloat(StandardAudioMixer.SfxVolume, sliderValue);
        savedSFXVolume = sliderValue;
    }

    /// <summary>Silences both groups, or restores the last slider values (the start level for a slider never moved).</summary>
    public void MuteAll(bool option)
    {
        IsMuted = option;
        if (option)
        {
            _masterMixer.SetFloat(StandardAudioMixer.MusicVolume, SilentVolume);
            _masterMixer.SetFloat(StandardAudioMixer.SfxVolume, SilentVolume);
        }
        else
        {
            SetMusicVolume(savedMusicVolume);
            SetSFXVolume(savedSFXVolume);
        }
    }

    public void ShouldShowPopups(bool option) => AllowPopups = option;

    public void OpenExternalLink(string key)
    {
        if (_linkLookup.TryGetValue(key, out var url)) _openUrl(url);
        else Log.Warning("No link registered with key: " + key);
    }

    /// <summary>One authored link: the key a control asks for and the address it opens.</summary>
#pragma warning disable IDE1006 // the link table's own field names
    public sealed record ExternalLink(string key, string url);
#pragma warning restore IDE1006
}
