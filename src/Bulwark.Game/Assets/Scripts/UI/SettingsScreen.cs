using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// The settings overlay: opened from the HUD's gear button, it covers the whole screen (so presses do not reach the
/// field), holds the game paused while open, and drives the settings manager from its sliders, toggles and link buttons. It always talks to the
/// settings manager's <c>Instance</c>, which is the first one of the run even after the scene has been reloaded.
/// </summary>
public sealed class SettingsScreen : Component
{
    private GameObject _overlay = null!;
    private Button _openButton = null!;
    private Button _closeButton = null!;
    private Slider _musicSlider = null!;
    private Slider _sfxSlider = null!;
    private Toggle _muteToggle = null!;
    private Toggle _popupsToggle = null!;
    private IReadOnlyList<(Button Button, string Key)> _linkButtons = [];

    public bool IsOpen => _overlay.ActiveSelf;

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(SettingsControls controls)
    {
        _overlay = controls.Overlay;
        _openButton = controls.Open;
        _closeButton = controls.Close;
        _musicSlider = controls.Music;
        _sfxSlider = controls.Sfx;
        _muteToggle = controls.Mute;
        _popupsToggle = controls.Popups;
        _linkButtons = controls.Links;
    }

    protected override void Start()
    {
        var settings = SettingsManager.Instance;
        _openButton.OnClick += Open;
        _closeButton.OnClick += Close;
        _musicSlider.OnValueChanged += settings.SetMusicVolume;
        _sfxSlider.OnValueChanged += settings.SetSFXVolume;
        _muteToggle.OnValueChanged += settings.MuteAll;
        _popupsToggle.OnValueChanged += settings.ShouldShowPopups;
        foreach (var (button, key) in _linkButtons) button.OnClick += () => settings.OpenExternalLink(key);

        var audio = AudioManager.Instance;
        _openButton.OnClick += audio.PlayClick;
        _closeButton.OnClick += audio.PlayClick;
        foreach (var (button, _) in _linkButtons) button.OnClick += audio.PlayClick;
    }

    public void Open()
    {
        // The controls show what the settings hold now; the manager may have outlived an earlier scene.
        var settings = SettingsManager.Instance;
        _musicSlider.SetValueWithoutNotify(settings.SavedMusicVolume);
        _sfxSlider.SetValueWithoutNotify(settings.SavedSFXVolume);
        _muteToggle.SetIsOnWithoutNotify(settings.IsMuted);
        _popupsToggle.SetIsOnWithoutNotify(settings.AllowPopups);
        _overlay.SetActive(true);
        PauseManager.Instance.SetScreenOpen(this, true);
    }

    public void Close()
    {
        _overlay.SetActive(false);
        PauseManager.Instance.SetScreenOpen(this, false);
    }
}
